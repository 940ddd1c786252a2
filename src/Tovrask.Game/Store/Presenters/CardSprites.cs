/*
 * Looks up card art by type, size and rarity, and the colour and name that belong to a rarity. The
 * lookups do not throw on a missing entry: sprites come back null, while rarities fall back to
 * white and an empty name.
 */
using Tovrask.Core.Configs;
using Tovrask.Store.Cards;

namespace Tovrask.Store.Presenters;

public enum ElementType { Weapon, Character, BuildingBlock, Miscellaneous }

/// <summary>The backgrounds of cards, by rarity.</summary>
public sealed class CardSprites : ConfigBase
{
    public Dictionary<(ShopElementType Type, ShopCardSize Size, ShopCardRareness Rarity), Sprite> Sprites { get; init; } = [];
    public Dictionary<(ElementType Type, ShopCardRareness Rarity), Sprite> ExtraTypeSprites { get; init; } = [];

    /// <summary>
    /// Silent on a miss, unlike the prop slot lookup below; CardFactory logs the missing sprite
    /// itself.
    /// </summary>
    public Sprite? GetCardSprite(ShopElementType type, ShopCardSize size, ShopCardRareness rarity) => Sprites.GetValueOrDefault((type, size, rarity));

    public Sprite? GetCatalogPropSlotSprite(ElementType type, ShopCardRareness rarity)
    {
        // A miss leaves sprite null, which is returned after the error.
        if (!ExtraTypeSprites.TryGetValue((type, rarity), out var sprite))
            Log.Error($"Sprite not found for type {type}, rareness {rarity}");

        return sprite;
    }
}

public sealed record RaritySetting(string Name, ShopCardRareness Rarity, Color Color);

public sealed class CardRarityConfig : ConfigBase
{
    public IReadOnlyList<RaritySetting> RaritySettings { get; init; } = [];

    public Color GetColorForRarity(ShopCardRareness rarity) => SettingOf(rarity)?.Color ?? Color.White;

    public string GetNameForRarity(ShopCardRareness rarity) => SettingOf(rarity)?.Name ?? "";

    /// <summary>
    /// If a rarity is listed twice, the first setting supplies both its colour and its name.
    /// </summary>
    private RaritySetting? SettingOf(ShopCardRareness rarity) => RaritySettings.FirstOrDefault(setting => setting.Rarity == rarity);
}
