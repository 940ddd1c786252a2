using Tovrask.Core.Configs;

namespace Tovrask.Progression.Skins;

public enum SkinRarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}

/// <summary>One look of the player's character.</summary>
public sealed class CharacterSkinData
{
    /// <summary>Its identity in the save.</summary>
    public required string Name { get; init; }

    public required Template Prefab { get; init; }
    public required SkinRarity Rarity { get; init; }
    public required Sprite SmallIcon { get; init; }
    public required Sprite LargeIcon { get; init; }
    public bool OpenedByDefault { get; init; }

    public override string ToString() => Name;
}

/// <summary>All skins, in the order in which they are shown.</summary>
public sealed class CharacterSkinDataCollection : ConfigBase
{
    public required IReadOnlyList<CharacterSkinData> Skins { get; init; }
}

/// <summary>What the skins of one rarity cost in coins, and what their cards look like.</summary>
public sealed record CharacterSkinRarity(SkinRarity SkinRarity, int Price, Sprite CatalogBackgroundSprite, Sprite ShopBackgroundSprite);

public sealed class CharacterSkinRarityConfig : ConfigBase
{
    public required IReadOnlyList<CharacterSkinRarity> Rarities { get; init; }

    public CharacterSkinRarity? GetRarity(SkinRarity rarity)
    {
        var row = Rarities.FirstOrDefault(row => row.SkinRarity == rarity);
        if (row is null)
            Log.Warn($"Rarity \"{rarity}\" not found!");

        return row;
    }
}
