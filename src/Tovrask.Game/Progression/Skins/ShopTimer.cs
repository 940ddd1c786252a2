/*
 * Keeps the local time of the next draw in the settings, so that the countdown goes on between
 * sessions. On start ShopTimer reads that time or begins a new interval, then checks it about once
 * a second, raising one event while time is left and another when it has run out. ShopTimerView
 * listens to the first and writes the remaining time into its label.
 */
using System.Globalization;
using Tovrask.Core.Toolkit;

namespace Tovrask.Progression.Skins;

/// <summary>Counts down, in local time, to the next draw of the skin offers.</summary>
public sealed class ShopTimer : Component
{
    public const int UpdateIntervalHours = 4;
    public const string NextShopUpdateKey = "NextShopUpdateTime";

    [Inject] private readonly SettingsStore _settings = null!;
    private DateTime _nextUpdateTime;

    public event Action? OnTimerUpdated;
    public event Action? OnTimeExpired;

    public void InitializeNextUpdateTime()
    {
        var stored = _settings.Get(NextShopUpdateKey);
        // The same culture writes the text in ResetUpdateTime, so the two have to change together.
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, out _nextUpdateTime))
        {
            KeepWithinInterval();
            return;
        }

        // Nothing stored is the normal first run and gets no warning.
        if (stored is not null)
            Log.Warn($"{NextShopUpdateKey} is unreadable: '{stored}'. The countdown starts afresh.");

        ResetUpdateTime();
    }

    public void ResetUpdateTime()
    {
        _nextUpdateTime = Time.LocalNow.AddHours(UpdateIntervalHours);
        _settings.Set(NextShopUpdateKey, _nextUpdateTime.ToString(CultureInfo.CurrentCulture));
    }

    public TimeSpan GetTimeRemaining() => _nextUpdateTime - Time.LocalNow;

    /// <summary>A draw further off than one interval means that the clock went back, and it would add the difference.</summary>
    private void KeepWithinInterval()
    {
        if (SavedTimes.EndWithin(_nextUpdateTime, Time.LocalNow, TimeSpan.FromHours(UpdateIntervalHours)) != _nextUpdateTime)
            ResetUpdateTime();
    }

    protected override void OnStart()
    {
        InitializeNextUpdateTime();
        StartRoutine(Tick());
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            // Repeated on each tick because the clock can also be set back while the game runs.
            KeepWithinInterval();
            if (GetTimeRemaining() > TimeSpan.Zero)
            {
                OnTimerUpdated?.Invoke();
            }
            else
            {
                // Subscribers run before the reset, so they still see a remaining time of zero or
                // less. After nine hours away this fires once, not twice, and the next draw is
                // four hours from now.
                OnTimeExpired?.Invoke();
                ResetUpdateTime();
            }

            yield return Wait.Seconds(1);
        }
    }
}

/// <summary>Shows the countdown as 03:05:09.</summary>
public sealed class ShopTimerView : Component
{
    public required Label TimerText { get; init; }
    public required ShopTimer ShopTimer { get; init; }

    protected override void OnEnable()
    {
        ShopTimer.OnTimerUpdated += Show;
        // Fills the label at once instead of leaving old text there until the next tick.
        Show();
    }

    protected override void OnDisable() => ShopTimer.OnTimerUpdated -= Show;

    private void Show()
    {
        var left = ShopTimer.GetTimeRemaining();
        TimerText.Text = left > TimeSpan.Zero ? $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}" : "00:00:00";
    }
}
