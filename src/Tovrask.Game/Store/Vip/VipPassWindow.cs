/*
 * Shows the pass's state and sells it. The window switches its bought layer when the term reports
 * a start or an end, while the offer polls the term each frame, since a countdown changes without
 * any event. A purchase closes the circle: it is handed the term's Activate, which stores the new
 * end and calls the followers, the window among them.
 */
using Tovrask.Store.Cards;
using Tovrask.Store.Purchases;
using Tovrask.UI.Buttons;
using Tovrask.UI.Windows;

namespace Tovrask.Store.Vip;

/// <summary>The pass's window. Its layer shows while the pass is active.</summary>
public sealed class VipPassWindow : BaseWindow
{
    [Inject] private readonly VipPassService _vipPassService = null!;
    [Inject] private readonly VipPassTerm _term = null!;

    public SceneObject? ParentForCards { get; init; }
    public required BaseButton CloseButton { get; init; }
    public required SceneObject BoughtLayer { get; init; }
    public float AutoCloseDelay { get; init; } = 10;

    public void CreateCards() { }

    public void OnClickClose() => Close(useDisappearAnimation: true);

    public void UpdateLockState() => BoughtLayer.SetActive(_vipPassService.IsBought());

    protected override void OnStart()
    {
        base.OnStart();
        CloseButton.OnClick += OnClickClose;
        UpdateLockState();
        // The layer is set once above for the present state, since Follow reports later changes
        // and not the current one.
        Lifetime.Add(_term.Follow(_ => UpdateLockState(), _ => UpdateLockState()));
    }
}

/// <summary>Sells the pass while it is not active, and counts its time down while it is.</summary>
public sealed class VipPassOffer : Component
{
    [Inject] private readonly VipPassConfig _config = null!;
    [Inject] private readonly VipPassTerm _term = null!;
    [Inject] private readonly PurchaseService _purchaseService = null!;
    [Inject] private readonly PriceTextService _priceTextService = null!;

    /// <summary>
    /// Whole seconds last written to the label. It starts at -1 so that the first frame differs
    /// even when no time is left, and the label gets its text.
    /// </summary>
    private long _shownSeconds = -1;

    public required BaseButton BuyButton { get; init; }
    public required Label PriceLabel { get; init; }
    public required Label TimeLeftLabel { get; init; }

    protected override void OnStart()
    {
        PriceLabel.Text = _priceTextService.GetPriceText(_config.Offer.PurchasingType, _config.Offer);
        BuyButton.OnClick += Buy;
    }

    protected override void OnFrame()
    {
        BuyButton.Owner.SetActive(!_term.IsActive);
        var left = _term.TimeLeft;
        // Compares whole seconds, so the text is built about once a second and not each frame:
        // 59.9 and 59.2 both give 59.
        if ((long)left.TotalSeconds == _shownSeconds)
            return;

        _shownSeconds = (long)left.TotalSeconds;
        // The hh part holds just the hours beyond whole days, so the days are passed separately:
        // 30 hours give 1 and 06:00:00.
        TimeLeftLabel.Text = string.Format(Localization.Get("Vip/TimeLeft"), left.Days, left.ToString(@"hh\:mm\:ss"));
    }

    /// <summary>
    /// Activate is passed on as a callback, not called here, so the purchase service decides when
    /// the pass starts. It sets the end to one full length from that moment and does not add to
    /// time left.
    /// </summary>
    private void Buy() => _purchaseService.ExecutePurchase(_config.Offer, _term.Activate);
}
