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

    public void StartTimer(LocationId locationId, float duration)
    {
        if (TimerText is null)
        {
            Log.Error("TimerUnlockController: timerText is not assigned.");
            return;
        }

        Log.Info($"TimerUnlockController: Starting timer for location {locationId} with duration {duration} sec.");
        _countdown?.Stop();
        _countdown = StartRoutine(CountDown(TimerText, locationId, duration));
    }

    private IEnumerator<Wait> CountDown(Label label, LocationId locationId, float remainingTime)
    {
        for (; remainingTime > 0; remainingTime--)
        {
            label.Text = TimeSpan.FromSeconds(remainingTime).ToString(@"hh\:mm\:ss");
            Log.Info($"TimerUnlockController: For location {locationId}, remaining time: {remainingTime} sec.");
            yield return Wait.Seconds(1);
        }

        Log.Info($"TimerUnlockController: Timer finished for location {locationId}. Unlocking location.");
        label.Text = "Unlocked";
        _dataLoader.PlayerData.BoughtLocationsStorage.BuyLocation(locationId, PurchaseSourceType.Timer);
        _dataLoader.Save(true);
    }
}
