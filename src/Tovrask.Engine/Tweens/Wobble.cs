namespace Tovrask.Engine.Tweens;

/// <summary>
/// A shake: swings a value about its resting place and leaves it exactly there, even when killed.
/// Of several on one value only the latest swings it, so they never take each other's offset for the rest.
/// </summary>
internal sealed class Wobble<T>(
    IMortal target, string channel, Func<T> get, Action<T> set, Func<T, Vector3, T> displace, Vector3[] swings, float duration)
    : Tween(target, duration) where T : IEquatable<T>
{
    private (T Resting, T Shown)? _hold;
    private bool _wasReplaced;

    private protected override void Begin()
    {
        var wobbles = App.Current.Tweens.Wobbles;
        if (wobbles.GetValueOrDefault((Target, channel)) is Wobble<T> earlier)
        {
            earlier.Settle();
            earlier._wasReplaced = true;
        }

        wobbles[(Target, channel)] = this;
    }

    private protected override void Show(float progress, int increments)
    {
        if (_wasReplaced)
            return;

        Settle();
        if (progress is <= 0 or >= 1)
            return;

        var along = progress * (swings.Length + 1);
        var next = (int)along;
        var rest = get();
        set(displace(rest, Vector3.Lerp(Swing(next - 1), Swing(next), Ease.InOutSine.At(along - next))));
        _hold = (rest, get());
    }

    private protected override void Release()
    {
        Settle();
        if (App.Current.Tweens.Wobbles.GetValueOrDefault((Target, channel)) == this)
            App.Current.Tweens.Wobbles.Remove((Target, channel));
    }

    private Vector3 Swing(int index) => index >= 0 && index < swings.Length ? swings[index] : Vector3.Zero;

    private void Settle()
    {
        // A value that somebody else has set meanwhile is the new resting place.
        if (_hold is var (rest, shown) && Target.IsAlive && get().Equals(shown))
            set(rest);

        _hold = null;
    }
}

/// <summary>The turning points of wobbles. Vibrato is the number of swings in a second.</summary>
internal static class Swings
{
    /// <summary>Each swing goes roughly against the last; <paramref name="randomness"/> is how many degrees it may stray.</summary>
    public static Vector3[] OfShake(Vector3 strength, float duration, int vibrato, float randomness, bool fadesOut)
    {
        var axes = Vector3.Min(Vector3.Abs(strength) * float.MaxValue, Vector3.One);
        var swings = new Vector3[Count(duration, vibrato)];
        var direction = (Chance.OnUnitSphere * axes).Normalized();
        for (var i = 0; i < swings.Length; i++)
        {
            var stray = Chance.OnUnitSphere * axes * MathF.Sin(float.DegreesToRadians(Math.Clamp(randomness, 0, 90))) * 0.95f;
            direction = (stray - direction).Normalized();
            swings[i] = direction * strength * (fadesOut ? 1 - (float)i / swings.Length : 1);
        }

        return swings;
    }

    private static int Count(float duration, int vibrato) => Math.Max((int)(duration * vibrato), 2);
}
