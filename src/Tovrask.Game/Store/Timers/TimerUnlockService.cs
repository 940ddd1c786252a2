using System.Globalization;
using Tovrask.Core.Saves;
using Tovrask.Core.Toolkit;

namespace Tovrask.Store.Timers;

/// <summary>
/// Real-time countdowns that go on while the game is closed. One that has ended stays in the save until its card
/// claims it with <see cref="ClaimIfEnded"/>, so the wait is never lost, whether or not a card saw it end. A card with
/// nothing left to unlock lets go of its timer with <see cref="Forget"/>, so that no ended timer stays in the save for good.
/// </summary>
public sealed class TimerUnlockService : Component
{
    private readonly Dictionary<Guid, TimerData> _timers = [];
    private bool _isInitialized;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<TimerExpiredEvent> _timerExpiredPublisher = null!;

    public bool IsDebug { get; init; } = true;

    private Dictionary<Guid, string> SavedEndTimes => _dataLoader.Snapshot.TimerUnlockData.unlockEndTimes;

    public void Initialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        foreach (var (key, text) in SavedEndTimes)
        {
            if (Parse(text) is not { } timer)
            {
                Log.Warn($"TimerUnlockService: Failed to parse target time for key {key}: {text}");
            }
            else if (timer.Remaining > 0)
            {
                _timers[key] = timer;
                Trace($"Restored timer for key {key} with target time {timer.TargetTime} (remaining {timer.Remaining} sec).");
            }
        }
    }

    /// <summary>Starts the key's timer, or starts it over.</summary>
    public void RegisterTimerUnlock(Guid key, float duration)
    {
        Initialize();
        if (key == Guid.Empty)
        {
            Log.Warn("TimerUnlockService: Attempted to register timer with empty key.");
            return;
        }

        var end = Time.UtcNow.AddSeconds(duration);
        Trace(_timers.ContainsKey(key)
            ? $"Timer for key {key} already exists. Updating target time to {end}."
            : $"Registering timer for key {key} with target time {end}.");
        _timers[key] = new TimerData(end);
        SavedEndTimes[key] = end.ToString("O");
        _dataLoader.Save(true);
    }

    public IEnumerator<Wait> DelayedRegister(Guid key, float duration)
    {
        yield return Wait.Until(() => _isInitialized);
        RegisterTimerUnlock(key, duration);
    }

    /// <summary>
    /// Starts the key's timer over when it ends later than <paramref name="duration"/> from now: an end so far ahead means
    /// that the clock went back, and it would add the difference to the wait.
    /// </summary>
    public void KeepWithin(Guid key, float duration)
    {
        Initialize();
        var (now, length) = (Time.UtcNow, TimeSpan.FromSeconds(duration));
        if (_timers.TryGetValue(key, out var timer) && SavedTimes.EndWithin(timer.TargetTime, now, length) != timer.TargetTime)
            RegisterTimerUnlock(key, duration);
    }

    /// <summary>Seconds; 0 when no timer of the key runs.</summary>
    public float GetRemainingTime(Guid key)
    {
        Initialize();
        return _timers.TryGetValue(key, out var timer) ? timer.Remaining : 0;
    }

    /// <summary>
    /// If the key's timer has run out, calls <paramref name="unlock"/> and returns true. The timer is forgotten once the
    /// unlock says that what it gave is kept: one that could not be written leaves the ended timer in the save, to be
    /// claimed again at the next start, so that the wait is not lost with it.
    /// </summary>
    public bool ClaimIfEnded(Guid key, Func<bool> unlock)
    {
        Initialize();
        if (Parse(SavedEndTimes.GetValueOrDefault(key)) is not { Remaining: 0 })
            return false;

        _timers.Remove(key);
        if (!unlock())
        {
            Log.Warn($"TimerUnlockService: what the timer {key} unlocks could not be kept, so it waits to be claimed again.");
            return true;
        }

        SavedEndTimes.Remove(key);
        _dataLoader.Save(true);
        return true;
    }

    /// <summary>Drops the key's timer, running or ended, from memory and from the save.</summary>
    public void Forget(Guid key)
    {
        Initialize();
        _timers.Remove(key);
        if (SavedEndTimes.Remove(key))
            _dataLoader.Save(true);
    }

    protected override void OnStart() => Initialize();

    protected override void OnFrame()
    {
        List<Guid>? ended = null;
        foreach (var (key, timer) in _timers)
        {
            if (timer.Remaining == 0)
                (ended ??= []).Add(key);
        }

        ended?.ForEach(Expire);
    }

    private static TimerData? Parse(string? text) =>
        DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var end) ? new TimerData(end) : null;

    private void Expire(Guid key)
    {
        _timers.Remove(key);
        Trace($"Timer expired for key {key}. Publishing TimerExpiredEvent.");
        _timerExpiredPublisher.Publish(new TimerExpiredEvent { TimerKey = key });
    }

    private void Trace(string message)
    {
        if (IsDebug)
            Log.Info("TimerUnlockService: " + message);
    }

    private readonly record struct TimerData(DateTime TargetTime)
    {
        public float Remaining => (float)Math.Max((TargetTime - Time.UtcNow).TotalSeconds, 0);
    }
}
