/*
 * Carries item news between publishers and subscribers: Item publishes the bought and refunded
 * messages, while Inventory handles a soft purchase by looking up its GUID.
 */
namespace Tovrask.Store.Items;

public sealed class ItemGotBoughtEvent
{
    public required Item item { get; set; }
}

public sealed class ItemGotRefundedEvent
{
    public required Item item { get; set; }
}

public sealed class AddedInventoryItemInRuntineEvent
{
    public int CategoryId { get; set; }
    public required Item Item { get; set; }
}

public sealed class SoftPurchaseEvent
{
    public Guid guid { get; set; }
    public PurchaseSourceType SourceType { get; set; }
}
