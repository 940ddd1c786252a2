/*
 * Makes tweens that write the pose of a SceneObject, which is both the target they die with and
 * the thing they change. Moves and scales go through TweenMember with static callbacks, rotations
 * through callbacks that capture the object, and shakes lay the swings from Swings.OfShake over a
 * rest pose. A tween joins the player's list as it is constructed, so it needs no separate start.
 */
namespace Tovrask.Engine.Tweens;

/// <summary>Tweens of an object's position, rotation and scale. Rotations are Euler degrees.</summary>
public static class PoseTweens
{
    /// <summary>
    /// The value to start from is read when the delay is over, unless From has given one, so a
    /// delayed move sets out from wherever the object then is.
    /// </summary>
    public static Tween<Vector3> TweenMove(this SceneObject target, Vector3 to, float duration) =>
        target.TweenMember(target, static moved => moved.Position, static (moved, value) => moved.Position = value, to, duration);

    public static Tween<Vector3> TweenLocalMove(this SceneObject target, Vector3 to, float duration) =>
        target.TweenMember(target, static moved => moved.LocalPosition, static (moved, value) => moved.LocalPosition = value, to, duration);

    public static Tween<Vector3> TweenScale(this SceneObject target, Vector3 to, float duration) =>
        target.TweenMember(target, static scaled => scaled.LocalScale, static (scaled, value) => scaled.LocalScale = value, to, duration);

    /// <summary>
    /// The number becomes the scale of all three axes and replaces the present scale; it does not
    /// multiply it.
    /// </summary>
    public static Tween<Vector3> TweenScale(this SceneObject target, float to, float duration) => target.TweenScale(new Vector3(to), duration);

    /// <summary>Takes the shortest way round each axis.</summary>
    public static Tween<Vector3> TweenRotate(this SceneObject target, Vector3 to, float duration) =>
        new CallbackTween<Vector3>(target, () => target.Euler, value => target.Euler = value, to, duration, BlendAngles);

    /// <inheritdoc cref="TweenRotate"/>
    public static Tween<Vector3> TweenLocalRotate(this SceneObject target, Vector3 to, float duration) =>
        new CallbackTween<Vector3>(target, () => target.LocalEuler, value => target.LocalEuler = value, to, duration, BlendAngles);

    /// <summary>Turns on by so many degrees about its own axes, whole turns included.</summary>
    public static Tween<Vector3> TweenSpin(this SceneObject target, Vector3 degrees, float duration)
    {
        // Read here as well as in OnStart, because From writes a turn at once, before the tween
        // has begun.
        var start = target.LocalRotation;
        // The tween blends plain degrees from zero and not rotations, so 720 stays two full turns.
        // OnStart runs after the delay but before the first value is shown, and again after a
        // Replay, so each run turns on from the rotation found then.
        return target.TweenValue(() => Vector3.Zero, turn => target.LocalRotation = start * Rotations.FromEuler(turn), degrees, duration)
            .OnStart(() => start = target.LocalRotation);
    }

    /// <summary>Vibrato is the number of swings in a second, randomness the degrees by which a swing may stray.</summary>
    public static Tween ShakePosition(
        this SceneObject target, Vector3 strength, float duration, int vibrato = 10, float randomness = 90, bool fadesOut = true) =>
        WobblePosition(target, Swings.OfShake(strength, duration, vibrato, randomness, fadesOut), duration);

    /// <inheritdoc cref="ShakePosition"/>
    public static Tween ShakeRotation(
        this SceneObject target, Vector3 strength, float duration, int vibrato = 10, float randomness = 90, bool fadesOut = true) =>
        WobbleRotation(target, Swings.OfShake(strength, duration, vibrato, randomness, fadesOut), duration);

    /// <summary>
    /// From 350 to 10 the difference is 20, so halfway gives 360 and not 180. The result may leave
    /// the range of one turn; at a share of exactly 1 Tween&lt;T&gt;.Show sets the given end
    /// instead.
    /// </summary>
    private static Vector3 BlendAngles(Vector3 from, Vector3 to, float t) =>
        from + new Vector3(Scalars.DeltaAngle(from.X, to.X), Scalars.DeltaAngle(from.Y, to.Y), Scalars.DeltaAngle(from.Z, to.Z)) * t;

    private static Wobble<Vector3> WobblePosition(SceneObject target, Vector3[] swings, float duration) =>
        new(target, "position", () => target.LocalPosition, value => target.LocalPosition = value, Vector3.Add, swings, duration);

    /// <summary>
    /// Rotations combine by multiplying, so the swing's degrees become a quaternion first. It
    /// stands on the right, as in TweenSpin, to turn the object about its own axes.
    /// </summary>
    private static Wobble<Quaternion> WobbleRotation(SceneObject target, Vector3[] swings, float duration) =>
        new(target, "rotation", () => target.LocalRotation, value => target.LocalRotation = value,
            static (rest, swing) => rest * Rotations.FromEuler(swing), swings, duration);
}
