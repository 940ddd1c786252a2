using Tovrask.Core.Saves;
using Tovrask.Services.Ads;

namespace Tovrask.Progression.Roulette;

/// <summary>Hands out spins: one free every two hours of local time, and in between one for each ad.</summary>
public sealed class RouletTimeManager : Component
{
    private static readonly TimeSpan FreeSpinCooldown = TimeSpan.FromHours(2);

    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;

    private bool _isSpinAvailable;
    private bool _isSpinning;

    public required Button FreeSpinButton { get; init; }
    public required Button FreeSpinAdButton { get; init; }
    public required Label TimerText { get; init; }
    public int RouletId { get; init; }

    private SavedRouletTimer Record => _dataLoader.PlayerData.RouletTimeSaver;

    public bool IsFreeSpinAvailable() => _isSpinAvailable;

    public bool IsTimeForSpin() => GetRemainingTime() == TimeSpan.Zero;

    /// <summary>Never negative.</summary>
    public TimeSpan GetRemainingTime() => Time.LocalNow - Record.GetTime(RouletId) is { } passed && passed < FreeSpinCooldown
        ? FreeSpinCooldown - passed
        : TimeSpan.Zero;

    public void SetSpinState(bool isSpinning) => _isSpinning = isSpinning;

    public void TryFreeSpin()
    {
        if (_isSpinAvailable)
            ResetTimerEditor();
    }

    public void ResetFreeSpinTimer()
    {
        Record.UpdateTime(RouletId, Time.LocalNow);
        _dataLoader.Save(true);
    }

    /// <summary>Starts the two hours again, as a spin does.</summary>
    public void ResetTimerEditor()
    {
        ResetFreeSpinTimer();
        _isSpinAvailable = false;
        UpdateTimerUI();
    }

    public void WatchAdForSpin()
    {
        if (_isSpinning)
            return;

        Log.Info("Watching ad for free spin...");
        if (!_adsManager.IsAdReady(AdType.Rewarded))
            return;

        _adsManager.ShowRewardedAd(AdContext.Spin, () =>
        {
            Log.Info("callbakc");
            RewardedSpin();
        });
    }

    /// <summary>
    /// The watched ad has paid for a spin, so the save has it due: a game that ends before the wheel turns keeps it. The
    /// spin starts the two hours again, as a free one does.
    /// </summary>
    public void RewardedSpin()
    {
        Log.Info("Rewarded spin granted!");
        Record.Forget(RouletId);
        _dataLoader.Save(true);
        _isSpinAvailable = true;
        UpdateFreeSpinButtonState();
        UpdateTimerUI();
    }

    public void UpdateFreeSpinButtonState()
    {
        FreeSpinButton.Owner.SetActive(_isSpinAvailable);
        FreeSpinAdButton.Owner.SetActive(!_isSpinAvailable);
    }

    public void UpdateSpinAvailability()
    {
        _isSpinAvailable = IsTimeForSpin();
        UpdateFreeSpinButtonState();
    }

    public void UpdateTimerUI()
    {
        if (_isSpinAvailable)
        {
            TimerText.Text = "Free spin available!";
            return;
        }

        var left = GetRemainingTime();
        TimerText.Text = $"+1 Spin in {left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
        UpdateSpinAvailability();
    }

    protected override void OnStart()
    {
        // A last spin still to come means that the clock went back, and it would add the difference to the wait.
        if (Record.GetTime(RouletId) > Time.LocalNow)
            ResetFreeSpinTimer();

        UpdateFreeSpinButtonState();
        StartRoutine(TickEverySecond());
        FreeSpinAdButton.Clicked += WatchAdForSpin;
    }

    private IEnumerator<Wait> TickEverySecond()
    {
        while (true)
        {
            UpdateTimerUI();
            yield return Wait.Seconds(1);
        }
    }
}
