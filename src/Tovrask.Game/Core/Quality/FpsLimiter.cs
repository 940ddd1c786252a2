namespace Tovrask.Core.Quality;

/// <summary>Keeps a fast machine from drawing frames that nobody sees.</summary>
public sealed class FpsLimiter : Component
{
    private const int FrameRateCap = 120;

    public int Fps { get; init; } = 175;

    protected override void OnCreate() => (QualitySettings.VSyncCount, QualitySettings.TargetFrameRate) = (1, FrameRateCap);
}
