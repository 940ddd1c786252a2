namespace Tovrask.Content.UI;

// These run on real time, so a screen stays lively while the game is paused or loading.

/// <summary>Turns a widget counter-clockwise for ever.</summary>
public sealed class Turning : Component
{
    public required float DegreesPerSecond { get; init; }

    protected override void OnAnimate() => Owner.LocalEuler = new Vector3(0, 0, (float)(Time.RealSeconds * DegreesPerSecond % 360));
}

/// <summary>Swells and shrinks a widget to catch the eye.</summary>
public sealed class Throbbing : Component
{
    public float Swell { get; init; } = 0.08f;
    public float Seconds { get; init; } = 0.9f;

    /// <summary>A fraction of a beat, to make a wave of several.</summary>
    public float Lag { get; init; }

    protected override void OnAnimate() =>
        Owner.LocalScale = new Vector3(1 + Swell * (float)Math.Sin(Math.Tau * (Time.RealSeconds / Seconds - Lag)));
}

/// <summary>Springs a widget up to its size whenever it appears.</summary>
public sealed class PoppingIn : Component
{
    protected override void OnEnable() => Owner.TweenScale(Vector3.One, 0.25f).From(new Vector3(0.6f)).WithEase(Ease.OutBack).InRealTime();
}
