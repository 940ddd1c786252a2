/*
 * Maps the kinds of card to their pictures and colours, in tables built once when the class is
 * first used. ShopCards hands the pack and boost tables to its card components, and ShopTable
 * looks up a boost's icon while it builds the config. Backgrounds is computed from Rarities, and
 * static initialisers run from top to bottom, so Rarities has to stay above it.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Store.Cards;
using Tovrask.Store.Presenters;

namespace Tovrask.Content.Store;

/// <summary>The pictures and colours that tell cards of one kind apart.</summary>
public static class ShopArt
{
    /// <summary>
    /// A rarity may appear here once: a second row for it would repeat a key in Backgrounds, and
    /// ToDictionary throws on duplicates.
    /// </summary>
    public static IReadOnlyList<RaritySetting> Rarities { get; } =
    [
        new("", ShopCardRareness.None, Palette.Sky),
        new("Common", ShopCardRareness.Common, Color.Hex(0x8FB4D9)),
        new("Uncommon", ShopCardRareness.Uncommon, Color.Hex(0x6BD45A)),
        new("Rare", ShopCardRareness.Rare, Color.Hex(0x3FA9FF)),
        new("Epic", ShopCardRareness.Epic, Color.Hex(0xC36BFF)),
        new("Legendary", ShopCardRareness.Legend, Color.Hex(0xFFB52E)),
    ];

    public static IReadOnlyDictionary<MoneyPackAmount, Sprite> Packs { get; } = new Dictionary<MoneyPackAmount, Sprite>
    {
        [MoneyPackAmount.Size1] = Icon.ShopCoin,
        [MoneyPackAmount.Size2] = Icon.ShopCoin,
        [MoneyPackAmount.Size3] = Icon.CoinHeap,
        [MoneyPackAmount.Size4] = Icon.CoinHeap,
        [MoneyPackAmount.Size5] = Icon.CoinChest,
        [MoneyPackAmount.Size6] = Icon.CoinChest,
    };

    /// <summary>
    /// ShopTable indexes this by the row's boost type, so a type without an entry throws while the
    /// shop table is checked. A new type needs a picture here and a frame in BoostBackgrounds.
    /// </summary>
    public static IReadOnlyDictionary<BoostCardType, Sprite> Boosts { get; } = new Dictionary<BoostCardType, Sprite>
    {
        [BoostCardType.DoubleStrength] = Icon.Potion,
        [BoostCardType.DoubleSpeed] = Icon.FastPunch,
        [BoostCardType.TripleOpen] = Icon.ThreeEggs,
    };

    public static IReadOnlyDictionary<BoostCardType, Sprite> BoostBackgrounds { get; } = new Dictionary<BoostCardType, Sprite>
    {
        [BoostCardType.DoubleStrength] = Frames.Card(Palette.Pink),
        [BoostCardType.DoubleSpeed] = Frames.Card(Palette.Orange),
        [BoostCardType.TripleOpen] = Frames.Card(Palette.Purple),
    };

    /// <summary>A rarity has the same background on every kind and size of card.</summary>
    public static CardSprites Backgrounds { get; } = new()
    {
        Sprites = (
            from type in Enum.GetValues<ShopElementType>()
            from size in Enum.GetValues<ShopCardSize>()
            from setting in Rarities
            select ((type, size, setting.Rarity), Frames.Card(setting.Color))).ToDictionary(),
    };
}
