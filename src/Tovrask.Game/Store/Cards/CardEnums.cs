/*
 * Sorts shop cards by kind, payment, size, rareness and placement. The numbers matter as well as
 * the names: Restocking builds the key of a saved timer from the number of a MoneyPackAmount, so
 * reordering those sizes would tie packs to each other's waits.
 */
namespace Tovrask.Store.Cards;

/// <summary>The kind of a card.</summary>
public enum ShopElementType
{
    None = 0,
    PurchasingItem = 10,
    DailyReward = 20,
    NoAdsCard = 30,
    Money = 40,
    Bundle = 50,
    MiniSection = 60,
    Social = 70,
    VipPassOpenButton = 90,
    DeathPopupCard = 100,
    Location = 110,
    VipPass = 130,
    SkinCatalog = 140,
    SubscriptionButton = 150,
    Boosters = 160,
}

/// <summary>How a shop entry is paid for.</summary>
public enum PurchasingType
{
    /// <summary>
    /// As 0 this is what an unset value reads as, and PriceTextService words it as FREE NOW; None
    /// is 5 here, unlike in the enums below.
    /// </summary>
    Free = 0,
    RewardedAds = 1,
    SoftValue = 2,
    HardValue = 3,
    None = 5,
    Bundle = 6,
}

public enum ShopCardSize
{
    None = 0,
    Portrait = 10,
    Catalog = 20,
    DailyRewardSpecial = 30,
    BundleStarterPack = 40,
    VipPass = 50,
}

public enum ShopCardRareness
{
    None = 0,
    Common = 10,
    Uncommon = 15,
    Rare = 20,
    Epic = 30,
    Legend = 50,
}

/// <summary>Where a card is shown.</summary>
public enum CardPlacement
{
    None = 0,
    Shop = 10,
    Catalog = 20,
    DailyReward = 30,
    SingleCardWindow = 40,
}

public enum ShopElementViewType { None, BuyItemView, CatalogView }

/// <summary>Which picture a pack of coins has.</summary>
public enum MoneyPackAmount { Size1, Size2, Size3, Size4, Size5, Size6 }

public enum BoostCardType { DoubleStrength, DoubleSpeed, TripleOpen }
