namespace Tovrask.Engine.Graphics;

/// <summary>What one level of quality costs.</summary>
public sealed record QualityTier
{
    /// <summary>Where the fog becomes complete.</summary>
    public required float DrawDistance { get; init; }

    /// <summary>Things smaller than this share of their distance are left out.</summary>
    public required float SmallestDetail { get; init; }

    /// <summary>Beyond this distance a mesh with a far version shows that one.</summary>
    public float DetailDistance { get; init; } = float.PositiveInfinity;

    /// <summary>The share of its particles that an effect emits.</summary>
    public required float ParticleShare { get; init; }

    /// <summary>Without one, <see cref="BlobShadow"/>s show instead.</summary>
    public bool HasShadowMap { get; init; }

    /// <summary>
    /// The screen's pictures are blended from their four nearest texels; without it each pixel takes the nearest one.
    /// They are painted at the size they are shown, so the two look alike, and software GL fills the nearest faster.
    /// </summary>
    public bool BlendsScreenTexels { get; init; } = true;
}

/// <summary>How well and how often the game is drawn.</summary>
public static class QualitySettings
{
    public static IReadOnlyList<QualityTier> Levels { get; } =
    [
        new() { DrawDistance = 55, SmallestDetail = 0.012f, DetailDistance = 20, ParticleShare = 0.4f, BlendsScreenTexels = false },
        new() { DrawDistance = 110, SmallestDetail = 0.011f, DetailDistance = 20, ParticleShare = 0.7f },
        new() { DrawDistance = 300, SmallestDetail = 0.003f, ParticleShare = 1, HasShadowMap = true },
    ];

    public static QualityTier Current => Levels[Level];

    /// <summary>An index into <see cref="Levels"/>.</summary>
    public static int Level
    {
        get => App.Current.Graphics.QualityIndex;
        set => App.Current.Graphics.QualityIndex = Math.Clamp(value, 0, Levels.Count - 1);
    }

    /// <summary>Above 0, frames wait for the display.</summary>
    public static int VSyncCount
    {
        get => App.Current.Graphics.VSyncCount;
        set => App.Current.Graphics.VSyncCount = value;
    }

    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public static int TargetFrameRate
    {
        get => App.Current.Graphics.TargetFrameRate;
        set => App.Current.Graphics.TargetFrameRate = value;
    }
}
