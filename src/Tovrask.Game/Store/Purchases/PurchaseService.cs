using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Store.Cards;
using Tovrask.UI.Popups;

namespace Tovrask.Store.Purchases;

/// <summary>
/// The one way to buy anything: it takes the payment, announces the purchase, and then lets the buyer grant it. The
/// payment and the grant are saved as one, after the grant: what the grant writes to files of its own is on the disk
/// before the payment is.
/// </summary>
public sealed class PurchaseService(
    GameParameterFactory gameParameterFactory, PopupService popupService, ShortfallNotice shortfallNotice,
    IPublisher<PurchaseEvent> purchaseEventPublisher, DataLoader dataLoader)
{
    /// <summary>With <paramref name="overrideAutoBuy"/> false the player is asked first. Only a paid purchase calls back.</summary>
    public void ExecutePurchase(ShopElementData? data, Action? onBought, bool? overrideAutoBuy = null) =>
        ExecutePurchase(data, onBought is null ? null : () =>
        {
            onBought();
            return true;
        }, overrideAutoBuy);

    /// <param name="grant">False when it could not give what was paid for, and gave nothing: the payment is then given back.</param>
    public void ExecutePurchase(ShopElementData? data, Func<bool>? grant, bool? overrideAutoBuy = null)
    {
        if (data is null)
        {
            Log.Error("[PurchaseService] ExecutePurchase: data is null");
            return;
        }

        Log.Info("[PurchaseService] ExecutingPurchase for " + data.Name);
        shortfallNotice.ShowIfShort(data);
        var handler = CreatePurchaseHandler(data);
        if (!(overrideAutoBuy ?? DetermineAutoBuy(data)))
        {
            var popup = popupService.GetPopup<ConfirmPaymentPopupUI>(PopupType.ConfirmPayment);
            popup?.SetPurchaseHandler(handler);
            popup?.SetMessage(GetConfirmationMessage(data), data, OnPaid);
        }
        else if (handler?.CanPurchase() == true)
        {
            dataLoader.InOneSave(() => handler.Purchase(OnPaid));
        }
        else
        {
            Log.Error("[PurchaseService] Insufficient funds or no valid purchase handler.");
        }

        void OnPaid()
        {
            PublishPurchaseEvent(data);
            if (grant?.Invoke() != false)
                return;

            Log.Warn($"[PurchaseService] {data.Name} could not be given, so its price is given back.");
            handler?.Refund();
        }
    }

    public IPurchaseHandler? CreatePurchaseHandler(ShopElementData data)
    {
        switch (data.PurchasingType)
        {
            case PurchasingType.Free:
                return new FreePurchaseHandler();
            case PurchasingType.SoftValue:
                return new SoftValuePurchaseHandler(gameParameterFactory.ShopCoins, data);
            case PurchasingType.RewardedAds:
                Log.Error("[PurchaseService] RewardedAds handler not implemented.");
                return null;
            default:
                Log.Error("[PurchaseService] Unsupported purchasing type");
                return null;
        }
    }

    public bool DetermineAutoBuy(ShopElementData data) => true;

    public string GetConfirmationMessage(ShopElementData data) => data.PurchasingType switch
    {
        PurchasingType.Free => "Do you want to get this item for free?",
        PurchasingType.RewardedAds => "Do you want to watch an ad to get this item?",
        PurchasingType.SoftValue => "Do you want to buy this item with soft currency?",
        _ => "Do you want to proceed with the purchase?",
    };

    public void PublishPurchaseEvent(ShopElementData data) => purchaseEventPublisher.Publish(new PurchaseEvent(data));
}
