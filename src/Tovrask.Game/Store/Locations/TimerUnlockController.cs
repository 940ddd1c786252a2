/*
 * Counts down in one-second steps on a label, then records the location as bought with Timer as
 * the source and saves. StartTimer sets the state and launches the routine, which reads that state
 * at every step, so a new call replaces the location, the time and the routine together.
 */
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Store.Items;

namespace Tovrask.Store.Locations;

/// <summary>Unlocks a location after a countdown in game time. Unlike a card's timer, it is not saved.</summary>
public sealed class TimerUnlockController : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    private Routine? _countdown;

    public Label? TimerText { get; init; }

    /// <summary>Seconds.</summary>
    public float RemainingTime { get; private set; }

    public bool TimerActive { get; private set; }
    public bool Unlocked { get; private set; }
    public LocationId LocationId { get; private set; }

    public void StartTimer(LocationId locationId, float duration)
    {
        if (TimerText is null)
        {
            Log.Error("TimerUnlockController: timerText is not assigned.");
            return;
        }

        (LocationId, RemainingTime, TimerActive, Unlocked) = (locationId, duration, true, false);
        Log.Info($"TimerUnlockController: Starting timer for location {locationId} with duration {duration} sec.");
        // Two routines would both lower RemainingTime and halve the wait, so the old one is
        // stopped first.
        _countdown?.Stop();
        _countdown = StartRoutine(CountDown(TimerText));
    }

    private IEnumerator<Wait> CountDown(Label label)
    {
        // Time falls in whole steps: 3 waits three seconds, and 2.5 does too, passing 1.5 and 0.5
        // before it drops below zero.
        for (; TimerActive && RemainingTime > 0; RemainingTime--)
        {
            label.Text = TimeSpan.FromSeconds(RemainingTime).ToString(@"hh\:mm\:ss");
            Log.Info($"TimerUnlockController: For location {LocationId}, remaining time: {RemainingTime} sec.");
            yield return Wait.Seconds(1);
        }

        // A duration of zero or less skips the loop and unlocks without waiting.
        if (RemainingTime > 0 || Unlocked)
            yield break;

        Log.Info($"TimerUnlockController: Timer finished for location {LocationId}. Unlocking location.");
        label.Text = "Unlocked";
        (RemainingTime, TimerActive, Unlocked) = (0, false, true);
        _dataLoader.PlayerData.BoughtLocationsStorage.BuyLocation(LocationId, PurchaseSourceType.Timer);
        _dataLoader.Save(true);
    }
}
