/*
 * Hears the eight open requests and hides the windows they displace. Each subscription leads to a
 * ChangeWindowTo method, which names the wanted window's type to HideAllBut, and that calls
 * OnHideWindow on the other open windows in WindowList. The wanted window itself is left untouched
 * here, whether it is open already or not.
 */
using Tovrask.Progression.Pets;

namespace Tovrask.UI.Windows;

/// <summary>Hides the other windows when one is asked for. That one opens by itself.</summary>
public sealed class WindowController : Component
{
    [Inject] private readonly ISubscriber<OpenDaylyButtonClickedEvent> _dayly = null!;
    [Inject] private readonly ISubscriber<OpenShopButtonClickedEvent> _shop = null!;
    [Inject] private readonly ISubscriber<OpenRouletButtonClickedEvent> _roulet = null!;
    [Inject] private readonly ISubscriber<OpenTrailsButtonClickedEvent> _trails = null!;
    [Inject] private readonly ISubscriber<OpenGlovesButtonClickedEvent> _gloves = null!;
    [Inject] private readonly ISubscriber<OpenInventoryButtonClickedEvent> _inventory = null!;
    [Inject] private readonly ISubscriber<OpenRebirthButtonClickedEvent> _rebirth = null!;
    [Inject] private readonly ISubscriber<OpenFreeGiftButtonClickedEvent> _freeGift = null!;

    /// <summary>
    /// Only windows in this list can be hidden; one left out of it stays open whatever is asked
    /// for.
    /// </summary>
    public List<WindowBase> WindowList { get; init; } = [];

    public void ChangeWindowToDayly(OpenDaylyButtonClickedEvent message) => HideAllBut<DaylyAnimationWindow>();

    public void ChangeWindowToShop(OpenShopButtonClickedEvent message) => HideAllBut<ShopAnimationWindow>();

    public void ChangeWindowToRoulet(OpenRouletButtonClickedEvent message) => HideAllBut<RouletAnimationWindow>();

    public void ChangeWindowToTrails(OpenTrailsButtonClickedEvent message) => HideAllBut<TrailsAnimationWindow>();

    public void ChangeWindowToGloves(OpenGlovesButtonClickedEvent message) => HideAllBut<GlovesAnimationWindow>();

    public void ChangeWindowToInventory(OpenInventoryButtonClickedEvent message) => HideAllBut<PetsInventoryView>();

    public void ChangeWindowToRebirth(OpenRebirthButtonClickedEvent message) => HideAllBut<RebirthAnimationWindow>();

    public void ChangeWindowToFreeGift(OpenFreeGiftButtonClickedEvent message) => HideAllBut<FreeGiftAnimationWindow>();

    protected override void OnStart()
    {
        Listen(_dayly, ChangeWindowToDayly);
        Listen(_shop, ChangeWindowToShop);
        Listen(_roulet, ChangeWindowToRoulet);
        Listen(_trails, ChangeWindowToTrails);
        Listen(_gloves, ChangeWindowToGloves);
        Listen(_inventory, ChangeWindowToInventory);
        Listen(_rebirth, ChangeWindowToRebirth);
        Listen(_freeGift, ChangeWindowToFreeGift);
    }

    private void HideAllBut<T>() where T : WindowBase
    {
        // Find gives the first window of type T, or null if the list has none, and then each open
        // window is hidden. A second window of the same type counts as another one and is hidden
        // too.
        var wanted = WindowList.Find(window => window is T);
        foreach (var window in WindowList)
        {
            // With Shop wanted and Trails open, Trails is hidden. Closed windows are skipped,
            // since hiding one again would repeat its motion and its closed message.
            if (window != wanted && window.IsWindowOpened)
                window.OnHideWindow();
        }
    }
}
