using Tovrask.Store.Purchases;
using Tovrask.Store.Timers;

namespace Tovrask.Store.Cards;

/// <summary>Shuts a money card for its entry's unlock time after each purchase, so that a free pack is no endless tap.</summary>
public sealed class Restocking : Component
{
    // Saves know a pack's timer by this and its size.
    private const string KeyStem = "6d0c51b4-93e7-4a2f-b8d1-5f7a20c4e9";

    [Inject] private readonly TimerUnlockService _timers = null!;
    [Inject] private readonly ISubscriber<PurchaseEvent> _purchases = null!;

    private Guid _key;
    private int _shownSeconds = -1;

    public required MoneyShopElement Card { get; init; }

    /// <summary>Covers the price while the card is shut.</summary>
    public required SceneObject Shutter { get; init; }

    public required Label TimeText { get; init; }

    protected override void OnStart()
    {
        if (Card.Data is not { UseTimerUnlock: true } pack)
        {
            Enabled = false;
            return;
        }

        _key = Guid.Parse($"{KeyStem}{(int)pack.MoneyPackAmount:x2}");
        _timers.KeepWithin(_key, pack.UnlockDuration);
        Listen(_purchases, message =>
        {
            if (message.ShopData != pack)
                return;

            _timers.RegisterTimerUnlock(_key, pack.UnlockDuration);
            Refresh();
        });
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var seconds = (int)MathF.Ceiling(_timers.GetRemainingTime(_key));
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;

        // A pack unlocks nothing when its wait ends: the timer has done its work.
        if (seconds == 0)
            _timers.Forget(_key);

        Card.BaseButton?.IsInteractable = seconds == 0;
        Shutter.SetActive(seconds > 0);
        TimeText.Text = Card.FormatTime(seconds);
    }
}
