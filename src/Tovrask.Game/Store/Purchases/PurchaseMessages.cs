using Tovrask.Store.Cards;

namespace Tovrask.Store.Purchases;

public enum PurchaseCategory
{
    InventoryItem,
    Money,
    Location,
}

public sealed record PurchaseEvent(ShopElementData ShopData, PurchaseCategory Category);
