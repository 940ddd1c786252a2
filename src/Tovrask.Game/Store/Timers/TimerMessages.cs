/*
 * Tells subscribers which key's timer ran out while the game was running.
 */
namespace Tovrask.Store.Timers;

public sealed class TimerExpiredEvent
{
    public Guid TimerKey { get; set; }
}
