/*
 * Grants a location when the purchase listener passes on an event of the Location category. It
 * checks the data, adds the location to the player's storage and then saves, so the save contains
 * the new purchase.
 */
using Tovrask.Core.Saves;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Purchases;

namespace Tovrask.Store.Locations;

/// <summary>Records a location that was paid for, before its card is told to refresh.</summary>
public sealed class LocationPurchaseManager(ISubscriber<PurchaseEvent> purchases, DataLoader dataLoader)
    : PurchaseListener(purchases, PurchaseCategory.Location)
{
    protected override void Grant(ShopElementData? data)
    {
        if (data is not LocationShopElementData { LocationID: var location })
        {
            Log.Error("LocationPurchaseManager: Invalid location data");
            return;
        }

        var storage = dataLoader.PlayerData.BoughtLocationsStorage;
        // A repeated grant changes nothing and triggers no save.
        if (storage.IsLocationBought(location))
            return;

        storage.BuyLocation(location, PurchaseSourceType.Inventory);
        dataLoader.Save(true);
        Log.Info($"LocationPurchaseManager: Location {location} purchased.");
    }
}
