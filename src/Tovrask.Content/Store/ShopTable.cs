/*
 * Turns the two shop tables into the ShopConfig that the shops read. Rows are checked as they
 * load; then ToConfig maps each section, ToEntry picks the data and card size for each entry's
 * kind, and Priced fills in price, wait, discount and name. The offers sheet adds the refresh
 * interval, the channel address, the starter item and the bundles. Checking a shop entry may
 * itself load the offers, whose own check looks at items and never at sections, so the two loads
 * cannot go round in a circle.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Tables;
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Storefront;

namespace Tovrask.Content.Store;

/// <summary>What the shop sells, from Tables/Shop.json and Tables/ShopOffers.json.</summary>
[ReadsTable("Shop", typeof(List<SectionRow>))]
[ReadsTable("ShopOffers", typeof(OfferSheet))]
public static class ShopTable
{
    private const string TableName = "Shop";

    /// <summary>
    /// ToConfig waits until Value is read. The rows behind Sections stay in a static field, so
    /// running it again makes new config objects from the same rows without reading the table
    /// again.
    /// </summary>
    private static readonly PerRun<ShopConfig> Loaded = new(() => ToConfig(Sections));

    public static ShopConfig Config => Loaded.Value;
    public static string ChannelAddress => Offers.ChannelAddress;
    public static IReadOnlyList<BundleRow> Bundles => Offers.Bundles;

    /// <summary>The shop's own entry for the item, so that the offer shows the discount that the shop gives.</summary>
    public static ShopElementConfig StarterOffer =>
        Config.GetShopElementConfigByGuid(ItemTable.Get<ItemScriptableData>(Offers.StarterOfferItem).Guid)!;

    private static List<SectionRow> Sections => field ??= Table.Rows<SectionRow>(TableName, Check);
    private static OfferSheet Offers => field ??= Table.Load<OfferSheet>("ShopOffers", Check);

    /// <summary>Reads a draft of the table, with the checks that the real one gets.</summary>
    public static ShopConfig Parse(string json) => ToConfig(Table.ParseRows<SectionRow>(TableName, json, Check));

    /// <summary>
    /// Reports the first bad entry and counts from 1, for example "Deals, entry 2: The price is
    /// negative."
    /// </summary>
    private static string? Check(SectionRow section) =>
        section.Entries.Select((entry, index) => Check(entry) is { } problem ? $"{section.Name}, entry {index + 1}: {problem}" : null)
            .FirstOrDefault(problem => problem is not null);

    /// <summary>
    /// The first matching arm decides. A discount of 99.5 passes and 100 does not; a coin pack
    /// without a wait is refused whatever its price, and a booster is refused when it is free. The
    /// last arm tries ToEntry, so a kind that it cannot map is reported here, and ToConfig can
    /// count on a result. A new kind of card therefore needs an arm in ToEntry before the table may
    /// use it.
    /// </summary>
    private static string? Check(EntryRow entry) => entry switch
    {
        { Price: < 0 } => "The price is negative.",
        { Discount: < 0 or >= 100 } => "A discount is from 0 to under 100 percent.",
        { Seconds: < 0 } => "The time is negative.",
        { Type: ShopElementType.PurchasingItem or ShopElementType.SkinCatalog } when ItemTable.All.All(item => item.ItemName != entry.Item) =>
            $"There is no item '{entry.Item}'.",
        { Type: ShopElementType.Money, Amount: < 1 } => "The pack is empty.",
        { Type: ShopElementType.Money, Seconds: 0 } or { Type: ShopElementType.Boosters, Price: 0 } => "It would give without end.",
        { Type: ShopElementType.Bundle } when Bundles.All(bundle => bundle.Type != entry.Bundle) => $"There is no bundle {entry.Bundle}.",
        _ => ToEntry(entry) is null ? $"The table cannot describe a card of the kind {entry.Type}." : null,
    };

    /// <summary>
    /// Except takes the known item names away from those that the sheet uses, so whatever is left
    /// is unknown, and the first such name is reported. The coins are looked at once all the names
    /// are good.
    /// </summary>
    private static string? Check(OfferSheet sheet) =>
        sheet.Bundles.Select(bundle => bundle.Item).Append(sheet.StarterOfferItem).Except(ItemTable.All.Select(item => item.ItemName))
            .FirstOrDefault() is { } unknown ? $"There is no item '{unknown}'."
        : sheet.Bundles.Any(bundle => bundle.Coins < 1) ? "A bundle holds no coins."
        : null;

    /// <summary>
    /// Expects checked rows, since it treats ToEntry's result as never null. A draft read through
    /// Parse also comes here, and takes its refresh interval from the real offers sheet.
    /// </summary>
    private static ShopConfig ToConfig(List<SectionRow> sections) => new()
    {
        RefreshIntervalString = Offers.RefreshInterval,
        ShopSections = sections.ConvertAll(section => new ShopSectionConfig
        {
            Name = section.Name,
            LocalizationPath = $"Shop/Section/{section.Name}",
            Icon = IconOf(section.Name),
            ShopsDisplayedIn = section.ShownIn,
            MaxCardsToDisplay = section.Draws,
            ShopElementConfigs = [.. section.Entries.Select(entry => Priced(ToEntry(entry)!, entry))],
        }),
    };

    /// <summary>
    /// Matches the table's section name exactly, including case; any other name gets the star.
    /// </summary>
    private static Sprite IconOf(string section) => section switch
    {
        "Deals" => Icon.Tag,
        "MainOffers" => Icon.Potion,
        "Extras" => Icon.Gift,
        "Locals" => Icon.Home,
        "Legends" => Icon.Crown,
        _ => Icon.Star,
    };

    /// <summary>
    /// Null means that the kind has no mapping, which Check turns into a message. ShopArt.Boosts
    /// throws for a boost without a picture.
    /// </summary>
    private static ShopElementConfig? ToEntry(EntryRow row) => row.Type switch
    {
        ShopElementType.PurchasingItem => new(ShopCardSize.Portrait, new BuyItemShopElementData { ItemScriptableData = ItemOf(row) }),
        ShopElementType.SkinCatalog => new(ShopCardSize.Catalog, new CatalogShopElementData { ItemScriptableData = ItemOf(row) }),
        ShopElementType.NoAdsCard => new(ShopCardSize.Portrait, new NoAdsShopElementData { Icon = Icon.NoAds, LocalizationPath = "Shop/NoAds" }),
        ShopElementType.Social => new(ShopCardSize.Portrait, new SocialShopElementData { Icon = Icon.Chat, LocalizationPath = "Shop/Social" }),
        ShopElementType.VipPassOpenButton => new(ShopCardSize.VipPass, new VipPassOpenButtonCardData()),
        ShopElementType.Money => new(ShopCardSize.Portrait,
            new MoneyShopElementData { MoneyPackAmount = row.Pack, MoneyAmount = row.Amount, LocalizationPath = $"Shop/Money/{row.Pack}" }),
        ShopElementType.Boosters => new()
        {
            ShopElementType = row.Type,
            ShopCardSize = ShopCardSize.Catalog,
            BoostCardShopElementData = new BoostCardShopElementData { BoostCardType = row.Boost, Icon = ShopArt.Boosts[row.Boost] },
        },
        ShopElementType.Bundle => new()
        {
            ShopElementType = row.Type,
            ShopCardSize = ShopCardSize.BundleStarterPack,
            BundleShopElementData = new BundleShopElementData { BundleType = row.Bundle, LocalizationPath = $"Shop/Bundle/{row.Bundle}" },
        },
        _ => null,
    };

    /// <summary>
    /// Check has made sure that the name exists before ToEntry gets here, so keep the item arm
    /// above the one that calls ToEntry.
    /// </summary>
    private static ItemScriptableData ItemOf(EntryRow row) => ItemTable.Get<ItemScriptableData>(row.Item);

    /// <summary>
    /// Changes the entry it is given and returns the same object. The flags follow from the
    /// numbers: a row with Price 0, Seconds 600 and Discount 25 becomes free, with a timer of 600
    /// and a discount of 25 switched on.
    /// </summary>
    private static ShopElementConfig Priced(ShopElementConfig entry, EntryRow row)
    {
        var data = entry.GetActiveElementData()!;
        (data.Price, data.PurchasingType) = (row.Price, row.Price > 0 ? PurchasingType.SoftValue : PurchasingType.Free);
        (data.UseTimerUnlock, data.UnlockDuration) = (row.Seconds > 0, row.Seconds);
        (entry.UseDiscount, entry.DiscountPercentage) = (row.Discount > 0, row.Discount);
        // Boosters are named after their boost, such as "DoubleSpeed", so that they differ from
        // one another; other entries take the name of their kind. This has to come before the
        // entry copies the name from its data.
        data.SetItemName(row.Type == ShopElementType.Boosters ? $"{row.Boost}" : $"{row.Type}");
        entry.Name = data.Name;
        return entry;
    }

    /// <summary>
    /// Type is what a shop entry's Bundle refers to. Item has to be a known item name, and Coins at
    /// least 1.
    /// </summary>
    public sealed record BundleRow(BundleType Type, string Item, int Coins, LocationId Location);

    private sealed record OfferSheet(string RefreshInterval, string ChannelAddress, string StarterOfferItem, BundleRow[] Bundles);

    /// <summary>
    /// Name is also the key for the section's icon and the end of its localization path, so
    /// renaming a section affects both. Draws is 0 when the table leaves it out.
    /// </summary>
    private sealed record SectionRow(string Name, ShopType ShownIn, EntryRow[] Entries, int Draws = 0);

    /// <summary><paramref name="Seconds"/> is the wait that unlocks an item, or the one after which a pack of coins is back.</summary>
    private sealed record EntryRow(ShopElementType Type, string Item = "", float Price = 0, float Discount = 0, float Seconds = 0, int Amount = 0,
        MoneyPackAmount Pack = default, BoostCardType Boost = default, BundleType Bundle = default);
}
