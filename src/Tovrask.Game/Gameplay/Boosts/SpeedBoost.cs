using Tovrask.Core.Saves;

namespace Tovrask.Gameplay.Boosts;

/// <summary>Counts down the time for which punches take half as long. The save holds that time, and whoever grants more adds it there.</summary>
public sealed class SpeedBoost : Component
{
    public const string SaveKey = "speedPotion";

    [Inject] private readonly DataLoader _dataLoader = null!;

    private int _shownSeconds;

    public required Label TimeText { get; init; }
    public required CanvasGroup Group { get; init; }

    /// <summary>How many times faster than usual the player punches.</summary>
    public static float FactorOf(PlayerData player) => player.BoostTimeSave.GetTimes(SaveKey) > 0 ? 2 : 1;

    protected override void OnFrame()
    {
        var times = _dataLoader.PlayerData.BoostTimeSave;
        var seconds = times.GetTimes(SaveKey);
        Group.Alpha = seconds > 0 ? 1 : 0;
        if (seconds <= 0)
            return;

        times.UpdateTime(SaveKey, Math.Max(seconds - Time.Delta, 0));
        if ((int)seconds == _shownSeconds)
            return;

        _shownSeconds = (int)seconds;
        TimeText.Text = BoostSystem.Clock(_shownSeconds);
    }
}
