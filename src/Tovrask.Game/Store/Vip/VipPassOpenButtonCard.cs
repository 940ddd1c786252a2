/*
 * Shows the pass in the shop as a card that sells nothing itself: a click publishes a request to
 * open the pass window, which VipPassService answers. The base card checks and stores subscription
 * data, while the derived card also takes its own data type and draws its bought state from the
 * service. That state is read afresh on each update, so the card keeps no flag that could drift
 * from the term.
 */
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.Vip;

/// <summary>The base of the pass cards. They leave the price label as their template has it.</summary>
public class BuySubscriptionShopElement : ShopElementBase
{
    public Button? BuyButton { get; init; }

    protected SubscriptionShopElementData? SubscriptionData { get; private set; }

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        // Data of another type, null included, is logged and leaves the earlier data and title in
        // place.
        if (data is not SubscriptionShopElementData subscription)
        {
            Log.Error("BuySubscriptionShopElement: invalid data");
            return;
        }

        SubscriptionData = subscription;
        TitleText?.Text = subscription.Name;
    }

    protected override void GetUnlockData() => throw new NotImplementedException("A pass has no unlock timer.");
}

/// <summary>Opens the VIP pass window, and shows whether the pass is active.</summary>
public sealed class VipPassOpenButtonCard : BuySubscriptionShopElement
{
    [Inject] private readonly IPublisher<OpenVipPassButtonInteractionEvent> _openPublisher = null!;
    [Inject] private readonly VipPassService _vipPassService = null!;
    [Inject] private readonly VipPassTerm _term = null!;

    public VipPassOpenButtonCardData? VipPassOpenButtonCardData { get; private set; }

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        // The card's own data type bypasses the base, so the title is not set from it. Anything
        // else goes through the base's type check.
        if (data is VipPassOpenButtonCardData openButton)
            VipPassOpenButtonCardData = openButton;
        else
            base.SetData(data, background, placement);

        // Runs even when the base rejected the data, because the lock state depends on the term
        // and not on the data.
        UpdateLockState();
    }

    public override void OnClick() => _openPublisher.Publish(new OpenVipPassButtonInteractionEvent());

    public override bool IsBought() => _vipPassService.IsBought();

    public override void UpdateLockState()
    {
        BoughtLayer?.SetActive(IsBought());
        PriceLabel?.Owner.SetActive(!IsBought());
    }

    public void OnBought() => UpdateLockState();

    public void OnSubscribe(SubscriptionType type)
    {
        if (type == SubscriptionType.VipPass)
            UpdateLockState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // VipPassTerm changes its end time before it calls its followers, so IsBought already
        // gives the new answer in both handlers. Lifetime receives the action that unfollows;
        // without it the term would keep calling a card that is gone.
        Lifetime.Add(_term.Follow(OnSubscribe, _ => UpdateLockState()));
    }
}
