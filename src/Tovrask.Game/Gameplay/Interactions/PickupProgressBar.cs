namespace Tovrask.Gameplay.Interactions;

/// <summary>Shows what a gate asks for, and how much of it the player has.</summary>
public sealed class PickupProgressBar : Component
{
    public required Image IconImage { get; init; }
    public required ProgressBarController ProgressBarController { get; init; }

    public void Initialize(int total, Sprite icon)
    {
        IconImage.Sprite = icon;
        ProgressBarController.SetMaxValue(total);
    }

    public void AddProgress() => ProgressBarController.AddProgress();

    public void OnPickupCollected() => AddProgress();

    public void Hide() => Owner.SetActive(false);
}

/// <summary>A bar that fills in whole steps.</summary>
public sealed class ProgressBarController : Component
{
    private int _maxValue = 3;
    private int _currentValue;

    public required Slider ProgressBar { get; init; }
    public Label? ProgressText { get; init; }

    /// <summary>Also empties the bar.</summary>
    public void SetMaxValue(int maxValue)
    {
        (_maxValue, _currentValue) = (maxValue, 0);
        Redraw();
    }

    public void AddProgress()
    {
        _currentValue = Math.Min(_currentValue + 1, _maxValue);
        Redraw();
    }

    // The bar starts only when it is first shown, by which time its gate has set it up.
    protected override void OnStart() => Redraw();

    private void Redraw()
    {
        ProgressBar.Value = (float)_currentValue / _maxValue;
        ProgressText?.Text = $"{_currentValue}/{_maxValue}";
    }
}
