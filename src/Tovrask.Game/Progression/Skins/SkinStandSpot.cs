using Tovrask.Core.Saves;
using Tovrask.Store.Items;

namespace Tovrask.Progression.Skins;

/// <summary>Displays a skin, and gives it to the player who walks in.</summary>
public sealed class SkinStandSpot : Component
{
    private const float ModelScale = 1.25f;
    private const float ModelHeight = 0.5f;
    private const int DanceCount = 11;

    [Inject] private readonly SkinController _skinController = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;

    public IReadOnlyList<SkinItemScriptableData> RandomSkinsItemsCollection { get; init; } = [];

    /// <summary>When not set, one of <see cref="RandomSkinsItemsCollection"/> is drawn.</summary>
    public SkinItemScriptableData? SkinScriptableData { get; set; }

    public required SceneObject SkinRoot { get; init; }
    public Animator? Animator { get; init; }

    private CharacterSkinData Skin => SkinScriptableData!.SkinData;

    public void SetSelected(bool isSelected)
    {
        if (isSelected)
            Animator?.SetInteger("DanceIndex", Chance.Range(1, DanceCount + 1));

        Animator?.SetTrigger(isSelected ? "UpdateAnim" : "Idle");
    }

    protected override void OnCreate()
    {
        SkinScriptableData ??= Chance.Pick(RandomSkinsItemsCollection);
        var model = Skin.Prefab.Instantiate(SkinRoot);
        model.LocalScale = new Vector3(ModelScale);
        model.LocalPosition = new Vector3(0, ModelHeight, 0);
        model.Find<Rig>()?.Remove();
        if (model.Find<Animator>() is { } animator)
        {
            animator.Play("Idle");
            animator.Remove();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player")
            return;

        // Saved at once: the next stand may show another skin, so one lost to a game that ends now would be gone.
        _skinController.UnlockSkin(Skin);
        _skinController.SetSelectedSkin(Skin.Name);
        _dataLoader.Save(true);
    }
}

/// <summary>Marks the pedestal of a skin stand.</summary>
public sealed class StandView : Component;
