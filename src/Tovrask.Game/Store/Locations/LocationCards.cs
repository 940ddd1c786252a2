/*
 * Draws a location card from its shop entry and the scene with the same location id, and moves it
 * between locked, counting down and owned. SetData finds the scene, paints the card and starts a
 * timer if one still applies; later the storage's bought and refund events repaint the card when
 * they carry its own id. Ownership is worked out afresh through IsBought, which joins the saved
 * purchases with locations priced as free. The two sealed cards add buttons on top, which play
 * what is owned and pass the rest to the purchase service.
 */
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Purchases;
using Tovrask.UI.Buttons;

namespace Tovrask.Store.Locations;

/// <summary>Shows a location. Its layer is a lock, which goes when the location is bought or its timer ends.</summary>
public class BaseLocationShopElement : ShopElementBase
{
    [Inject] private readonly ScenesConfig _scenesConfig = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly PurchaseService _purchaseService = null!;
    [Inject] private readonly GlobalSceneLoader _globalSceneLoader = null!;
    [Inject] private readonly IPublisher<OnGameSceneLoadedEvent> _gameSceneLoadedPublisher = null!;

    private LocationShopElementData? _locationData;
    private SceneData? _sceneData;

    private BoughtLocationsStorage Storage => _dataLoader.PlayerData.BoughtLocationsStorage;

    /// <summary>
    /// Publishes the event with the card's scene and loads nothing itself; Play is what calls the
    /// scene loader. A card without a scene ignores the click.
    /// </summary>
    public override void OnClick()
    {
        if (_sceneData is not null)
            _gameSceneLoadedPublisher.Publish(new OnGameSceneLoadedEvent(_sceneData));
    }

    /// <summary>
    /// A free location needs its scene to count as bought, so with no matching scene it stays
    /// locked unless the storage lists it.
    /// </summary>
    public override bool IsBought() => _locationData is not null && (Storage.IsLocationBought(_locationData.LocationID) || IsFreeLocation());

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        if (data is not LocationShopElementData location)
        {
            Log.Error("BaseLocationShopElement: invalid data. Expected LocationShopElementData.");
            return;
        }

        (_locationData, CardPlacement) = (location, placement);
        // Must precede the calls below: IsBought needs the scene to recognise a free location, and
        // the timer key is the scene's guid.
        _sceneData = _scenesConfig.Scenes.FirstOrDefault(scene => scene.Location == location.LocationID);
        UpdateUI();
        UpdateLockState();
        GetUnlockData();
        // Tests the entry's own flag, because GetUnlockData has just cleared UseTimerUnlock for a
        // bought location and would hide that an old timer may need dropping.
        if (_locationData.UseTimerUnlock && IsBought())
            ForgetTimer();

        if (!UseTimerUnlock)
            return;

        Trace("+++++BaseLocationShopElement: Timer unlock enabled; initializing timer after data assignment.");
        InitializeTimerIfNeeded(useTimer: true, UnlockDuration);
    }

    public override Guid GetTimerKey() => _sceneData?.SceneGuid ?? Guid.Empty;

    public override void UpdateUI()
    {
        if (_locationData is null)
            return;

        if (_sceneData is null)
        {
            Log.Error("BaseLocationShopElement: scene data is null.");
            return;
        }

        ShopElementIcon?.Sprite = _sceneData.Icon;
        TitleText?.Text = _sceneData.LocalizationString is { } term ? Localization.Get(term) : "";
        // This can turn the timer off but not on again. After a refund the flag stays false until
        // GetUnlockData works it out anew.
        UseTimerUnlock &= !IsBought();
        UpdateLockState();
    }

    public virtual bool IsFreeLocation() => _sceneData is not null && _locationData?.PurchasingType == PurchasingType.Free;

    public virtual void OnLocationBought(LocationId id) => RefreshIfShowing(id);

    public virtual void OnLocationRefunded(LocationId id) => RefreshIfShowing(id);

    protected override void GetUnlockData()
    {
        UnlockDuration = _locationData?.UnlockDuration ?? 0;
        // Three conditions must hold together: an entry with the flag set and a duration of 0 gets
        // no timer, nor does a free location whose duration is 3600.
        UseTimerUnlock = _locationData?.UseTimerUnlock == true && UnlockDuration > 0 && !IsBought();
    }

    /// <summary>A location that was bought during the wait keeps the purchase it has.</summary>
    protected override bool UnlockItemByTimer()
    {
        // Reports success without a second purchase, so a location bought from the shop keeps its
        // recorded source and is not rewritten as Timer.
        if (_locationData is null || Storage.IsLocationBought(_locationData.LocationID))
            return true;

        Storage.BuyLocation(_locationData.LocationID, PurchaseSourceType.Timer);
        _dataLoader.Save(true);
        UpdateUI();
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Storage.onBought += OnLocationBought;
        Storage.onRefund += OnLocationRefunded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Storage.onBought -= OnLocationBought;
        Storage.onRefund -= OnLocationRefunded;
    }

    /// <summary>
    /// Does not check ownership; both callers test IsBought first, and a new caller must do the
    /// same.
    /// </summary>
    protected void Play()
    {
        if (_sceneData is null)
            Log.Error($"{GetType().Name}: scene data is null.");
        else
            _globalSceneLoader.LoadScene(_sceneData.Location);
    }

    /// <summary>
    /// Hands over UpdateUI as a callback. The single-button card passes true for overrideAutoBuy,
    /// while the dual-button card leaves it null.
    /// </summary>
    protected void Buy(bool? overrideAutoBuy = null) => _purchaseService.ExecutePurchase(_locationData, UpdateUI, overrideAutoBuy);

    private void RefreshIfShowing(LocationId id)
    {
        if (id == _locationData?.LocationID)
            UpdateUI();
    }
}

/// <summary>A location card whose one button plays what is owned and buys what is not.</summary>
public sealed class SingleButtonLocationShopElement : BaseLocationShopElement
{
    public BaseButton? ActionButton { get; init; }

    public void OnActionButtonClicked()
    {
        if (IsBought())
            Play();
        else
            Buy(overrideAutoBuy: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionButton?.OnClick += OnActionButtonClicked;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ActionButton?.OnClick -= OnActionButtonClicked;
    }
}

/// <summary>A location card whose buy button keeps a copy of the price, so the price and the countdown show together.</summary>
public sealed class DualButtonLocationShopElement : BaseLocationShopElement
{
    public BaseButton? PlayButton { get; init; }
    public BaseButton? BuyButton { get; init; }
    public Label? CurrencyText { get; init; }
    public Label? NumericPriceText { get; init; }
    public Label? PriceText { get; init; }

    public override void UpdateUI()
    {
        // The base returns early when there is no location or scene, but the lines after it still
        // run. With no location IsBought is false, so the buy button is shown.
        base.UpdateUI();
        BuyButton?.Owner.SetActive(!IsBought());
        var price = PriceLabel?.Text ?? "";
        // The price is not split: with both labels present, a price of "4.99" leaves the currency
        // label blank and puts "4.99" in the numeric one. If either is missing, the whole text
        // goes to PriceText.
        if (CurrencyText is not null && NumericPriceText is not null)
            (CurrencyText.Text, NumericPriceText.Text) = ("", price);
        else
            PriceText?.Text = price;
    }

    public void OnPlayButtonClicked()
    {
        if (IsBought())
            Play();
        else
            Log.Warn("Play button pressed but location is not bought.");
    }

    public void OnBuyButtonClicked() => Buy();

    protected override void OnCreate()
    {
        base.OnCreate();
        PlayButton?.OnClick += OnPlayButtonClicked;
        BuyButton?.OnClick += OnBuyButtonClicked;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayButton?.OnClick -= OnPlayButtonClicked;
        BuyButton?.OnClick -= OnBuyButtonClicked;
    }
}
