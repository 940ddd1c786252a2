namespace Tovrask.Engine.Tweens;

/// <summary>Tweens of any value. The target is the object or component that they die with and can be killed by.</summary>
public static class Tweening
{
    public static Sequence TweenSequence(this IMortal target) => new(target);

    /// <summary>A call after some seconds that can be killed like any tween.</summary>
    public static Tween TweenDelay(this IMortal target, float seconds, Action callback) => new Pause(target, seconds).OnComplete(callback);

    public static Tween<float> TweenValue(this IMortal target, float from, float to, float duration, Action<float> set) =>
        target.TweenValue(() => from, set, to, duration);

    public static Tween<float> TweenValue(this IMortal target, Func<float> get, Action<float> set, float to, float duration) =>
        new CallbackTween<float>(target, get, set, to, duration, Blend.Float);

    public static Tween<Vector2> TweenValue(this IMortal target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new CallbackTween<Vector2>(target, get, set, to, duration, Blend.Vector2);

    public static Tween<Vector3> TweenValue(this IMortal target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new CallbackTween<Vector3>(target, get, set, to, duration, Blend.Vector3);

    public static Tween<Color> TweenValue(this IMortal target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        new CallbackTween<Color>(target, get, set, to, duration, Blend.Color);

    public static Tween<float> TweenFade(this IMortal target, Material material, float alpha, float duration) =>
        target.TweenValue(() => material.Color.A, value => material.Color = material.Color with { A = value }, alpha, duration);

    /// <summary>Members of a sequence belong to the sequence, and so to its target.</summary>
    public static void KillTweens(this IMortal target) => App.Current.Tweens.ForEachOf(target, static tween => tween.Kill());

    /// <summary>A tween of one member of <paramref name="subject"/>; with static callbacks it makes no closure.</summary>
    public static Tween<float> TweenMember<TSubject>(
        this IMortal target, TSubject subject, Func<TSubject, float> get, Action<TSubject, float> set, float to, float duration) =>
        new MemberTween<TSubject, float>(target, subject, get, set, to, duration, Blend.Float);

    /// <inheritdoc cref="TweenMember{TSubject}(IMortal, TSubject, Func{TSubject, float}, Action{TSubject, float}, float, float)"/>
    public static Tween<Vector2> TweenMember<TSubject>(
        this IMortal target, TSubject subject, Func<TSubject, Vector2> get, Action<TSubject, Vector2> set, Vector2 to, float duration) =>
        new MemberTween<TSubject, Vector2>(target, subject, get, set, to, duration, Blend.Vector2);

    /// <inheritdoc cref="TweenMember{TSubject}(IMortal, TSubject, Func{TSubject, float}, Action{TSubject, float}, float, float)"/>
    public static Tween<Vector3> TweenMember<TSubject>(
        this IMortal target, TSubject subject, Func<TSubject, Vector3> get, Action<TSubject, Vector3> set, Vector3 to, float duration) =>
        new MemberTween<TSubject, Vector3>(target, subject, get, set, to, duration, Blend.Vector3);

    /// <inheritdoc cref="TweenMember{TSubject}(IMortal, TSubject, Func{TSubject, float}, Action{TSubject, float}, float, float)"/>
    public static Tween<Color> TweenMember<TSubject>(
        this IMortal target, TSubject subject, Func<TSubject, Color> get, Action<TSubject, Color> set, Color to, float duration) =>
        new MemberTween<TSubject, Color>(target, subject, get, set, to, duration, Blend.Color);

    private sealed class Pause(IMortal target, float duration) : Tween(target, duration);

    private static class Blend
    {
        public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
        public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
        public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;
        public static readonly Func<Color, Color, float, Color> Color = Graphics.Color.Lerp;
    }
}
