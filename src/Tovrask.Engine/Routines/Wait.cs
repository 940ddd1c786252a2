using System.Runtime.CompilerServices;

namespace Tovrask.Engine.Routines;

/// <summary>What a routine yields, or an async method awaits, before it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, seconds, condition);

    public static Wait NextFrame => default;

    /// <summary>After the frame is drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>After the next physics step and its contact callbacks.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(double seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Asks once a frame. A condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    /// <summary>
    /// Makes the wait awaitable. It never resumes once <paramref name="owner"/> is gone; a cancelled
    /// token ends it in the next routine phase with an <see cref="OperationCanceledException"/>.
    /// </summary>
    public FrameAwaiter Async(IMortal? owner = null, CancellationToken token = default) => new(this, owner, token);
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    EndOfFrame,
    PhysicsStep,
}

public readonly struct FrameAwaiter(Wait wait, IMortal? owner, CancellationToken token) : INotifyCompletion
{
    public bool IsCompleted => token.IsCancellationRequested || wait.Condition?.Invoke() == true;

    public FrameAwaiter GetAwaiter() => this;

    public void OnCompleted(Action continuation) => App.Current.Scheduler.Call(owner, wait, continuation, token);

    public void GetResult() => token.ThrowIfCancellationRequested();
}

public static class Tasks
{
    /// <summary>Lets a task run on by itself. A failure is logged; a cancellation is not a failure.</summary>
    public static void Forget(this Task task) => _ = Watch(task);

    // Not async void: a wait may never resume, and a host that counts such methods would wait for it for ever.
    private static async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
