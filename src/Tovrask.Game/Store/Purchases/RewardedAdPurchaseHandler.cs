/*
 * Starts a rewarded ad as the payment and finishes the purchase in the ad's callback, which may
 * come after Purchase has returned. For a BuyItemShopElementData the item is recorded and saved
 * before the success callback runs; other data goes straight to that callback.
 */
using Tovrask.Services.Ads;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.Purchases;

/// <summary>Takes a watched ad as payment, and records an item itself.</summary>
public sealed class RewardedAdPurchaseHandler(AbstractAdsManager adsManager, ShopElementData shopElementData, Inventory inventory) : IPurchaseHandler
{
    public void Purchase(Action? onSuccess)
    {
        // With no ad ready, onSuccess is not called, so nothing is granted.
        if (adsManager.IsAdReady(AdType.Rewarded))
            adsManager.ShowRewardedAd(AdContext.None, () => OnAdWatched(onSuccess));
        else
            Log.Info("Rewarded ad is not ready");
    }

    /// <summary>
    /// Says nothing about whether an ad is ready; Purchase checks that itself.
    /// </summary>
    public bool CanPurchase() => true;

    public void SetShopElementData(ShopElementData data) => shopElementData = data;

    /// <summary>A watched ad cannot be given back.</summary>
    public void Refund() { }

    private void OnAdWatched(Action? onSuccess)
    {
        Log.Warn($"A rewarded ad was watched for {shopElementData.Name}");
        if (shopElementData is BuyItemShopElementData { ItemScriptableData: var definition })
        {
            if (definition is null || inventory.GetItemByScriptableGUID(definition.ScriptableGuid) is not { } item)
                return;

            item.AddPurchase(PurchaseSourceType.Inventory);
            inventory.SaveJson();
        }

        onSuccess?.Invoke();
    }
}
