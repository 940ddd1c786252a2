/*
 * Grants goods in answer to a published PurchaseEvent and not through the buyer's callback. After
 * Initialize has subscribed, OnPurchaseEvent compares each message with the listener's own
 * category and passes matching data to Grant. PurchaseService publishes once the payment is taken.
 */
using Tovrask.Core.Coins;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.Purchases;

/// <summary>Grants the purchases of one category, for the rest of the run.</summary>
public abstract class PurchaseListener(ISubscriber<PurchaseEvent> purchaseEventSubscriber, PurchaseCategory category) : IInitializable, IDisposable
{
    public void Initialize() => purchaseEventSubscriber.Subscribe(OnPurchaseEvent);

    public void Dispose() { }

    public void OnPurchaseEvent(PurchaseEvent message)
    {
        if (message.Category == category)
            Grant(message.ShopData);
    }

    protected abstract void Grant(ShopElementData? data);
}

public sealed class MoneyPurchaseHandler(ISubscriber<PurchaseEvent> purchases, GameParameterFactory gameParameterFactory)
    : PurchaseListener(purchases, PurchaseCategory.Money)
{
    protected override void Grant(ShopElementData? data)
    {
        // An event can be created with an explicit category and any data, even null, so a matching
        // category does not prove the class. This test covers both cases.
        if (data is not MoneyShopElementData pack)
        {
            Log.Error("MoneyPurchaseHandler: Invalid money data");
            return;
        }

        // The pack goes into the same ShopCoins that SoftValuePurchaseHandler charges: 20 coins
        // and a pack of 100 make 120.
        gameParameterFactory.ShopCoins.ChangeValue(pack.MoneyAmount);
        Log.Info($"MoneyPurchaseHandler: Added {pack.MoneyAmount} to soft currency");
    }
}

/// <summary>For a game whose cards do not grant their items themselves; ours do, so it stays unbound.</summary>
public sealed class InventoryPurchaseHandler(ISubscriber<PurchaseEvent> purchases, Inventory inventory)
    : PurchaseListener(purchases, PurchaseCategory.InventoryItem)
{
    protected override void Grant(ShopElementData? data)
    {
        // Catches both a null entry and an entry without a definition. The definition only
        // supplies the GUID; what is bought is the inventory's own item with that GUID.
        if (data?.ItemScriptableData is not { } definition)
        {
            Log.Error("InventoryPurchaseHandler: ItemScriptableData is null");
        }
        else if (inventory.GetItemByScriptableGUID(definition.ScriptableGuid) is not { } item)
        {
            Log.Error("InventoryPurchaseHandler: Item not found");
        }
        else
        {
            inventory.BuyItem(item, PurchaseSourceType.Inventory);
            Log.Info("InventoryPurchaseHandler: Purchased item " + item.ItemName);
        }
    }
}
