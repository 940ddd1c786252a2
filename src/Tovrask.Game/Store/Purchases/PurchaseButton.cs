/*
 * Shows the price of an item and, on a click, passes the stored entry and callback to
 * PurchaseService. SetData ties the button to one entry at a time, while the SetState overloads
 * change only its look and leave the stored entry alone.
 */
using Tovrask.Store.Cards;
using Tovrask.UI.Buttons;

namespace Tovrask.Store.Purchases;

/// <summary>A button that shows an item's price and buys it.</summary>
public sealed class PurchaseButton : BaseButton
{
    [Inject] private readonly PurchaseService _purchaseService = null!;

    private BuyItemShopElementData? _buyItemShopElementData;
    private Action? _onSuccessfullyBought;

    public required Label ButtonText { get; init; }
    public Image? AdsIcon { get; init; }
    public Sprite? AdsSprite { get; init; }
    public PurchasingType PurchasingType { get; private set; }

    public void SetData(BuyItemShopElementData? data, Action? onClick)
    {
        // Detaching comes before the null check, so null data leaves a button that no longer buys
        // the previous item. It also keeps a repeated SetData from making one click buy twice.
        OnClick -= OnButtonClick;
        if (data is null)
        {
            Log.Error("buyItemShopElementData ** is null");
            return;
        }

        PurchasingType = data.PurchasingType;
        SetState(data);
        (_onSuccessfullyBought, _buyItemShopElementData) = (onClick, data);
        OnClick += OnButtonClick;
    }

    public void SetState(BuyItemShopElementData data) => SetState(data.PurchasingType, data.Price);

    public void SetState(PurchasingType type, float price)
    {
        // A soft price of 50 gives "50" followed by the coin tag, with the same decimal point in
        // every culture. An unlisted type gives null, which leaves the label as it was.
        var text = type switch
        {
            PurchasingType.Free => "FREE",
            PurchasingType.SoftValue => FormattableString.Invariant($"{price}{PriceTextService.CoinTag}"),
            PurchasingType.RewardedAds => "",
            _ => null,
        };
        if (text is null)
            return;

        ButtonText.Text = text;
        AdsIcon?.Owner.SetActive(type == PurchasingType.RewardedAds);
        // PurchaseService creates no handler for rewarded ads, so a click on such a button could
        // not complete a purchase.
        if (type == PurchasingType.RewardedAds)
            Hide();
    }

    public void OnButtonClick() => _purchaseService.ExecutePurchase(_buyItemShopElementData, _onSuccessfullyBought);

    public void Hide() => Owner.SetActive(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnClick -= OnButtonClick;
    }
}
