/*
 * Checks the rewards that depend on time or chance: the daily days, the timed gifts and the
 * roulette wheel. The tests start through Start, move the game's clock instead of waiting for
 * hours, and read the result from window labels and from the save. Several edit the stored times
 * to imitate a clock that was changed, and others cut the game off in the middle of a reward.
 * Holdings and AssertPaid work as a pair: one takes a snapshot before a spin, the other compares
 * it with what the prize should have added.
 */
using Tovrask.Content.Zones;
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.DailyRewards;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Roulette;
using Tovrask.Store.DailyRewards;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Progression;

public sealed class RewardTests
{
    [Fact]
    public void Each_day_pays_once_and_a_week_later_the_first_starts_a_new_round()
    {
        using var game = Start();
        // Day 2 is clicked while it is still closed. It must pay nothing, so the count of claimed
        // rewards ends at 1 after day 1.
        game.ClaimDay(2);
        game.ClaimDay(1);
        Assert.Equal((6, 10f, 1), (game.Save.PlayerData.Skills.PlayerTrophies, game.Save.PlayerData.Skills.PlayerPower, game.Save.PlayerData.GetDayliRewardCount));

        // Day 2 opens 24 hours after day 1 was claimed: at 23:59 it is still closed, and one more
        // minute opens it.
        game.Clock.Advance(new TimeSpan(23, 59, 0));
        Assert.Equal(["Claimed", "Unavailable", "Unavailable"], FirstDays(game));
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(["Claimed", "Available", "Unavailable"], FirstDays(game));
        game.ClaimDay(2);
        game.Restart();
        Assert.Equal(["Claimed", "Claimed", "Unavailable"], FirstDays(game));
        // Power goes from 10 to 140, so day 2 paid 130, and the sum survived the restart.
        Assert.Equal(140, game.Save.PlayerData.Skills.PlayerPower);

        // This makes seven days since day 1 was claimed. Days 3 and 4 can then be claimed one
        // after the other, because days open by the time since the first claim and not since the
        // latest one.
        game.Restart(TimeSpan.FromDays(6));
        var boosts = game.Overhear<AttackModificator>();
        game.ClaimDay(3);
        game.ClaimDay(4);
        Assert.Contains(boosts, boost => boost is { Modificator: 2, ModificatorTime: 600 });
        Assert.Single(game.Save.PlayerData.InventoryData.PetsInventoryName);
        // With the week over, day 1 can be claimed again. It pays another 6 trophies and closes
        // the days after it, day 3 included, which was claimed a moment ago.
        game.ClaimDay(1);
        Assert.Equal(12, game.Save.PlayerData.Skills.PlayerTrophies);
        Assert.Equal(["Claimed", "Unavailable", "Unavailable"], FirstDays(game));
        // One day into the new round day 2 opens again, so the marks of the old round must be
        // gone.
        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal(["Claimed", "Available", "Unavailable"], FirstDays(game));
    }

    [Fact]
    public void A_day_missing_from_the_save_is_not_picked_and_a_potion_won_in_the_lobby_waits_for_the_level()
    {
        using var game = Start(save =>
        {
            // Indexes count from 0, so this is day 1. Claimed two days ago, it leaves day 2 missed
            // and day 3 open today.
            save.PlayerData.DaylyTimeSave.UpdateTime(0, Time.UtcNow.AddDays(-2));
            save.PlayerData.DaylyTimeSave.PickDayly(0);
        });
        Assert.Equal(1, game.CountLogged("Daily reward 2 is missing"));

        game.GoTo("Lobby");
        game.ClaimDay(3);
        game.GoTo("Tovrask_level_1");
        // The potion lasts 600 seconds. The full 10:00 on arrival shows that none of it ran off in
        // the lobby.
        Assert.Equal("10:00", game.TextOf("BoostTimer/Amount"));
    }

    [Fact]
    public void A_day_beyond_the_line_of_the_week_is_still_built_and_waits_its_turn()
    {
        using var game = Start();
        // Each day pays as many trophies as its number, so the total tells which days paid: day 1
        // and day 8 make 9.
        DaylyRewardConfig[] days = [.. Enumerable.Range(1, 8).Select(day => new DaylyRewardConfig { RewardDayTitle = $"Day {day}", DaylyType = DaylyType.Trophies, RewardCount = day })];
        // The event brings in the zone with the eight days, and the window is then built again to
        // show them.
        game.Publish(new NextLocationOpenedEvent { OpenedLevel = new ZoneConfig { Name = "Long week", ZoneDaylyCollection = new() { DaylyRewardConfigs = days } } });
        Scene.Get<DaylyRewardView>().InitializeDaylyRewardWindow();
        game.ClaimDay(1);
        Assert.Equal("Unavailable", LastDay());

        game.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("Available", LastDay());
        game.ClaimDay(8);
        Assert.Equal((9, "Claimed"), (game.Save.PlayerData.Skills.PlayerTrophies, LastDay()));

        string LastDay()
        {
            // The label is read after a visit to the window, as in FirstDays, so that it is
            // compared in its current state.
            game.InWindow("Daily", () => { });
            return game.TextOf("DailyWindow/Day8/Claim");
        }
    }

    [Fact]
    public void Rewards_are_those_of_the_furthest_open_zone()
    {
        // Progress counts from 0 while zones are looked up from 1, so a progress of 7 means zone
        // 8.
        using var game = Start(save => save.PlayerData.LevelProgress = 7);
        game.ClaimDay(1);
        Assert.Equal(3 * ZoneTable.Of(8).ThropiesAdd, game.Save.PlayerData.Skills.PlayerTrophies);
    }

    [Fact]
    public void Gifts_count_down_across_restarts_pay_once_and_start_again_after_the_last()
    {
        using var game = Start();
        // The first gift takes a minute: 50 seconds pass across the restart and 11 more in play.
        // Had the restart begun the count anew, nothing would be ready.
        game.Restart(TimeSpan.FromSeconds(50));
        Assert.Equal(0, game.PickReadyGifts());
        game.Wait(11);
        Assert.Equal(1, game.PickReadyGifts());
        Assert.True(game.Save.PlayerData.Skills.PlayerPower > 10);
        Assert.Equal("<color=green>Picked</color>", game.TextOf("Gift1/Time"));
        Assert.Equal("01:30m", game.TextOf("Gift6/Count"));

        // Listening has to begin before the clock moves, or the announcement of the gifts that
        // come ready would be missed.
        var announcements = game.Overhear<FreeGiftEvent>();
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.Wait(1);
        Assert.Equal("<color=white>Available!</color>", game.TextOf("NextGift/Amount"));
        Assert.NotEmpty(announcements);
        // Twenty minutes are enough for the eight gifts still unpicked, which makes nine with the
        // first.
        Assert.Equal(8, game.PickReadyGifts());
        game.Wait(1);
        Assert.Equal(2, game.Save.PlayerData.InventoryData.PetsInventoryName.Count);
        // Picking the last gift starts the round again: the next is due in a minute and the ninth
        // in twenty, less the second or two already gone.
        Assert.Matches("00:5[89]", game.TextOf("NextGift/Amount"));
        Assert.Matches("19:5[89]", game.TextOf("Gift9/Time"));
    }

    [Fact]
    public void After_the_clock_went_back_a_gift_counts_down_from_now_and_not_from_the_future()
    {
        using var game = Start();
        game.Quit();
        // The edit is made while the game is shut, so that Boot meets nine start times lying a day
        // ahead.
        game.EditSave(save => Enumerable.Range(0, 9).ToList().ForEach(id => save.PlayerData.GiftTimeSave.UpdateTime(id, game.Clock.GetUtcNow().UtcDateTime.AddDays(1))));

        game.Boot();
        // A gift counted from the stored time would need a day more. Being ready after 61 seconds
        // shows that its start was brought back to now.
        game.Wait(61);
        Assert.Equal(1, game.PickReadyGifts());
    }

    [Fact]
    public void After_the_clock_went_back_the_wheel_and_the_daily_rewards_wait_no_longer_than_from_now()
    {
        using var game = Start();
        game.Quit();
        // Two times are needed because the daily rewards are stored in UTC and the wheel in local
        // time. Mixing them would shift the wait by the offset of the time zone.
        var (ahead, aheadHere) = (game.Clock.GetUtcNow().UtcDateTime.AddDays(1), game.Clock.GetLocalNow().DateTime.AddDays(1));
        game.EditSave(save =>
        {
            save.PlayerData.DaylyTimeSave.UpdateTime(0, ahead);
            save.PlayerData.DaylyTimeSave.PickDayly(0);
            // This field holds whole seconds since the Unix epoch, unlike the other saved times
            // here, which are dates.
            save.DailyRewardProgress.LastClaimTimestamp = (long)(ahead - DateTime.UnixEpoch).TotalSeconds;
            save.PlayerData.RouletTimeSaver.UpdateTime(0, DateTime.SpecifyKind(aheadHere, DateTimeKind.Local));
        });

        game.Boot();
        game.InWindow("Roulette", () => { });
        // The wheel is checked after its two hours, and 22 more make up the 24 that both daily
        // rewards wait. Left in the future, the stored times would still block all three.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Wait(1.1);
        Assert.True(Scene.Get<RouletTimeManager>().IsFreeSpinAvailable());
        game.Clock.Advance(TimeSpan.FromHours(22));
        Assert.Equal(["Claimed", "Available", "Unavailable"], FirstDays(game));
        Assert.True(game.Resolve<DailyRewardService>().IsRewardAvailable());
    }

    [Fact]
    public void A_clock_moved_forward_and_back_does_not_open_a_new_daily_round_at_once()
    {
        using var game = Start();
        var now = game.Clock.GetUtcNow().UtcDateTime;
        // Day 1 is set to yesterday and day 2 to eight days ahead, so the stored times lie nine
        // days apart, more than a whole week's round.
        game.Restart(editSave: save =>
        {
            // The second day was claimed with the clock eight days ahead.
            var days = save.PlayerData.DaylyTimeSave;
            days.UpdateTime(0, now.AddDays(-1));
            days.UpdateTime(1, now.AddDays(8));
            days.PickDayly(0);
            days.PickDayly(1);
        });

        Assert.Equal(["Claimed", "Claimed", "Unavailable"], FirstDays(game));
        // The time ahead must be replaced on disk too, not just passed over while the game runs.
        Assert.InRange(game.SaveOnDisk.PlayerData.DaylyTimeSave.GetTime(1)!.Value, now, now.AddMinutes(1));
        // Tomorrow is two days after day 1 was claimed, which is when day 3 opens.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(["Claimed", "Claimed", "Available"], FirstDays(game));
    }

    [Fact]
    public void A_last_daily_claim_that_the_calendar_cannot_hold_counts_as_now()
    {
        // This many seconds before 1970 is over thirty million years, while DateTime begins at
        // year 1, so a plain conversion would throw.
        using var game = Start(save => save.DailyRewardProgress.LastClaimTimestamp = -1_000_000_000_000_000);
        var daily = game.Resolve<DailyRewardService>();
        game.Step(3);

        // The wait is a full day again, and the lower bound leaves room for the time that the
        // frames take.
        Assert.InRange(daily.GetTimeUntilNextReward(), TimeSpan.FromHours(23.9), TimeSpan.FromDays(1));
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - game.SaveOnDisk.DailyRewardProgress.LastClaimTimestamp, 0, 60);
        Assert.Equal(1, game.CountLogged("a time that the calendar cannot hold"));
    }

    [Fact]
    public void The_wheel_pays_what_is_under_its_pointer_free_every_two_hours_or_for_an_ad()
    {
        using var game = Start(save => save.PlayerData.LevelProgress = 3);
        game.FrameSeconds = 0.1;
        var wheel = Scene.Get<RouletView>();
        HashSet<RouletReward> seen = [];
        for (var spin = 0; spin < 8; spin++)
        {
            var before = Holdings(game);
            game.SpinWheel();
            // Finds the winner from the picture: the icon whose up direction has the largest Y
            // stands at the top, under the pointer. Its index is also the index of the reward, so
            // the payment is checked against what the player sees.
            var top = wheel.RouletImageElements.Index().MaxBy(icon => icon.Item.Owner.Up.Y).Index;
            seen.Add(wheel.RouletCollection.RouletReward[top]);
            AssertPaid(game, wheel.RouletCollection.RouletReward[top], before);
        }

        // The draw is random, so the test asks just that eight spins give at least three different
        // rewards.
        Assert.True(seen.Count > 2);
        // Of the eight spins the first is free, and the other seven cost one ad each.
        Assert.Equal(7, game.Ads.Rewarded.Impressions);
        // A free spin returns after two hours. After 90 minutes half an hour is left, less some
        // seconds, hence 00:29.
        game.Restart(TimeSpan.FromMinutes(90));
        Assert.StartsWith("+1 Spin in 00:29:", game.TextOf("SpinTimer"));
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Wait(2.2);
        Assert.Equal("Free spin available!", game.TextOf("SpinTimer"));
    }

    [Theory]
    [InlineData(RouletType.Trophies, "quit")]
    [InlineData(RouletType.Trophies, "kill")]
    [InlineData(RouletType.Power, "leave")]
    [InlineData(RouletType.Power, "kill")]
    [InlineData(RouletType.PotionPower, "quit")]
    [InlineData(RouletType.PotionPower, "kill")]
    [InlineData(RouletType.Pet, "quit")]
    [InlineData(RouletType.Pet, "leave")]
    [InlineData(RouletType.Pet, "kill")]
    public void A_spin_that_is_cut_short_still_pays(RouletType prize, string then)
    {
        using var game = Start();
        var wheel = Scene.Get<RouletView>();
        // With the other weights at 0 the wanted prize is the one that can be drawn, so the test
        // knows what has to be paid.
        var reward = wheel.RouletCollection.RouletReward.First(reward => reward.RouletTypes == prize);
        foreach (var other in wheel.RouletCollection.RouletReward.Where(other => other != reward))
            other.Probability = 0;

        var before = Holdings(game);
        game.OpenWindow("Roulette");
        game.Click("RouletteWindow/Spin");
        // One second into the spin the wheel is interrupted in one of three ways: an orderly
        // restart, a change of scene, or a kill followed by a new boot.
        game.Wait(1);
        if (then == "quit")
        {
            game.Restart();
        }
        else if (then == "leave")
        {
            game.GoTo("Lobby");
        }
        else
        {
            game.Kill();
            game.Boot();
        }

        AssertPaid(game, reward, before);
        // The free spin has to count as used as well, or cutting a spin short would give both the
        // prize and another free spin.
        Assert.NotNull(game.Save.PlayerData.RouletTimeSaver.GetTime(wheel.RouletTimeManager.RouletId));
    }

    [Theory]
    [InlineData("DailyWindow/Day4/Claim")]
    [InlineData("GiftsWindow/Gift3/Pick")]
    public void A_pet_claimed_just_before_a_kill_is_kept_with_its_day_or_its_gift(string claim)
    {
        // Day 1 claimed three days ago opens day 4, and the three minutes of the restart below
        // make gift 3 ready, so one setup serves both cases.
        using var game = Start(save =>
        {
            save.PlayerData.DaylyTimeSave.UpdateTime(0, Time.UtcNow.AddDays(-3));
            save.PlayerData.DaylyTimeSave.PickDayly(0);
        });
        game.Restart(TimeSpan.FromMinutes(3));
        game.OpenWindow(claim.StartsWith("Daily", StringComparison.Ordinal) ? "Daily" : "Gifts");
        game.Click(claim);
        // Focus is lost between the claim and the kill. The next boot has just what reached the
        // disk by then, and the pet and its mark must both be there.
        game.App.HasFocus = false;
        game.Kill();
        game.Boot();

        Assert.Single(game.Save.PlayerData.InventoryData.PetsInventoryName);
        // Indexes count from 0: info 3 belongs to day 4 and time 2 to gift 3.
        if (claim.StartsWith("Daily", StringComparison.Ordinal))
            Assert.True(game.Save.PlayerData.DaylyTimeSave.GetInfo(3));
        else
            Assert.Equal(Time.UtcNow, game.Save.PlayerData.GiftTimeSave.GetTime(2)!.Value, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void The_wheel_draws_by_weight_and_only_among_its_five_sectors()
    {
        // The draw is measured against the running sum of the weights. With 1, 1, 1, 1, 0 a draw
        // of 2.5 falls in the third sector, index 2, and 4 still belongs to index 3. A draw of 4.5
        // is past the total and goes to the last sector, index 4. In the lists of six the sixth
        // weight is left out, so even a draw of 10 gives index 4.
        RouletReward[] Wheel(params float[] weights) => [.. weights.Select(weight => new RouletReward { RouletTypes = RouletType.Power, Probability = weight })];
        (RouletReward[] Rewards, float Draw, int Drawn)[] cases =
        [
            (Wheel(1, 1, 1, 1, 0), 0, 0),
            (Wheel(1, 1, 1, 1, 0), 2.5f, 2),
            (Wheel(1, 1, 1, 1, 0), 4, 3),
            (Wheel(1, 1, 1, 1, 0), 4.5f, 4),
            (Wheel(0, 0, 0, 0, 1, 9), 1, 4),
            (Wheel(0, 0, 0, 0, 1, 9), 10, 4),
            (Wheel(2, 1), 3, 1),
        ];

        Assert.All(cases, test => Assert.Equal(test.Drawn, RouletView.RewardIndexAt(test.Rewards, test.Draw)));
    }

    /// <summary>
    /// Applies the common settings first and the test's own edit last, so a test can override them.
    /// </summary>
    private static TestGame Start(Action<Snapshot>? edit = null) => TestGame.Start(save =>
    {
        (save.ShowedRateUs, save.PlayerData.SessionNumber) = (true, 5);
        edit?.Invoke(save);
    });

    /// <summary>
    /// Visits the daily window before reading, then returns the button texts of days 1 to 3 in
    /// order.
    /// </summary>
    private static string[] FirstDays(TestGame game)
    {
        game.InWindow("Daily", () => { });
        return [.. Enumerable.Range(1, 3).Select(day => game.TextOf($"DailyWindow/Day{day}/Claim"))];
    }

    /// <summary>Trophies, power and pets.</summary>
    private static Vector3 Holdings(TestGame game) => new(
        game.Save.PlayerData.Skills.PlayerTrophies, game.Save.PlayerData.Skills.PlayerPower, game.Save.PlayerData.InventoryData.PetsInventoryName.Count);

    /// <summary>
    /// The unit vectors follow the order of Holdings: X for trophies, Y for power, Z for pets. A
    /// potion changes none of them, so its gain is zero and its remaining time is checked instead.
    /// </summary>
    private static void AssertPaid(TestGame game, RouletReward reward, Vector3 before)
    {
        var gain = reward.RouletTypes switch
        {
            RouletType.Trophies => Vector3.UnitX,
            RouletType.Power => Vector3.UnitY,
            RouletType.Pet => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
        Assert.Equal(before + gain * reward.Amount, Holdings(game));
        // Up to two seconds of the potion may already have run off when this is read.
        if (reward.IsTimeVisible)
            Assert.InRange(game.Save.PlayerData.BoostTimeSave.GetTimes(BoostSystem.SaveKey), reward.PotionTime - 2, reward.PotionTime);
    }
}
