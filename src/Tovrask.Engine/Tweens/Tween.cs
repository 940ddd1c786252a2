namespace Tovrask.Engine.Tweens;

public enum LoopType
{
    Restart,
    BackAndForth,

    /// <summary>Each pass goes on from where the last one ended.</summary>
    Incremental,
}

internal enum TweenClock
{
    GameTime,
    RealTime,
    PhysicsStep,
}

/// <summary>A change over time. It plays from the moment it is made, and dies with its target.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private protected const double Tolerance = 1e-5;

    private double _time;
    private int _pass;
    private bool _hasBegun;

    private protected Tween(IMortal target, float duration)
    {
        (Target, Duration) = (target, Math.Max(duration, 0));
        App.Current.Tweens.Add(this);
    }

    public IMortal Target { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds played so far, over all passes and without the delay.</summary>
    public float Elapsed => (float)Math.Max(_time - Delay, 0);

    public bool IsComplete { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !WasKilled && !IsOrphaned;

    /// <summary>Yield or await this to wait until the tween has completed or was killed.</summary>
    public Wait Finished => Wait.Until(() => !IsActive);

    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal TweenClock Clock { get; set; }
    internal bool IsNested { get; set; }
    internal bool WasKilled { get; private set; }
    internal bool IsListed { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal virtual bool IsOrphaned => !Target.IsAlive;
    internal double TotalDuration => Loops == Forever ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill()
    {
        if (WasKilled)
            return;

        WasKilled = true;
        Release();
        if (!IsOrphaned)
            Killed?.Invoke();
    }

    /// <summary>Jumps to the end. An endless tween has none, and is only killed.</summary>
    public void Complete()
    {
        if (IsActive && !IsComplete && Loops != Forever)
            Seek(TotalDuration);

        Kill();
    }

    /// <summary>
    /// Plays again from the start, also once it has completed or was killed, from the values that it finds as it goes, as
    /// a new tween would: a start given by <see cref="Tween{T}.From"/> is forgotten, and each member of a sequence reads
    /// its start again when its turn comes. A tween that is made ahead and killed at once can so be kept for a change
    /// that comes again and again from wherever the value then is, and makes no new objects.
    /// </summary>
    public void Replay()
    {
        if (IsNested)
            throw new InvalidOperationException("A member of a sequence plays with the sequence.");

        if (IsOrphaned)
            return;

        Revive();
        Seek(0);
        if (!IsListed)
            App.Current.Tweens.Add(this);
    }

    public override string ToString() => $"Tween of {Target}";

    internal void Advance(float seconds)
    {
        Seek(_time + seconds);
        if (IsComplete)
            Kill();
    }

    /// <summary>Shows the given moment. A sequence that loops also sends its members back in time.</summary>
    internal void Seek(double time)
    {
        _time = time;
        var played = time - Delay;
        if (WasKilled || (played < -Tolerance && !_hasBegun))
            return;

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
            Started?.Invoke();
        }

        var isAtEnd = time >= TotalDuration - Tolerance;
        var passes = isAtEnd ? Loops : Duration > 0 ? Math.Max(played, 0) / Duration : 0;
        var pass = isAtEnd ? Loops - 1 : (int)passes;
        for (; _pass < pass; _pass++)
            EndPass(IsBackward(_pass));

        _pass = pass;
        var progress = (float)(passes - pass);
        Show(IsBackward(pass) ? 1 - progress : progress, LoopType == LoopType.Incremental ? pass : 0);
        if (WasKilled)
            return;

        Updated?.Invoke();
        var completes = isAtEnd && !IsComplete && !WasKilled;
        IsComplete = isAtEnd;
        if (completes)
            Completed?.Invoke();
    }

    internal void ReviveAsMember() => Revive();

    /// <summary>Back to life and back before its start, as before it first played: it reads its start anew and calls its start callback.</summary>
    private protected virtual void Revive()
    {
        _hasBegun = false;
        ForgetStart();
        WasKilled = false;
        (_time, _pass, IsComplete) = (0, 0, false);
    }

    /// <summary>The delay is over: the moment to read the value to start from.</summary>
    private protected virtual void Begin() { }

    private protected virtual void ForgetStart() { }

    private protected virtual void Show(float progress, int increments) { }

    private protected virtual void EndPass(bool wasBackward) { }

    private protected virtual void Release() { }

    private bool IsBackward(int pass) => LoopType == LoopType.BackAndForth && pass % 2 == 1;
}

/// <summary>Takes a value from what it is when the tween begins to an end value.</summary>
public abstract class Tween<T> : Tween where T : struct
{
    private readonly Func<T, T, float, T> _blend;
    private T _end;
    private T? _start;

    private protected Tween(IMortal target, T end, float duration, Func<T, T, float, T> blend)
        : base(target, duration) => (_end, _blend) = (end, blend);

    /// <summary>Starts from this value instead, and shows it at once.</summary>
    public Tween<T> From(T start)
    {
        _start = start;
        Set(start);
        return this;
    }

    /// <inheritdoc cref="Tween.Replay"/>
    /// <param name="to">The end to play towards from now on.</param>
    public void Replay(T to)
    {
        if (!IsNested)
            _end = to;

        Replay();
    }

    private protected abstract T Get();

    private protected abstract void Set(T value);

    private protected override void Begin() => _start ??= Get();

    private protected override void ForgetStart() => _start = null;

    private protected override void Show(float progress, int increments)
    {
        var share = Ease.At(progress) + increments;
        Set(share == 1 ? _end : _blend(_start!.Value, _end, share));
    }
}

/// <summary>A value read and written through callbacks of any kind.</summary>
internal sealed class CallbackTween<T>(IMortal target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
    : Tween<T>(target, end, duration, blend) where T : struct
{
    private protected override T Get() => get();

    private protected override void Set(T value) => set(value);
}

/// <summary>
/// A value of one object, read and written by callbacks that are given the object. Those can be static, so that such a
/// tween makes no closure: the tweens of the interface come and go all through play.
/// </summary>
internal sealed class MemberTween<TSubject, T>(
    IMortal target, TSubject subject, Func<TSubject, T> get, Action<TSubject, T> set, T end, float duration, Func<T, T, float, T> blend)
    : Tween<T>(target, end, duration, blend) where T : struct
{
    private protected override T Get() => get(subject);

    private protected override void Set(T value) => set(subject, value);
}

/// <summary>Settings of a tween, chained onto the call that makes it.</summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0);
        return tween;
    }

    /// <summary>Plays so many passes in all; a negative count never ends.</summary>
    public static T Looping<T>(this T tween, LoopType type = LoopType.Restart, int count = Tween.Forever) where T : Tween
    {
        (tween.LoopType, tween.Loops) = (type, count < 0 ? Tween.Forever : Math.Max(count, 1));
        return tween;
    }

    /// <summary>Plays on while the game is paused.</summary>
    public static T InRealTime<T>(this T tween) where T : Tween
    {
        tween.Clock = TweenClock.RealTime;
        return tween;
    }

    public static T InPhysicsSteps<T>(this T tween) where T : Tween
    {
        tween.Clock = TweenClock.PhysicsStep;
        return tween;
    }

    /// <summary>Called when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Called when the tween is killed, and also after it has completed; never once its target is gone.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
