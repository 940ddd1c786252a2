using Tovrask.Core.Toolkit;

namespace Tovrask.Progression.Pets;

public enum PetUpgradeMode
{
    [Description("Standart")] standart,
    [Description("Hugo")] hugo,
    [Description("Big")] big,
}

public static class PetUpgradeModeTranslator
{
    public static string ToReadableString(this PetUpgradeMode mode) => mode.GetEnumDescription();
}

/// <summary>A pet's level and strength.</summary>
public sealed class PetSkills
{
    public PetUpgradeMode PetUpgradeStatus { get; init; }

    /// <summary>What three of this pet are crafted into; null at the last level.</summary>
    public PetConfig? PetUpgradeMode { get; init; }

    public required float PowerModificator { get; init; }
}

/// <summary>A kind of pet, and also each pet in the inventory, which is a <see cref="Copy"/> of its kind.</summary>
public sealed class PetConfig(string name, Material material, Lazy<Mesh> mesh, Sprite icon, PetSkills skills, float size)
{
    /// <summary>The save stores this once for each owned pet.</summary>
    public string PetName { get; } = name;

    public Material MaterialPet { get; } = material;

    /// <summary>Modelled on first use: most pets are never seen in a run.</summary>
    public Mesh MesfhFilter => mesh.Value;

    public Sprite PetIcon { get; } = icon;
    public float PetSize { get; } = size;
    public bool Equip { get; private set; }

    /// <summary>Marks the pets that hatch from some zone's egg.</summary>
    public bool CanUseConfig { get; private set; }

    public PetSkills PetSkill { get; } = skills;

    /// <summary>The follower, while the pet is equipped.</summary>
    public SceneObject? CurrentPetObject { get; set; }

    public void SetEquip(bool equip) => Equip = equip;

    public void SetCanUseConfig(bool canUse) => CanUseConfig = canUse;

    public PetConfig Copy() => new(PetName, MaterialPet, mesh, PetIcon, PetSkill, PetSize);

    public override string ToString() => PetName;
}
