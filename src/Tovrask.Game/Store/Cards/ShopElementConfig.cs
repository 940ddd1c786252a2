/*
 * Describes one card of the shop as a kind, a size and the data that belongs to that kind. Most
 * kinds have a constructor that sets the kind and fills the matching slot together, so the two
 * agree; the rest are built with an initializer that must set both. Readers go through
 * GetActiveElementData, which picks the slot by kind, and DetermineRareness then decides between
 * the entry's own rareness and that of the data.
 */
using Tovrask.Store.DailyRewards;

namespace Tovrask.Store.Cards;

/// <summary>One shop entry. Its kind says which of the data slots counts.</summary>
public sealed class ShopElementConfig
{
    /// <summary>
    /// Leaves the kind and size at their enum defaults and the data slots null. Bundle, Location,
    /// SubscriptionButton and Boosters have no constructor of their own, so they come this way and
    /// must name their kind as well as fill its slot.
    /// </summary>
    public ShopElementConfig() { }

    public ShopElementConfig(ShopCardSize size, BuyItemShopElementData data) : this(size, ShopElementType.PurchasingItem) =>
        BuyItemShopElementData = data;

    public ShopElementConfig(ShopCardSize size, NoAdsShopElementData data) : this(size, ShopElementType.NoAdsCard) => NoAdsShopElementData = data;

    public ShopElementConfig(ShopCardSize size, MoneyShopElementData data) : this(size, ShopElementType.Money) => MoneyShopElementData = data;

    public ShopElementConfig(ShopCardSize size, VipPassCardData data) : this(size, ShopElementType.VipPass) => VipPassCardData = data;

    public ShopElementConfig(ShopCardSize size, VipPassOpenButtonCardData data) : this(size, ShopElementType.VipPassOpenButton) =>
        VipPassOpenButtonCardData = data;

    public ShopElementConfig(ShopCardSize size, SocialShopElementData data) : this(size, ShopElementType.Social) => SocialShopElement = data;

    public ShopElementConfig(ShopCardSize size, CatalogShopElementData data) : this(size, ShopElementType.SkinCatalog) =>
        CatalogShopElementData = data;

    /// <summary>
    /// The card data itself is not kept: only its RewardItem moves into the slot, and the resolved
    /// ItemDatas are left behind. A day card therefore needs the full DailyRewardCardData handed to
    /// its SetData separately.
    /// </summary>
    public ShopElementConfig(ShopCardSize size, DailyRewardCardData data) : this(size, ShopElementType.DailyReward) =>
        DailyRewardShopElementData = new DailyRewardShopElementData { RewardItem = data.RewardItem };

    private ShopElementConfig(ShopCardSize size, ShopElementType type) => (ShopCardSize, ShopElementType) = (size, type);

    public bool IsDebug { get; init; }
    public string Name { get; set; } = "";
    public ShopElementType ShopElementType { get; init; }
    public ShopCardSize ShopCardSize { get; init; }
    public BuyItemShopElementData? BuyItemShopElementData { get; init; }
    public NoAdsShopElementData? NoAdsShopElementData { get; init; }
    public MoneyShopElementData? MoneyShopElementData { get; init; }
    public VipPassCardData? VipPassCardData { get; init; }
    public VipPassOpenButtonCardData? VipPassOpenButtonCardData { get; init; }
    public BundleShopElementData? BundleShopElementData { get; init; }
    /// <summary>
    /// While this is false, DetermineRareness ignores ShopCardRareness and asks the data.
    /// </summary>
    public bool OverrideRareness { get; set; }
    public ShopCardRareness ShopCardRareness { get; set; }
    public SocialShopElementData? SocialShopElement { get; init; }
    public LocationShopElementData? LocationShopElementData { get; init; }
    public CatalogShopElementData? CatalogShopElementData { get; init; }
    public DailyRewardShopElementData? DailyRewardShopElementData { get; init; }
    public SubscriptionShopElementData? SubscriptionShopElementData { get; set; }
    public BoostCardShopElementData? BoostCardShopElementData { get; set; }
    public string? LocalizationPath { get; set; }
    public float DiscountPercentage { get; set; }
    public bool UseDiscount { get; set; }

    /// <summary>
    /// Only the slot named by the kind is read, even if others are filled. Null has two causes: a
    /// known kind whose slot is empty, which is silent, and a kind with no arm here, which is
    /// logged. A new kind needs its own arm.
    /// </summary>
    public ShopElementData? GetActiveElementData() => ShopElementType switch
    {
        ShopElementType.PurchasingItem => BuyItemShopElementData,
        ShopElementType.DailyReward => DailyRewardShopElementData,
        ShopElementType.NoAdsCard => NoAdsShopElementData,
        ShopElementType.Money => MoneyShopElementData,
        ShopElementType.Bundle => BundleShopElementData,
        ShopElementType.Social => SocialShopElement,
        ShopElementType.VipPassOpenButton => VipPassOpenButtonCardData,
        ShopElementType.Location => LocationShopElementData,
        ShopElementType.VipPass => VipPassCardData,
        ShopElementType.SkinCatalog => CatalogShopElementData,
        ShopElementType.SubscriptionButton => SubscriptionShopElementData,
        ShopElementType.Boosters => BoostCardShopElementData,
        _ => InvalidType(),
    };

    /// <summary>The copy shares the data of this entry. It has no term, and no subscription or boost data.</summary>
    public ShopElementConfig Clone()
    {
        // Plain values such as Name and the discount become independent, but a Price changed
        // through the copy's data also changes here. The kind is kept, so the copy of a
        // SubscriptionButton entry returns null from GetActiveElementData until its slot is filled
        // again.
        var clone = (ShopElementConfig)MemberwiseClone();
        (clone.LocalizationPath, clone.SubscriptionShopElementData, clone.BoostCardShopElementData) = (null, null, null);
        return clone;
    }

    internal static ShopElementData? InvalidType()
    {
        Log.Error("Invalid ShopElementType");
        return null;
    }
}

public static class ShopElementExtensions
{
    /// <summary>
    /// The data may be null only when the override is on, since otherwise its GetRareness is
    /// called.
    /// </summary>
    public static ShopCardRareness DetermineRareness(this ShopElementConfig config, ShopElementData data) =>
        config.OverrideRareness ? config.ShopCardRareness : data.GetRareness();
}
