/*
 * Holds the free and the coin payment behind one interface. Callers ask CanPurchase, then call
 * Purchase, which runs its callback only after the payment is taken; Refund serves a grant that
 * fails inside that callback.
 */
using Tovrask.Core.Coins;
using Tovrask.Store.Cards;

namespace Tovrask.Store.Purchases;

/// <summary>One way to pay. It lives for one purchase.</summary>
public interface IPurchaseHandler
{
    void Purchase(Action? onSuccess);

    bool CanPurchase();

    void SetShopElementData(ShopElementData data);

    /// <summary>Gives back what <see cref="Purchase"/> took, for a purchase that could not be given.</summary>
    void Refund();
}

public sealed class FreePurchaseHandler : IPurchaseHandler
{
    public void Purchase(Action? onSuccess) => onSuccess?.Invoke();

    public bool CanPurchase() => true;

    public void Refund() { }

    public void SetShopElementData(ShopElementData data) { }
}

public sealed class SoftValuePurchaseHandler(GameParameter softParam, ShopElementData shopElementData) : IPurchaseHandler
{
    public bool IsDebug { get; init; }

    public void Purchase(Action? onSuccess)
    {
        Log.Info("SoftValuePurchaseHandler.Purchase");
        if (!CanPurchase())
        {
            Log.Error("[SoftValuePurchaseHandler] Insufficient funds to complete the purchase.");
            return;
        }

        var price = shopElementData.Price;
        if (IsDebug)
        {
            Log.Info($"[SoftValuePurchaseHandler] Purchase successful: deducting {price} from {softParam.Value}");
            Log.Info($"[SoftValuePurchaseHandler] New soft value: {softParam.Value - price}");
        }

        // The coins are taken before the callback, so the grant sees the new balance: 120 coins
        // and a price of 50 leave 70.
        softParam.ChangeValue(-price, saveToFile: true);
        onSuccess?.Invoke();
    }

    /// <summary>
    /// An equal balance is enough: 50 coins pay a price of 50.
    /// </summary>
    public bool CanPurchase() => softParam.Value >= shopElementData.Price;

    /// <summary>
    /// Reads the price again and does not remember what was taken, so the entry and its price must
    /// not change between Purchase and Refund.
    /// </summary>
    public void Refund() => softParam.ChangeValue(shopElementData.Price, saveToFile: true);

    public void SetShopElementData(ShopElementData data) => shopElementData = data;
}
