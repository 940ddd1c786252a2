namespace Tovrask.Gameplay.Hud;

/// <summary>Shows a count of seconds as minutes and seconds.</summary>
public sealed class TimerView : Component
{
    public required Label TimerLabel { get; init; }
    public int Seconds { get; set; }

    public void UpdateTimerLabel() => TimerLabel.Text = $"{Seconds / 60:00}:{Seconds % 60:00}";
}

/// <summary>Marks the place of a course's progress bar in the HUD.</summary>
public sealed class CheckpointProgressBar : Component;
