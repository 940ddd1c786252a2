/*
 * Records purchases by location and then by source, and raises an event when one is added or taken
 * back. A location counts as bought while at least one source remains, or when the scene
 * configuration marks it as free; GetBoughtLocations lists only the former.
 */
using Newtonsoft.Json;
using Tovrask.Core.Project;
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Core.Saves;

/// <summary>The locations that the player owns, with one purchase for each source. The caller saves.</summary>
public sealed class BoughtLocationsStorage
{
    [JsonProperty] private readonly Dictionary<LocationId, Dictionary<PurchaseSourceType, PurchaseInfo>> _purchases = [];

    public event Action<LocationId>? onBought;

    public event Action<LocationId>? onRefund;

    public bool IsLocationBought(LocationId location) =>
        _purchases.GetValueOrDefault(location) is { Count: > 0 }
        || DIContainerRef.Container.Resolve<ScenesConfig>().Dict.GetValueOrDefault(location)
            is { LocationShopElementData.PurchasingType: PurchasingType.Free };

    public void BuyLocation(LocationId location, PurchaseSourceType source, BundleType? bundleType = null, SubscriptionType? subscriptionType = null)
    {
        _purchases.TryAdd(location, []);
        // Buying again from the same source replaces the record and its time, and still raises
        // onBought.
        _purchases[location][source] = new PurchaseInfo(source, Time.UtcNow, bundleType, subscriptionType);
        Log.Info($"Bought location {location}");
        onBought?.Invoke(location);
    }

    public void LockLocation(LocationId location, PurchaseSourceType source, BundleType? bundleType = null, SubscriptionType? subscriptionType = null)
    {
        // Does nothing unless this source has a record that matches the bundle and subscription
        // given.
        if (!_purchases.TryGetValue(location, out var purchases) || purchases.GetValueOrDefault(source)?.IsOf(bundleType, subscriptionType) != true)
            return;

        purchases.Remove(source);
        if (purchases.Count == 0)
            _purchases.Remove(location);

        // Raised even when another source still holds the location, so a listener should ask
        // IsLocationBought.
        onRefund?.Invoke(location);
    }

    public HashSet<LocationId> GetBoughtLocations() => [.. _purchases.Where(entry => entry.Value.Count > 0).Select(entry => entry.Key)];

    /// <summary>
    /// Raises no onRefund.
    /// </summary>
    public void ClearBoughtLocations() => _purchases.Clear();
}
