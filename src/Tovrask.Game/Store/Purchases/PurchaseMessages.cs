using Tovrask.Store.Cards;

namespace Tovrask.Store.Purchases;

public enum PurchaseCategory
{
    InventoryItem,
    Money,
    Location,
}

/// <summary>Something was paid for. It goes round before the buyer's own callback runs.</summary>
public sealed record PurchaseEvent(ShopElementData? ShopData)
{
    public PurchaseCategory Category => ShopData switch
    {
        LocationShopElementData => PurchaseCategory.Location,
        MoneyShopElementData => PurchaseCategory.Money,
        _ => PurchaseCategory.InventoryItem,
    };
}
