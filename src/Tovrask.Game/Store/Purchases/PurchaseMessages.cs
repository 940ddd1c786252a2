using Tovrask.Store.Cards;

namespace Tovrask.Store.Purchases;

public enum PurchaseCategory
{
    InventoryItem,
    Money,
    Location,
}

/// <summary>Something was paid for. It goes round before the buyer's own callback runs.</summary>
public sealed record PurchaseEvent(ShopElementData? ShopData, PurchaseCategory Category)
{
    public PurchaseEvent(ShopElementData? shopData) : this(shopData, CategoryOf(shopData)) { }

    private static PurchaseCategory CategoryOf(ShopElementData? shopData) => shopData switch
    {
        LocationShopElementData => PurchaseCategory.Location,
        MoneyShopElementData => PurchaseCategory.Money,
        _ => PurchaseCategory.InventoryItem,
    };
}
