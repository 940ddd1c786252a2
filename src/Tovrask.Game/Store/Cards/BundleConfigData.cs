/*
 * Configures bundles and subscriptions, looked up by kind. A BundleEntry lists its elements, and
 * each element names its kind in ShopElementType beside a set of nullable fields, one for each
 * kind of data. GetActiveElementData returns the field that the kind selects. BundleItemComponent
 * shows the name and picture of one tile.
 */
using Tovrask.Core.Configs;
using Tovrask.Store.Items;

namespace Tovrask.Store.Cards;

/// <summary>What each bundle holds.</summary>
public sealed class BundleConfigData : ConfigBase
{
    /// <summary>
    /// BuyBundleShopElement also reads this directly when it grants a bundle, and there a missing
    /// kind logs nothing.
    /// </summary>
    public Dictionary<BundleType, BundleEntry> BundleEntries { get; init; } = [];

    /// <summary>Null, after an error in the log, for a kind without a record.</summary>
    public BundleEntry? GetEntry(BundleType type)
    {
        if (!BundleEntries.TryGetValue(type, out var entry))
            Log.Error($"No bundle configuration found for {type}");

        return entry;
    }
}

public sealed record BundleEntry(string BundleName, Template BundlePrefab, IReadOnlyList<BundleElement> Elements);

/// <summary>One thing in a bundle.</summary>
public sealed class BundleElement
{
    /// <summary>
    /// Decides which of the fields below counts. With Money here and only LocationShopElementData
    /// filled, GetActiveElementData gives null, and granting the bundle adds neither coins nor a
    /// location for this element.
    /// </summary>
    public required ShopElementType ShopElementType { get; init; }
    public BuyItemShopElementData? BuyItemShopElementData { get; init; }
    public NoAdsShopElementData? NoAdsShopElementData { get; init; }
    public MoneyShopElementData? MoneyShopElementData { get; init; }
    public VipPassCardData? VipPassCardData { get; init; }
    public VipPassOpenButtonCardData? VipPassOpenButtonCardData { get; init; }
    public SocialShopElementData? SocialShopElementData { get; init; }
    public LocationShopElementData? LocationShopElementData { get; init; }

    /// <summary>
    /// A listed kind whose field was left out gives null; a kind outside these cases goes to
    /// ShopElementConfig.InvalidType.
    /// </summary>
    public ShopElementData? GetActiveElementData() => ShopElementType switch
    {
        ShopElementType.PurchasingItem => BuyItemShopElementData,
        ShopElementType.NoAdsCard => NoAdsShopElementData,
        ShopElementType.Money => MoneyShopElementData,
        ShopElementType.Social => SocialShopElementData,
        ShopElementType.VipPassOpenButton => VipPassOpenButtonCardData,
        ShopElementType.Location => LocationShopElementData,
        ShopElementType.VipPass => VipPassCardData,
        _ => ShopElementConfig.InvalidType(),
    };
}

/// <summary>One tile of a bundle card's contents.</summary>
public sealed class BundleItemComponent : Component
{
    public required Image ItemImage { get; init; }
    public required Label ItemNameText { get; init; }

    public void SetData(string name, Sprite? sprite) => (ItemNameText.Text, ItemImage.Sprite) = (name, sprite);
}

public sealed record SubscriptionEntry(string SubscriptionName, Template SubscriptionPrefab);

public sealed class SubscriptionConfigData : ConfigBase
{
    public Dictionary<SubscriptionType, SubscriptionEntry> SubscriptionEntries { get; init; } = [];
}
