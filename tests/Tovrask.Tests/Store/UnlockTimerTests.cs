/*
 * Checks the prize timers of TimerUnlockService in a fully booted game. Each test starts its own
 * TestGame, registers or plants an end time, moves the clock or restarts with time away, and
 * resolves the service again after a restart. A claim passes an unlock callback, so counting its
 * calls shows whether the prize was paid once, twice or not at all.
 */
using Tovrask.Store.Timers;

namespace Tovrask.Tests.Store;

public sealed class UnlockTimerTests
{
    private static readonly Guid Prize = new("11111111-2222-3333-4444-555555555555");

    [Fact]
    public void A_timer_runs_through_a_restart_and_ends_once()
    {
        using var game = TestGame.Start();
        game.Resolve<TimerUnlockService>().RegisterTimerUnlock(Prize, 60);
        // The later registration must count: 3600 s less the 1800 s away leaves the 1800 asserted
        // below, while 60 s would have run out.
        game.Resolve<TimerUnlockService>().RegisterTimerUnlock(Prize, 3600);
        game.Restart(away: TimeSpan.FromMinutes(30));
        var (timers, unlocks) = (game.Resolve<TimerUnlockService>(), 0);
        bool Unlock() => ++unlocks > 0;
        var ends = game.Overhear<TimerExpiredEvent>();
        game.Resolve<ISubscriber<TimerExpiredEvent>>().Subscribe(end => timers.ClaimIfEnded(end.TimerKey, Unlock));
        Assert.Equal(1800, timers.GetRemainingTime(Prize), 1f);
        Assert.False(timers.ClaimIfEnded(Prize, Unlock));

        game.Clock.Advance(TimeSpan.FromMinutes(30));
        // Three steps give a second expiry event room to show up.
        game.Step(3);

        Assert.Equal((1, 1), (ends.Count(end => end.TimerKey == Prize), unlocks));
        Assert.DoesNotContain(Prize, game.SaveOnDisk.TimerUnlockData.unlockEndTimes.Keys);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(120)]
    public void A_timer_that_ends_with_no_card_to_see_it_waits_to_be_claimed(int secondsPlayed)
    {
        // With 0 s played the timer ends while the game is closed; with 120 s it ends in play with
        // nobody subscribed.
        using var game = TestGame.Start();
        game.Resolve<TimerUnlockService>().RegisterTimerUnlock(Prize, 60);
        game.Clock.Advance(TimeSpan.FromSeconds(secondsPlayed));
        game.Step();
        game.Restart(away: TimeSpan.FromHours(1));
        var (timers, unlocks) = (game.Resolve<TimerUnlockService>(), 0);
        bool Unlock() => ++unlocks > 0;

        timers.ClaimIfEnded(Prize, Unlock);
        timers.ClaimIfEnded(Prize, Unlock);

        Assert.Equal(1, unlocks);
    }

    [Fact]
    public void A_spoilt_end_time_and_an_empty_key_start_nothing()
    {
        // "soon" cannot be parsed as a time, so even a willing callback gets no claim.
        using var game = TestGame.Start(save => save.TimerUnlockData.unlockEndTimes[Prize] = "soon");
        var timers = game.Resolve<TimerUnlockService>();

        timers.RegisterTimerUnlock(Guid.Empty, 60);

        Assert.Equal((0f, false), (timers.GetRemainingTime(Guid.Empty), timers.ClaimIfEnded(Prize, () => true)));
        Assert.Equal((1, 1), (game.CountLogged("Failed to parse target time"), game.CountLogged("with empty key")));
    }
}
