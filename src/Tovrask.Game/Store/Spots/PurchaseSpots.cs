/*
 * Sells an item when the player walks into a trigger. Load waits for the inventory,
 * OnServicesLoaded then finds the shop entry and the inventory item by GUID, and entering the
 * trigger leads through Purchase to PurchaseService, which calls back into OnBought once the price
 * is paid. StrengthSpot needs only a loaded shop entry to sell, while GoldPunchingBagSpot goes by
 * a flag in the saved player data.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Hud;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Purchases;
using Tovrask.Store.Storefront;

namespace Tovrask.Store.Spots;

/// <summary>A trigger in the world that sells the shop's entry for an item to the player who walks in.</summary>
public abstract class PurchaseSpot<TItem> : Component where TItem : ItemScriptableData
{
    [Inject] private readonly PurchaseService _purchaseService = null!;
    [Inject] private readonly PriceTextService _priceTextService = null!;
    [Inject] private readonly ShopConfig _shopConfig = null!;

    public required TItem ItemScriptableData { get; init; }
    public Label? PriceLabel { get; init; }

    /// <summary>Played at the spot after each purchase.</summary>
    public Template? BoughtEffect { get; init; }

    [field: Inject] protected Inventory Inventory { get; } = null!;
    [field: Inject] protected DataLoader DataLoader { get; } = null!;

    /// <summary>
    /// Null until OnServicesLoaded has run, and still null afterwards when the shop has no entry
    /// for the item's GUID.
    /// </summary>
    protected BuyItemShopElementData? ShopElementData { get; private set; }
    protected Item? ItemData { get; private set; }

    /// <summary>
    /// Needs an initialized inventory. Without a shop entry it stops early, leaving ItemData null
    /// and the price label untouched.
    /// </summary>
    public virtual void OnServicesLoaded()
    {
        ShopElementData = _shopConfig.GetBuyItemShopElementByGuid(ItemScriptableData.ScriptableGuid);
        if (ShopElementData is null)
            return;

        ItemData = Inventory.GetItemByScriptableGUID(ItemScriptableData.ScriptableGuid);
        PriceLabel?.Text = _priceTextService.GetPriceText(ShopElementData.PurchasingType, ShopElementData);
    }

    public abstract void OnEnterTrigger();

    public abstract void OnBought();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
            OnEnterTrigger();
    }

    /// <summary>
    /// Starts the wait without holding up the caller, so the trigger can be entered before
    /// whenReady has run.
    /// </summary>
    protected async Task Load(Action whenReady)
    {
        await Await(Wait.Until(() => Inventory.IsInitialized));
        whenReady();
    }

    protected void Purchase()
    {
        // A null entry makes the service log an error and return, so a spot entered before loading
        // sells nothing. The callback runs only after payment, with the effect last, once OnBought
        // has done the grant.
        _purchaseService.ExecutePurchase(ShopElementData, () =>
        {
            OnBought();
            BoughtEffect?.Instantiate(Owner.Position, Quaternion.Identity);
        });
    }
}

/// <summary>Sells a fixed amount of power, as often as the player likes.</summary>
public sealed class StrengthSpot : PurchaseSpot<PowerItemScriptableData>
{
    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _powerPublisher = null!;

    public bool IsAvailable => ShopElementData is not null;

    public override void OnServicesLoaded()
    {
        base.OnServicesLoaded();
        Log.Info($"The strength spot for {ItemScriptableData.ItemName} is {(IsAvailable ? "loaded" : "not available")}.");
    }

    public override void OnEnterTrigger()
    {
        if (IsAvailable)
            Purchase();
        else
            Log.Error($"The strength spot for {ItemScriptableData.ItemName} does not run: its shop entry is not loaded.");
    }

    public override void OnBought()
    {
        var skills = DataLoader.PlayerData.Skills;
        skills.AddPlayerPower(ItemScriptableData.PowerItem.Power);
        // The power is read after the addition, so the event carries the player's total and not
        // the amount just bought.
        _powerPublisher.Publish(new UpdatePowerHudEvent { power = skills.PlayerPower });
        DataLoader.Save(true);
    }

    protected override void OnStart() => Load(OnServicesLoaded).Forget();
}

/// <summary>Sells the gold punching bag, once.</summary>
public sealed class GoldPunchingBagSpot : PurchaseSpot<PunchingScriptableData>
{
    [Inject] private readonly IPublisher<BuyGoldBagEvent> _boughtPublisher = null!;

    /// <summary>What is seen of the spot. It goes once the bag is owned.</summary>
    public SceneObject? Display { get; init; }

    private SavedGoldBag Saved => DataLoader.PlayerData.SavedGoldBag;

    /// <summary>
    /// Loads at once when the inventory is ready, and otherwise waits for its event. The event
    /// handler is handed to Lifetime for removal, so the inventory does not go on calling a spot
    /// that is gone.
    /// </summary>
    public void LoadWhenInventoryIsReady()
    {
        if (Inventory.IsInitialized)
        {
            OnServicesLoaded();
            return;
        }

        Inventory.InitializedEvent += OnServicesLoaded;
        Lifetime.Add(() => Inventory.InitializedEvent -= OnServicesLoaded);
    }

    public override void OnEnterTrigger()
    {
        // The saved flag is read at each entry, so a bag owned from an earlier session is not sold
        // again.
        if (!Saved.IsBagAvailable)
            Purchase();
    }

    public override void OnBought()
    {
        // The flag is set before the event goes out, so a subscriber that reads the saved data
        // already finds the bag owned.
        Saved.SetBagAvailable();
        _boughtPublisher.Publish(new BuyGoldBagEvent());
        DataLoader.Save(true);
        Display?.SetActive(false);
    }

    protected override void OnCreate()
    {
        // The flag comes from the player data and not from the inventory, so the display of an
        // owned bag is hidden without waiting for Load.
        Display?.SetActive(!Saved.IsBagAvailable);
        Load(LoadWhenInventoryIsReady).Forget();
    }
}
