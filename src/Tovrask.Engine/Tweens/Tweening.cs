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
        new(target, get, set, to, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween<Vector2> TweenValue(this IMortal target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new(target, get, set, to, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween<Vector3> TweenValue(this IMortal target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new(target, get, set, to, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween<Color> TweenValue(this IMortal target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        new(target, get, set, to, duration, Color.Lerp);

    public static Tween<float> TweenFade(this IMortal target, Material material, float alpha, float duration) =>
        target.TweenValue(() => material.Color.A, value => material.Color = material.Color with { A = value }, alpha, duration);

    /// <summary>Members of a sequence belong to the sequence, and so to its target.</summary>
    public static void KillTweens(this IMortal target) => App.Current.Tweens.ForEachOf(target, static tween => tween.Kill());

    private sealed class Pause(IMortal target, float duration) : Tween(target, duration);
}
