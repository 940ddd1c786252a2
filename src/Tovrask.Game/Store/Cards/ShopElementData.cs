using Tovrask.Core.Scenes;
using Tovrask.Store.Items;

namespace Tovrask.Store.Cards;

/// <summary>How a shop entry is paid for.</summary>
public enum PurchasingType
{
    Free = 0,
    RewardedAds = 1,
    SoftValue = 2,
    HardValue = 3,
    None = 5,
    Bundle = 6,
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

/// <summary>What a card sells, and for what.</summary>
public class ShopElementData
{
    public float Price { get; set; }
    public PurchasingType PurchasingType { get; set; } = PurchasingType.None;
    public bool UseTimerUnlock { get; set; }

    /// <summary>Real seconds.</summary>
    public float UnlockDuration { get; set; }

    public virtual ItemScriptableData? ItemScriptableData { get; set; }
}

public sealed class BuyItemShopElementData : ShopElementData;

public sealed class CatalogShopElementData : ShopElementData;

public sealed class LocationShopElementData : ShopElementData
{
    public LocationShopElementData(LocationId locationId, PurchasingType purchasingType, float price) =>
        (LocationID, PurchasingType, Price) = (locationId, purchasingType, price);

    public LocationId LocationID { get; }
}
