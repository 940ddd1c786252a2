/*
 * Bends a tween's linear progress into an eased share: the Show methods of Tween<T> and Sequence
 * pass the progress of a pass through At. Many curves are written out only in their In form, and
 * Out and InOut derive the rest by calling At again with turned or halved time.
 */
namespace Tovrask.Engine.Tweens;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    OutElastic,
    OutBounce,
}

/// <summary>Penner's curves. Each runs from 0 to 1; the back and elastic ones overshoot on the way.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Both ends are answered before any formula runs, so rounding cannot spoil them:
    /// Tween&lt;T&gt;.Show compares the share with exactly 1 to set the end value itself.
    /// </summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.OutCirc => Out(Ease.InCirc, t),
        Ease.InOutCirc => InOut(Ease.InCirc, t),
        Ease.InBack => Back(t, Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => t < 0.5f ? Back(2 * t, Overshoot * 1.525f) / 2 : 1 - Back(2 - 2 * t, Overshoot * 1.525f) / 2,
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * MathF.Tau / 3),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// InOutQuad at 0.75 gives 1 - InQuad(0.5) / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    /// <summary>
    /// Negative until t passes overshoot / (overshoot + 1), about 0.63 for 1.70158, and exactly 1
    /// at t = 1.
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    private static float Bounce(float x)
    {
        // Neighbouring arcs meet at height 1: at x = 2 the second gives 0.25 + 0.75, the third
        // 0.0625 + 0.9375.
        var (top, depth) = x switch { < 1 => (0, 1), < 2 => (1.5f, 1 / 4f), < 2.5f => (2.25f, 1 / 16f), _ => (2.625f, 1 / 64f) };
        return (x - top) * (x - top) + 1 - depth;
    }
}
