namespace Tovrask.DevTools.Diagnostics;

/// <summary>The frame rate, from a single frame now and then.</summary>
public sealed class FpsDisplay : Component
{
    private const float RefreshSeconds = 0.7f;

    /// <summary>The frame time is a float, whose last digit would otherwise decide a rate that lies halfway between two whole ones.</summary>
    private const int SignificantDecimals = 3;

    public required Label FpsLabel { get; init; }

    protected override void OnStart() => StartRoutine(Sample());

    private IEnumerator<Wait> Sample()
    {
        while (true)
        {
            if (Time.RealDelta > 0)
                FpsLabel.Text = $"{Math.Round(Math.Round(1.0 / Time.RealDelta, SignificantDecimals), MidpointRounding.ToEven)} FPS";

            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}

/// <summary>The frames in a second of game time, averaged over half of one.</summary>
public sealed class FPSCounter : Component
{
    private const float WindowSeconds = 0.5f;

    private float _deltasSum;
    private int _frames;

    public required Label FpsLabel { get; init; }

    protected override void OnFrame()
    {
        _deltasSum += Time.Delta;
        _frames++;
        if (_deltasSum <= WindowSeconds)
            return;

        FpsLabel.Text = $"FPS: {MathF.Floor(_frames / _deltasSum)}";
        (_deltasSum, _frames) = (0, 0);
    }
}

/// <summary>Shows and hides a frame-rate label.</summary>
public sealed class FpsToggleDebug : Component
{
    public required SceneObject FpsLabel { get; init; }

    public void ToggleLabel() => FpsLabel.SetActive(!FpsLabel.IsActiveSelf);
}
