/*
 * Builds there-and-back animations for scene objects and graphics. Each extension hands its
 * target's tween method, a rest value and a peak to Bump, which chains two tweens into one
 * sequence.
 */
namespace Tovrask.Core.Toolkit;

/// <summary>Bumps: out to a peak in half the time, and back in the other half.</summary>
public static class TweenExtensions
{
    public static Sequence DOBumpScale(this SceneObject target, Vector3 defaultScale, Vector3 peak, float duration) =>
        Bump(target, target.TweenScale, defaultScale, peak, duration);

    public static Sequence DOBumpLocalMove(this SceneObject target, Vector3 defaultPos, Vector3 peak, float duration) =>
        Bump(target, target.TweenLocalMove, defaultPos, peak, duration);

    public static Sequence DOBumpRotationLocal(
        this SceneObject target, Vector3 defaultEulers, Vector3 eulers, float duration, bool randomOppositeDirection = false)
    {
        // The turn is added to the rest angles, whereas the other bumps take an absolute peak:
        // resting at 10, a turn of 30 peaks at 40, or at -20 when reversed.
        var turn = randomOppositeDirection && Chance.Range(0, 2) != 1 ? -eulers : eulers;
        return Bump(target, target.TweenLocalRotate, defaultEulers, defaultEulers + turn, duration);
    }

    public static Sequence DoBumbColor(this Graphic graphic, Color defaultColor, Color targetColor, float duration) =>
        Bump(graphic, graphic.TweenColor, defaultColor, targetColor, duration);

    /// <summary>
    /// The second tween ends on the rest value passed in, wherever the target stood at the start.
    /// </summary>
    private static Sequence Bump<T>(IMortal target, Func<T, float, Tween> tweenTo, T rest, T peak, float duration) => target.TweenSequence()
        .Append(tweenTo(peak, duration / 2).WithEase(Ease.OutQuad))
        .Append(tweenTo(rest, duration / 2).WithEase(Ease.InQuad));
}
