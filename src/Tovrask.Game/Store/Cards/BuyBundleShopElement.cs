/*
 * Sells a bundle on a shop card and hands out its contents. SetData fills the card, and OnClick
 * starts a purchase unless the bundle is owned; the purchase gets Grant as its callback, whose
 * result says whether the bundle was granted. Grant works through the elements twice, items first
 * and then coins and locations, before it records the bundle in the save. The onBought event of
 * the Bundles object brings the card's lock state up to date.
 */
using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Store.Items;

namespace Tovrask.Store.Cards;

/// <summary>Sells a bundle, once.</summary>
public sealed class BuyBundleShopElement : TitledCard<BundleShopElementData>
{
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly Inventory _inventory = null!;
    [Inject] private readonly GameParameterFactory _gameParameterFactory = null!;

    public Label? BundleNameText { get; init; }

    private Bundles Bundles => _dataLoader.Snapshot.Bundles;

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        if (data is not BundleShopElementData bundle)
            return;

        (Data, CardPlacement) = (bundle, placement);
        BundleNameText?.Text = bundle.Name;
        if (BundleConfigData.GetEntry(bundle.BundleType) is null)
            return;

        UpdateLockState();
        UpdateText();
    }

    public override bool IsBought() => Data is not null && Bundles.IsBundlePurchased(Data.BundleType);

    public override void UpdateLockState() => ShowWhetherSoldOut();

    public override void OnClick()
    {
        if (!IsBought())
            PurchaseService.ExecutePurchase(Data, () => Grant(Data!.BundleType));
    }

    public void OnBoughtBundle(BundleType type)
    {
        // The event carries the kind that was bought, so a card with another bundle, or with no
        // data yet, ignores it.
        if (type != Data?.BundleType)
            return;

        Log.Info("OnBought");
        UpdateLockState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Held in a local because the property reads the snapshot anew on each access, and the
        // handler must come off the object it was put on.
        var bundles = Bundles;
        bundles.onBought += OnBoughtBundle;
        Lifetime.Add(() => bundles.onBought -= OnBoughtBundle);
    }

    /// <summary>
    /// The items first, each recorded in its own file, and the bundle last: a bundle whose item cannot be recorded is
    /// not bought at all, and its price is given back.
    /// </summary>
    private bool Grant(BundleType type)
    {
        var elements = BundleConfigData.BundleEntries.GetValueOrDefault(type)?.Elements ?? [];
        foreach (var element in elements)
        {
            // An item already recorded as coming from a bundle is passed over, so a purchase
            // repeated after a failure goes on with the items still missing.
            if (element is { ShopElementType: ShopElementType.PurchasingItem, BuyItemShopElementData.ItemScriptableData: { } definition }
                && _inventory.GetItemByScriptableGUID(definition.ScriptableGuid) is { } item
                && !item.Purchases.ContainsKey(PurchaseSourceType.Bundle)
                && !_inventory.BuyPaidItem(item, PurchaseSourceType.Bundle, type))
            {
                return false;
            }
        }

        // Starts only once no item was refused: coins paid out before a refusal would be paid
        // again at the next attempt.
        foreach (var element in elements)
        {
            switch (element)
            {
                case { ShopElementType: ShopElementType.Money, MoneyShopElementData: { } pack }:
                    _gameParameterFactory.ShopCoins.ChangeValue(pack.MoneyAmount);
                    break;
                case { ShopElementType: ShopElementType.Location, LocationShopElementData: { } location }:
                    GrantLocation(location.LocationID, type);
                    break;
            }
        }

        Bundles.AddPurchase(type);
        _dataLoader.Save(true);
        return true;
    }

    private void GrantLocation(LocationId location, BundleType type)
    {
        var owned = _dataLoader.PlayerData.BoughtLocationsStorage;
        // A location that is already owned keeps its earlier purchase record.
        if (owned.IsLocationBought(location))
            return;

        owned.BuyLocation(location, PurchaseSourceType.Bundle, type);
        _dataLoader.Save(true);
        Log.Info($"Location {location} has been bought.");
    }
}
