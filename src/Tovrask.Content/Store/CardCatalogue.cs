/*
 * Ties each kind of shop card to the template that draws it, for two users. The shop screens go by
 * Setups, which is built on first use, then kept, and keyed by the first supported type of each
 * definition, so no two setups may share that type. Configs hands the same definitions on in a
 * registry, beside the other shop settings. Popups go by Factory, which has its own table by type
 * and size and is built anew on each call. A kind shown in both has to be entered in both.
 */
using Tovrask.Core.Configs;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Presenters;

namespace Tovrask.Content.Store;

/// <summary>Which template each kind of card is built from.</summary>
public static class CardCatalogue
{
    /// <summary>How the shop screens build their cards.</summary>
    public static IReadOnlyDictionary<ShopElementType, ShopCardDefinitionSetup> Setups => field ??= new[]
    {
        Plain(ShopElementType.Money, ShopCards.Money),
        Plain(ShopElementType.NoAdsCard, ShopCards.NoAds),
        Plain(ShopElementType.Social, ShopCards.Social),
        new(new PurchasingItemCardDefinition
        {
            SupportedElementTypes = [ShopElementType.PurchasingItem],
            PrefabInfos = [new(PurchasingItemPlace.Shop, PurchasingItemSize.Shop, ShopCards.Item)],
        }) { PurchasingItemPlace = PurchasingItemPlace.Shop, PurchasingItemSize = PurchasingItemSize.Shop },
        new(new CatalogCardDefinition
        {
            SupportedElementTypes = [ShopElementType.SkinCatalog],
            PrefabInfos = [new(CatalogPlace.SkinsScreen, CatalogSize.Catalog, ShopCards.Catalog)],
        }) { CatalogPlace = CatalogPlace.SkinsScreen, CatalogSize = CatalogSize.Catalog },
        new(new BoostItemCardDefinition
        {
            SupportedElementTypes = [ShopElementType.Boosters],
            PrefabInfos = [new(ItemCardPlace.Boosts, ItemCardSize.Catalog, ShopCards.Boost)],
        }) { BoostPlace = ItemCardPlace.Boosts, BoostSize = ItemCardSize.Catalog },
        new(new BundleCardDefinition
        {
            SupportedElementTypes = [ShopElementType.Bundle],
            PrefabInfos = [.. ShopTable.Bundles.Select(bundle =>
                new PrefabInfo<BundleType, BundlePlace, BundleSize>(bundle.Type, BundlePlace.Shop, BundleSize.Shop, () => ShopCards.Bundle(bundle)))],
        }) { BundlePlace = BundlePlace.Shop, BundleSize = BundleSize.Shop },
    }.ToDictionary(setup => setup.CardDefinition!.SupportedElementTypes![0]);

    /// <summary>
    /// Reading Setups here builds them if nothing has yet, so the registry holds the very
    /// definitions that the shop screens use. Bundles are keyed by type, so two rows of
    /// ShopTable.Bundles with the same type would make ToDictionary throw.
    /// </summary>
    public static IEnumerable<ConfigBase> Configs() =>
    [
        new CardDefinitionRegistry { Definitions = [.. Setups.Values.Select(setup => setup.CardDefinition!)] },
        LocationScreens.Definition(),
        ShopArt.Backgrounds,
        new CardRarityConfig { RaritySettings = ShopArt.Rarities },
        new BundleConfigData { BundleEntries = ShopTable.Bundles.ToDictionary(bundle => bundle.Type, ToEntry) },
    ];

    /// <summary>With the templates of the cards that popups build.</summary>
    public static CardFactory Factory() => new()
    {
        SlotElementPrefabs = new()
        {
            [ShopElementType.PurchasingItem] = new() { [ShopCardSize.Portrait] = ShopCards.Item },
            [ShopElementType.NoAdsCard] = new() { [ShopCardSize.Portrait] = ShopCards.NoAds },
            [ShopElementType.Money] = new() { [ShopCardSize.Portrait] = ShopCards.Money },
            [ShopElementType.Social] = new() { [ShopCardSize.Portrait] = ShopCards.Social },
            [ShopElementType.SkinCatalog] = new() { [ShopCardSize.Catalog] = ShopCards.Catalog },
            [ShopElementType.Boosters] = new() { [ShopCardSize.Catalog] = ShopCards.Boost },
            [ShopElementType.VipPassOpenButton] = new() { [ShopCardSize.VipPass] = VipScreens.OpenButtonCard },
            [ShopElementType.DailyReward] = new()
            {
                [ShopCardSize.Portrait] = DailyRewardScreens.Day,
                [ShopCardSize.DailyRewardSpecial] = DailyRewardScreens.SpecialDay,
            },
        },
    };

    /// <summary>The money presenter takes any data, so it also serves the kinds that have no definition of their own.</summary>
    private static ShopCardDefinitionSetup Plain(ShopElementType type, Template template) =>
        new(new MoneyCardDefinition { SupportedElementTypes = [type], PrefabInfos = [new(MoneyCardPlace.Shop, MoneyCardSize.Shop, template)] })
        {
            // The same place and size as in the PrefabInfos entry above. The other setups repeat
            // theirs in the same way, so change both together.
            MoneyPlace = MoneyCardPlace.Shop,
            MoneySize = MoneyCardSize.Shop,
        };

    /// <summary>
    /// Turns a bundle row into its three contents: an item, coins and a location. The card is
    /// passed as a lambda, so it is built only when that is called, but the contents are put
    /// together at once.
    /// </summary>
    private static BundleEntry ToEntry(ShopTable.BundleRow bundle) => new($"{bundle.Type}", () => ShopCards.Bundle(bundle),
    [
        new()
        {
            // Any kind of item will do, as Get asks only for the base type. A name that is not in
            // the item table throws a TableException here, while the configs are being made, and
            // not later when a player opens the bundle. The entry refers to the inventory's own
            // item object, not to a copy.
            ShopElementType = ShopElementType.PurchasingItem,
            BuyItemShopElementData = new() { ItemScriptableData = ItemTable.Get<ItemScriptableData>(bundle.Item) },
        },
        new() { ShopElementType = ShopElementType.Money, MoneyShopElementData = new() { MoneyAmount = bundle.Coins } },
        new() { ShopElementType = ShopElementType.Location, LocationShopElementData = new(bundle.Location, PurchasingType.Bundle, 0) },
    ]);
}
