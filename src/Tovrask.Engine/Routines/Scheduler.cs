using System.Collections.Concurrent;

namespace Tovrask.Engine.Routines;

/// <summary>
/// Resumes routines and awaits inside the frame, in the order in which they began. It is also the main
/// thread's synchronization context, so that an awaited <see cref="Task"/> comes back to the frame loop too.
/// </summary>
internal sealed class Scheduler : SynchronizationContext
{
    private readonly List<Routine> _routines = [];
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner) { Steps = steps };
        owner.HasRoutines = true;
        _routines.Add(routine);
        routine.RunFirstStep();
        return routine;
    }

    public Routine Call(IMortal? owner, Wait wait, Action callback, CancellationToken token = default)
    {
        var routine = new Routine(owner) { Callback = callback, Token = token };
        routine.Begin(wait);
        _routines.Add(routine);
        return routine;
    }

    /// <summary>Stops the owner's routines. Its awaits and delayed calls last until it is destroyed.</summary>
    public void StopAll(Component owner)
    {
        owner.HasRoutines = false;
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && routine.Steps is not null)
                routine.Stop();
        }
    }

    public void ResumeFrameWaits()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var posted); count--)
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        Resume(WaitKind.NextFrame);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void Resume(WaitKind moment)
    {
        // What begins during this pass waits for the next one.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsRunning)
                _routines[i].Poll(moment);
        }
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;
}
