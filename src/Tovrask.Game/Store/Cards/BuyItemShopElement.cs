/*
 * Runs a shop card that sells one item for its price or after a wait. SetData ties the card to the
 * item's record, builds a state machine from whether the item is owned, and lets PutOnSale choose
 * between price and timer. A paid click goes to PurchaseService, which is handed Buy; an ended
 * wait reaches UnlockItemByTimer through the base class. The record's bought and refund events
 * lead to OnBought and OnRefund. The visible parts follow the state through Show, while
 * UseTimerUnlock, shared with the base class, decides who writes the price label.
 */
using System.Globalization;
using Tovrask.Core.Toolkit;
using Tovrask.Progression.Skins;
using Tovrask.Services.Analytics;
using Tovrask.Store.Items;
using Tovrask.Store.Purchases;
using Tovrask.UI.Animations;
using static System.FormattableString;

namespace Tovrask.Store.Cards;

/// <summary>
/// A purchase leads from NotPurchased to Purchased, and on to EquipButtonShown where the card
/// offers equipping; putting the item on leads back to Purchased.
/// </summary>
public enum ShopElementState { NotPurchased, Purchased, EquipButtonShown }

public enum ShopElementTrigger { PurchaseItem, ShowEquipButton, EquipItem }

/// <summary>Sells an item, at its price or for a wait, and then offers to put it on.</summary>
public sealed class BuyItemShopElement() : ItemCard(PurchaseSource.Shop, new KeyedIcon())
{
    [Inject] private readonly PurchaseService _purchaseService = null!;
    [Inject] private readonly SkinController _skinController = null!;

    /// <summary>
    /// Null until SetData has accepted its data. Until then a click does no more than report
    /// itself, and UpdateUI returns at once.
    /// </summary>
    private StateMachine<ShopElementState, ShopElementTrigger>? _stateMachine;
    /// <summary>
    /// While true, a click in Purchased fires nothing. A timer unlock leaves it as it was, so on a
    /// card that began unowned the next click can still bring up the equip button.
    /// </summary>
    private bool _equipButtonState;

    public Label? RarenessDescription { get; init; }
    public bool ToShowEquipButton { get; init; }
    public Label? DiscountPercentageText { get; init; }
    public Label? OriginalPriceText { get; init; }
    public SceneObject? DiscountPercentage { get; init; }
    public SceneObject? OriginalPrice { get; init; }

    /// <summary>Says what a click costs while the timer has taken the price label.</summary>
    public Label? SkipPriceText { get; init; }

    public BaseItemShopElementData? BuyItemShopElementData { get; private set; }
    public bool IsVisible { get; private set; }

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        if (data is not BaseItemShopElementData itemData)
        {
            Log.Error(data is null ? "Data passed to SetData is null." : "Data passed to SetData is not of type BaseItemShopElementData.");
            return;
        }

        (BuyItemShopElementData, CardPlacement) = (itemData, placement);
        if (itemData.UseTimerUnlock)
            Log.Info("_buyItemShopElementData.useTimerUnlock=True");

        // Follow fills Definition and Item, which the view, IsBought and the timer key all read,
        // so it has to run before them.
        Follow(itemData, OnBought, OnRefund);
        if (Owner.FindInChildren<UIVisibilityDetector>() is { } detector)
        {
            detector.OnBecameVisible += HandleOnBecameVisible;
            detector.OnBecameInvisible += HandleOnBecameInvisible;
        }

        UpdateView(itemData, Definition?.ItemType ?? default, background);
        _equipButtonState = ToShowEquipButton && IsBought();
        // The machine must exist before PutOnSale, because UpdateUI draws nothing without one.
        InitializeStateMachine();
        PutOnSale();
        UpdateText();
    }

    public override void OnClick()
    {
        switch (_stateMachine?.CurrentState)
        {
            case ShopElementState.NotPurchased:
                _purchaseService.ExecutePurchase(BuyItemShopElementData, Buy, true);
                break;
            case ShopElementState.Purchased when !_equipButtonState:
                _stateMachine.Fire(ShopElementTrigger.ShowEquipButton);
                break;
            case ShopElementState.EquipButtonShown:
                EquipItem();
                _stateMachine.Fire(ShopElementTrigger.EquipItem);
                break;
        }

        SendAnalyticsEvent(purchase: false);
    }

    /// <summary>False when the item could not be recorded, and so was not bought.</summary>
    public bool Buy()
    {
        // A missing Inventory gives null, which is not true, so it counts as a failed purchase and
        // the state stays as it is.
        if (Item is null || Inventory?.BuyPaidItem(Item, PurchaseSourceType.Inventory) != true)
            return false;

        _stateMachine?.Fire(ShopElementTrigger.PurchaseItem);
        _equipButtonState = ToShowEquipButton;
        _stateMachine?.Fire(ShopElementTrigger.ShowEquipButton);
        return true;
    }

    public void OnBought()
    {
        // Cleared first: while it is set, UpdatePriceTexts returns early and OnFrame keeps writing
        // the time left into the price label.
        UseTimerUnlock = false;
        UpdatePriceTexts();
        UpdateUI();
        SendAnalyticsEvent(purchase: true);
    }

    /// <summary>
    /// A refunded item is offered afresh, with its wait if it has one; the UpdateUI call in there
    /// takes the state back to NotPurchased.
    /// </summary>
    public void OnRefund() => PutOnSale();

    public void EquipItem()
    {
        Log.Info("EquipItem");
        _skinController.Wear(Definition);
    }

    public void UpdateText()
    {
        if (BuyItemShopElementData is { } data)
            TitleText?.Text = Definition?.LocalizationPath is { Length: > 0 } term ? Localization.Get(term) : data.Name;
    }

    /// <summary>
    /// Empty because the base version lights BoughtLayer for an item that is not owned, while Show
    /// lights it for one that is.
    /// </summary>
    public override void UpdateLockState() { }

    /// <summary>The item may have come or gone by another way than this card, so the state first catches up with it.</summary>
    public override void UpdateUI()
    {
        if (_stateMachine is null)
            return;

        // The two sides are equal just when state and ownership disagree: owned but NotPurchased
        // is true == true, not owned but Purchased is false == false. An owned item in
        // EquipButtonShown gives true == false, so its equip button survives the refresh.
        if (IsBought() == (_stateMachine.CurrentState == ShopElementState.NotPurchased))
            InitializeStateMachine();

        Show(_stateMachine.CurrentState);
    }

    public void InitializeStateMachine()
    {
        // The new machine starts at Purchased or NotPurchased, so a shown equip button is lost
        // here. Callers draw the starting state themselves through UpdateUI.
        _stateMachine = new(IsBought() ? ShopElementState.Purchased : ShopElementState.NotPurchased);
        _stateMachine.Configure(ShopElementState.NotPurchased).Permit(ShopElementTrigger.PurchaseItem, ShopElementState.Purchased);
        _stateMachine.Configure(ShopElementState.Purchased)
            .PermitIf(ShopElementTrigger.ShowEquipButton, ShopElementState.EquipButtonShown, () => ToShowEquipButton);
        _stateMachine.Configure(ShopElementState.EquipButtonShown).Permit(ShopElementTrigger.EquipItem, ShopElementState.Purchased);
        _stateMachine.OnStateChanged += Show;
    }

    public void UpdateView(BaseItemShopElementData data, ItemType type, Sprite? background)
    {
        switch (ViewType)
        {
            case ViewType.Flat:
                // The images are switched before the type is checked, so an unsupported type logs
                // an error and still gets its background. A supported type with no image of its
                // own shows no icon and logs nothing.
                var image = ShowFlat(type);
                if (type is not (ItemType.Character or ItemType.Pet or ItemType.Accessory))
                    Log.Error($"Unsupported item type: {type}");
                else if (image is not null)
                    ShowIcon(image, data, IconSize.Vertical, "NOT FOUND VERTICAL ICON ");

                break;
            case ViewType.Projection when type == ItemType.Character:
                Icons?.SetActive(false);
                break;
            case ViewType.Projection:
                Log.Error($"Unsupported item type: {type}");
                break;
            default:
                Log.Error($"Unsupported view type: {ViewType}");
                return;
        }

        ShowBackground(background);
    }

    public void UpdatePriceTexts()
    {
        SkipPriceText?.Owner.SetActive(UseTimerUnlock);
        if (UseTimerUnlock)
        {
            Log.Info("BuyItemShopElement: Timer unlock is enabled; skipping price text update.");
            return;
        }

        // Without a shop entry, or with its discount off, the percentage is 0 and both discount
        // objects are hidden.
        var percentage = ShopEntry is { UseDiscount: true } entry ? (decimal)entry.DiscountPercentage : 0;
        var isDiscounted = percentage > 0 && !IsBought();
        OriginalPrice?.SetActive(isDiscounted);
        DiscountPercentage?.SetActive(isDiscounted);
        if (isDiscounted)
        {
            // Price is what the buyer pays now, so the earlier price is worked back from it: 75 at
            // 25 percent off gives 75 / (1 - 0.25) = 100.00.
            OriginalPriceText?.Text = Invariant($"{GetCurrencySymbol()} {GetOriginalPrice() / (1 - percentage / 100):F2}");
            DiscountPercentageText?.Text = Invariant($"-{percentage}%");
        }

        PriceLabel?.Text = Invariant($"{GetCurrencySymbol()} {GetCurrentPrice():F2}");
    }

    public decimal GetCurrentPrice() => (decimal)(BuyItemShopElementData?.Price ?? 0);

    public decimal GetOriginalPrice() => GetCurrentPrice();

    public string GetCurrencySymbol() => BuyItemShopElementData?.PurchasingType == PurchasingType.SoftValue ? PriceTextService.CoinTag : "";

    /// <summary>
    /// Decimals are dropped from 100 upwards: 150.4 becomes 150, while 99.5 becomes 99.50. The test
    /// sees the unrounded price, so 99.999 is written as 100.00.
    /// </summary>
    public string FormatPrice(decimal price) => GetCurrencySymbol() + price.ToString(price >= 100 ? "F0" : "F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The timer goes by the item, so cards of the same item share one wait. The base class takes
    /// Guid.Empty to mean that there is no timer to start, forget or show.
    /// </summary>
    public override Guid GetTimerKey()
    {
        if (Definition is null)
        {
            Log.Warn("BuyItemShopElement: ItemScriptableData or its scriptableGuid is null.");
            return Guid.Empty;
        }

        if (Definition.ScriptableGuid == Guid.Empty)
        {
            Log.Warn("BuyItemShopElement: scriptableGuid is empty, regenerating GUID.");
            Definition.RegenerateGUID();
        }

        return Definition.ScriptableGuid;
    }

    public void HandleOnBecameVisible()
    {
        IsVisible = true;
        Log.Warn($"[HandleOnBecameVisible] ActiveRenderData is null for {Owner.Name}, cannot resume rendering.");
    }

    public void HandleOnBecameInvisible()
    {
        IsVisible = false;
        Log.Warn($"[HandleOnBecameInvisible] ActiveRenderData is null for {Owner.Name}, cannot pause rendering.");
    }

    public Task LoadAndSetLargeIconAsync(Image image, string key) => LoadIcon(image, key);

    public void RemoveCurrentRender() { }

    public void CreateCharacterProjection(BaseItemShopElementData data) { }

    protected override void GetUnlockData() =>
        (UseTimerUnlock, UnlockDuration) = (BuyItemShopElementData?.UseTimerUnlock == true, BuyItemShopElementData?.UnlockDuration ?? 0);

    /// <summary>
    /// An item that was paid for during the wait is not given a second time, nor counted as bought twice. One whose
    /// record cannot be written is not given yet: the wait that paid for it stays in the save until it can be.
    /// </summary>
    protected override bool UnlockItemByTimer() =>
        Item is not { IsKept: false } item || Inventory?.BuyPaidItem(item, PurchaseSourceType.Timer) != false;

    protected override void OnCreate()
    {
        base.OnCreate();
        Localization.LanguageChanged += UpdateText;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event belongs to Localization and not to the card, so without this a destroyed card
        // would still be called on a language change.
        Localization.LanguageChanged -= UpdateText;
    }

    private void PutOnSale()
    {
        GetUnlockData();
        // Read before UseTimerUnlock is reset below. A duration of 0 or an owned item means no
        // wait, even if the data asks for one.
        var wantsTimer = UseTimerUnlock && UnlockDuration > 0 && !IsBought();
        if (UseTimerUnlock && IsBought())
            ForgetTimer();

        // InitializeTimerIfNeeded sets it again just when a wait is really running. With an empty
        // key, or a wait that has ended and is claimed on the spot, it stays false and the price
        // is shown.
        UseTimerUnlock = false;
        if (wantsTimer)
        {
            Log.Info("BuyItemShopElement: Timer unlock enabled; initializing timer after data assignment.");
            InitializeTimerIfNeeded(true, UnlockDuration);
            SkipPriceText?.Text = Invariant($"Wait, or pay {GetCurrencySymbol()} {GetCurrentPrice()}");
        }

        // Both calls come last because they read what the timer step may have changed: the flag,
        // and whether the item is now owned.
        UpdatePriceTexts();
        UpdateUI();
    }

    private void Show(ShopElementState state)
    {
        BoughtLayer?.SetActive(state != ShopElementState.NotPurchased);
        EquipItButton?.SetActive(state == ShopElementState.EquipButtonShown);
        PriceLabel?.Owner.SetActive(state != ShopElementState.Purchased);
        // Once the item is owned, the button stays clickable just on cards that can offer
        // equipping.
        BaseButton?.IsInteractable = state != ShopElementState.Purchased || ToShowEquipButton;
        Prices?.SetActive(state == ShopElementState.NotPurchased);
    }
}
