/*
 * Carries a step sequence or a one-time callback from one wait to the next. Begin notes the wait
 * with its starting frame and deadline, Poll asks IsDue about it, and Advance runs on to the next
 * unmet wait or ends the routine. An exception stops and logs only this routine, so the
 * scheduler's pass goes on.
 */
namespace Tovrask.Engine.Routines;

/// <summary>A running routine, or a single call that waits its turn.</summary>
public sealed class Routine
{
    private const double Tolerance = 1e-6;

    private Wait _wait;
    private double _deadline;
    private long _waitingSinceFrame;

    internal Routine(IMortal? owner) => Owner = owner;

    /// <summary>
    /// Without an owner the comparison is null != false, which is true, so only a stop ends such a
    /// routine.
    /// </summary>
    public bool IsRunning => !WasStopped && Owner?.IsAlive != false;

    internal IMortal? Owner { get; }
    internal IEnumerator<Wait>? Steps { get; init; }
    internal Action? Callback { get; init; }
    internal CancellationToken Token { get; init; }

    private bool WasStopped { get; set; }

    public void Stop() => WasStopped = true;

    internal void Begin(Wait wait)
    {
        _wait = wait;
        _waitingSinceFrame = Time.FrameCount;
        // A 0.5 second wait begun at 10 is due from 10.499999, so rounding in the clock costs no
        // extra frame.
        _deadline = wait.Duration - Tolerance + (wait.Kind == WaitKind.RealTime ? Time.RealSeconds : Time.Seconds);
    }

    /// <summary>Goes on if the wait is over. <paramref name="moment"/> is the end of the frame, a physics step, or the routine phase.</summary>
    internal void Poll(WaitKind moment)
    {
        try
        {
            if (IsDue(moment))
                Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void RunFirstStep()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private bool IsDue(WaitKind moment)
    {
        if (moment != WaitKind.NextFrame)
            return _wait.Kind == moment;

        // Cancellation ends a wait of whatever kind here, even in its first frame, so that the
        // awaiter's GetResult can throw.
        return Token.IsCancellationRequested || (Time.FrameCount > _waitingSinceFrame && _wait.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameTime => Time.Seconds >= _deadline,
            WaitKind.RealTime => Time.RealSeconds >= _deadline,
            WaitKind.Condition => _wait.Condition!(),
            _ => false,
        });
    }

    private void Advance()
    {
        if (Steps is null)
        {
            // Stopping first means a callback that throws is not called again.
            Stop();
            Callback?.Invoke();
            return;
        }

        while (IsRunning && Steps.MoveNext())
        {
            if (Steps.Current.Condition?.Invoke() == true)
                continue;

            Begin(Steps.Current);
            return;
        }

        Stop();
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception, Owner);
    }
}
