/*
 * Keeps the subscription purchases in the inventory in line with the pass's term. The term reports
 * starts and ends through Follow: a start unlocks the items and an end refunds them. Because those
 * calls come only at the moment of change, OnStart also compares the two and repairs a mismatch.
 * Apart from that, the service answers requests to open the pass window.
 */
using Tovrask.Progression.Skins;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Storefront;

namespace Tovrask.Store.Vip;

/// <summary>Lends the player every item for as long as the pass is active, and opens the pass's window.</summary>
public sealed class VipPassService : Component
{
    [Inject] private readonly VipPassTerm _term = null!;
    [Inject] private readonly Inventory _inventory = null!;
    [Inject] private readonly SkinController _skinController = null!;
    [Inject] private readonly ShopConfig _shopConfig = null!;
    [Inject] private readonly ISubscriber<OpenVipPassButtonInteractionEvent> _openRequests = null!;

    public SubscriptionType SubscriptionType { get; init; } = SubscriptionType.VipPass;
    public IReadOnlyList<ShopElementConfig> ShopElementConfigs { get; init; } = [];

    /// <summary>
    /// Searched for on each access, inactive objects included, so that a hidden window is found
    /// too. Null when the scene has none, and then a request to open it does nothing.
    /// </summary>
    private static VipPassWindow? GamePassWindow => Scene.Root.FindInChildren<VipPassWindow>(includeInactive: true);

    public bool IsBought() => _term.IsActive;

    public void Subscribe(SubscriptionType type)
    {
        if (type != SubscriptionType.VipPass)
            return;

        Log.Info("Subscribe");
        GiveInitialRewards();
    }

    public void Unsubscribe(SubscriptionType type)
    {
        if (type == SubscriptionType)
            LockAll(PurchaseSourceType.Subscription, SubscriptionType.VipPass);
    }

    public void OpenGamePass(OpenVipPassButtonInteractionEvent message)
    {
        // A request that arrives while the shop is inactive is dropped, not kept for later.
        if (_shopConfig.IsShopActive)
            GamePassWindow?.Open();
    }

    public void GiveInitialRewards()
    {
        Log.Info("GiveInitialRewards");
        UnlockAll();
    }

    public void UnlockAll() => _inventory.UnlockAll(PurchaseSourceType.Subscription, subscriptionType: SubscriptionType.VipPass);

    public void LockAll(PurchaseSourceType source, SubscriptionType kind)
    {
        // The refund must come first: the skin check looks for a skin that is locked, and a lent
        // one becomes so through the refund.
        _inventory.RefundAll(source, subscriptionType: kind);
        _skinController.TakeOffLockedSkin();
    }

    protected override void OnStart()
    {
        Listen(_openRequests, OpenGamePass);
        // Follows before the comparison below, which covers whatever the term did before this
        // point.
        Lifetime.Add(_term.Follow(Subscribe, Unsubscribe));

        // The term and the items are in different files, and either may have been lost or written without the other.
        if (_inventory.Items.Values.All(item => item.Purchases.ContainsKey(PurchaseSourceType.Subscription) == IsBought()))
            return;

        // Reached when at least one item disagrees with the term. If the pass is active and one
        // item of ten lacks its subscription purchase, the unlock runs for the whole inventory; if
        // the pass is over and one item still has it, the refund does. An empty inventory counts
        // as agreeing and has already returned.
        if (IsBought())
            UnlockAll();
        else
            Unsubscribe(SubscriptionType);
    }
}
