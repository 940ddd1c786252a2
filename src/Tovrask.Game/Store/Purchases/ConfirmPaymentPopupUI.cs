/*
 * Shows an item with its price and pays through the purchase handler when the buy button is
 * clicked. SetPurchaseHandler has to come before SetMessage, which gives the handler its data and
 * asks it whether the button may be pressed. A paid purchase comes back through OnPaid, which runs
 * the buyer's callback and then closes the popup.
 */
using System.Globalization;
using Tovrask.Core.Loading;
using Tovrask.Core.Saves;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.UI.Buttons;
using Tovrask.UI.Popups;

namespace Tovrask.Store.Purchases;

/// <summary>Asks before a purchase is paid.</summary>
public sealed class ConfirmPaymentPopupUI : BasePopup
{
    [Inject] private readonly AddressablesCoroutineBuilder _addressablesCoroutineBuilder = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;

    private readonly KeyedIcon _icon = new();
    private IPurchaseHandler? _purchaseHandler;
    private Action? _onSuccessfullyBought;

    public required Image ItemImage { get; init; }
    public required BaseButton BuyButton { get; init; }
    public required Label TitleText { get; init; }
    public required Label PriceText { get; init; }
    public Image? AdsIcon { get; init; }
    public Image? NameBackground { get; init; }

    public void SetPurchaseHandler(IPurchaseHandler? handler) => _purchaseHandler = handler;

    public void SetMessage(string message, ShopElementData data, Action? onSuccessfullyBought)
    {
        _onSuccessfullyBought = onSuccessfullyBought;
        _purchaseHandler?.SetShopElementData(data);
        TitleText.Text = data.Name;
        MessageText?.Text = message;
        // An addressable icon is loaded by its key and arrives later; any other is set at once,
        // and the image is turned off when there is none.
        if (data.IsAddressableAsset(IconSize.Square))
        {
            LoadAndSetItemImageAsync(data.ItemScriptableData!.IconAddressableName).Forget();
        }
        else
        {
            ItemImage.Sprite = data.GetIcon(IconSize.Square);
            ItemImage.Enabled = ItemImage.Sprite is not null;
        }

        PriceText.Text = data.Price.ToString(CultureInfo.InvariantCulture);
        UpdateBuyButtonState();
        // Removing the handler first keeps it attached once when the popup is filled again, so one
        // click buys once.
        BuyButton.OnClick -= OnClickBuy;
        BuyButton.OnClick += OnClickBuy;
    }

    public Task LoadAndSetItemImageAsync(string key) => _icon.LoadInto(ItemImage, key, _addressablesCoroutineBuilder);

    public void UpdateBuyButtonState()
    {
        // Without a handler the button keeps the state it had.
        if (_purchaseHandler is not null)
            BuyButton.IsInteractable = _purchaseHandler.CanPurchase();
    }

    public void OnClickBuy()
    {
        // The funds are checked again at the click, as the balance may have changed since the
        // button's state was set.
        if (_purchaseHandler is null)
            Log.Error("[ConfirmPaymentPopupUI] Purchase handler is null.");
        else if (!_purchaseHandler.CanPurchase())
            Log.Error("[ConfirmPaymentPopupUI] Insufficient funds to complete the purchase.");
        else
            _dataLoader.InOneSave(() => _purchaseHandler.Purchase(OnPaid));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BuyButton.OnClick -= OnClickBuy;
        _icon.Dispose();
    }

    /// <summary>
    /// When the handler calls back at once, this still runs inside the InOneSave of OnClickBuy, so
    /// the payment and the buyer's grant share one save.
    /// </summary>
    private void OnPaid()
    {
        _onSuccessfullyBought?.Invoke();
        Close();
    }
}
