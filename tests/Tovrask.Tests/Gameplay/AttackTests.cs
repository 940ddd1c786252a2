/*
 * Plays punching through a whole started game: walls, bags, boosts and the automatic attack. A
 * test shapes the save before the start, publishes events for speed, damage or purchases, then
 * lets game time run until a condition holds or a limit passes. Results are read from the save,
 * the walls, the log and the texts on screen, and overheard CreatePunchVFXEvents serve as the
 * count of punches. Every test starts and disposes a game of its own.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Controls;
using Tovrask.Gameplay.Walking;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Gameplay.WallTests;

namespace Tovrask.Tests.Gameplay;

public sealed class AttackTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(12)]
    public void TheAutomaticAttackOpensZoneTwoHandsOffWithinNinetySeconds(int framesPerSecond)
    {
        using var game = TestGame.Start();
        game.FrameSeconds = 1.0 / framesPerSecond;
        game.Hold(Key.Space, 0.25);
        game.StartAutoAttack();
        // The assertion sits inside the condition, so the player's height is checked again and
        // again along the way, not just at the end.
        game.WaitUntil(() =>
        {
            Assert.InRange(game.PlayerPosition.Y, -0.05f, 0.05f);
            return game.Save.PlayerData.LevelProgress == 1;
        }, 90);

        // LevelProgress counts from 0 and ZoneTable from 1, so progress 1 means that zone 1 has
        // been paid for. The trophies must equal its price exactly, neither spent nor overshot.
        Assert.Equal(ZoneTable.Of(1).NeedRewardCount, game.Save.PlayerData.Skills.PlayerTrophies);
    }

    [Fact]
    public void ItRunsTheLongestRowAtTheSpeedOfTheBestGear()
    {
        using var game = TestGame.Start(
            save =>
            {
                save.PlayerData.LevelProgress = 14;
                save.PlayerData.Skills.SetPlayerPower(5e6f);
            },
            scene: LevelScene.NameOf(3));
        game.Publish(new MovementSpeedUpdateEvent { speed = 30 });
        game.Publish(new AutoAttackSpeedUpdateEvent { Speed = 300 });
        var hits = game.Overhear<CreatePunchVFXEvent>();
        game.StartAutoAttack();
        // Three passes along the row, each paying ThropiesAdd. The test is for equality, so a pass
        // that paid too much would run into the time limit.
        game.WaitUntil(() => game.Save.PlayerData.Skills.PlayerTrophies == 3 * ZoneTable.Of(15).ThropiesAdd, 15);

        // Four walls fall to one punch and six to two, so none was slipped through or hit from afar.
        Assert.Equal(3 * 16, hits.Count);
    }

    [Fact]
    public void TheKeysTheJoystickAndTheButtonEachTakeControlBack()
    {
        using var game = TestGame.Start();
        var button = Scene.Get<AutoAttackController>();
        var joystick = Scene.Get<Joystick>();
        joystick.Owner.SetActive(true);
        Action[] ways =
        [
            () => game.Press(Key.A),
            () => game.Click("AutoAttack"),
            () => game.Drag(joystick.Rect.WorldRect.Center, joystick.Rect.WorldRect.Center + new Vector2(60, 0)),
        ];
        foreach (var takeBack in ways)
        {
            game.StartAutoAttack();
            game.Wait(0.5);
            Assert.Same(button.AutoAttackActive, button.AutoAttackBackground.Sprite);

            // After 0.2 seconds for coming to rest, the player must stay put for half a second; a
            // changed sprite alone would not show that the attack has let go.
            takeBack();
            game.Wait(0.2);
            var stopped = game.PlayerPosition;
            game.Wait(0.5);
            Assert.InRange(Vector3.Distance(stopped, game.PlayerPosition), 0, 0.01f);
            Assert.Same(button.AutoAttackDeactive, button.AutoAttackBackground.Sprite);
            // Brings the player back to the starting place, so that the next way of taking control
            // begins under the same conditions.
            game.WalkTo(GroundPlan.Spawn, GroundPlan.AutoAttackStart);
        }
    }

    [Fact]
    public void ItWorksTheZoneThatThePlayerIsInAndSwitchesItselfOffBeforeThereIsOne()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 1);
        var reload = Scene.Load(Scene.Name);
        game.WaitUntil(() => reload.IsDone);
        // Frames this short let two steps pass with almost no game time, so the event arrives
        // before the reloaded scene has told which zone the player is in. The normal frame length
        // must be restored before the real run.
        game.FrameSeconds = 0.0001;
        game.Publish(new AutoAttackEvent { enabled = true });
        game.Step(2);
        Assert.False(Scene.Get<AutoAttack>().AutoAttackEnabled);

        game.FrameSeconds = 1.0 / 60;
        game.StartAutoAttack();
        game.WaitUntil(() => WallOf(2, 0).CurrentHealth < WallOf(2, 0).MaxHealth, 3);

        // Carried into another zone while it is on, it leaves the old wall alone and turns to the new row.
        game.Teleport(GroundPlan.Spawn);
        // The health is noted after the teleport, so a punch that still lands on the old wall from
        // then on makes the last assertion fail.
        var left = WallOf(2, 0).CurrentHealth;
        game.WaitUntil(() => WallOf(1, 0).IsDestroyed, 5);
        Assert.Equal(left, WallOf(2, 0).CurrentHealth);
    }

    [Theory]
    [InlineData(1, 0.698)]
    [InlineData(50, 0.6)]
    public void PunchesKeepTheGlovesRhythmUntilThePlayerStepsAway(float glove, double secondsPerPunch)
    {
        using var game = TestGame.Start();
        // A step of 2 milliseconds keeps the error of the measured interval within the tolerance
        // of 0.005. The second WaitUntil starts at the first hit, so its result is the time
        // between two punches.
        game.FrameSeconds = 0.002;
        game.Publish(new AutoAttackSpeedUpdateEvent { Speed = glove });
        var hits = game.Overhear<CreatePunchVFXEvent>();
        game.Teleport(GroundPlan.FirstWall - new Vector3(0, 0, 2));
        game.Hold(Key.W, 0.1);
        game.WaitUntil(() => hits.Count == 1, 1);
        Assert.Equal(secondsPerPunch, game.WaitUntil(() => hits.Count == 2, 1), 0.005);

        // Stepping back must cancel the punch under way: the count stays at 2 through the next
        // second and the cancelling is logged once.
        game.Hold(Key.S, 0.1);
        game.Wait(1);
        Assert.Equal((2, 1), (hits.Count, game.CountLogged("Attack canceled")));
    }

    [Fact]
    public void BagsGivePowerAndTheGoldBagDoublesItOnceItIsOwned()
    {
        // 398 lies just below the mark of 400, so a few punches at a plain bag cross it and the
        // log must show it once.
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerPower(398));
        var skills = game.Save.PlayerData.Skills;
        Assert.Equal("1 Level", Scene.Get<PunchBallView>().PunchBallTitle.Text);
        WalkUpTo(GroundPlan.GoldBag);
        game.Wait(1.5);
        Assert.Equal(398, skills.PlayerPower);

        WalkUpTo(GroundPlan.PunchingBags[0]);
        game.WaitUntil(() => skills.PlayerPower == 401, 3);
        Assert.Equal((1, "401"), (game.CountLogged("step_power_raised 400"), game.TextOf("Power/Amount")));
        Assert.Contains(Scene.Root.Children, thing => thing.Name == "BagHit");

        // The player still stands at the plain bag, so one more punch shows the doubled gain, 401
        // to 403, and it is read from the disk to prove that it was saved. The gold bag, which
        // gave nothing before, then adds 2 as well, making 405.
        game.Publish(new BuyGoldBagEvent());
        game.Wait(0.8);
        Assert.Equal(403, game.SaveOnDisk.PlayerData.Skills.PlayerPower);
        WalkUpTo(GroundPlan.GoldBag);
        game.WaitUntil(() => skills.PlayerPower == 405, 1);

        void WalkUpTo(Place bag)
        {
            // Sets the player down beside the bag on its +X side and turned by -90 degrees, so
            // that holding W walks straight at it.
            game.Teleport(bag.Position + new Vector3(2.5f, 0, 0), yaw: -90);
            game.Hold(Key.W, 0.2);
        }
    }

    /// <summary>
    /// Despite the method's name the result is a multiple of the number's own power of ten: 345
    /// goes up in hundreds to 400, 1001 in thousands to 2000, and 10 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(345, 400)]
    [InlineData(999, 1000)]
    [InlineData(1001, 2000)]
    public void TheFirstPowerMarkIsTheNextRoundNumber(int power, int mark) => Assert.Equal(mark, PunchBallTriger.RoundUpToPowerOfTen(power));

    [Fact]
    public void ABoostMultipliesDamageNotGainAndComesBackAsAPotionAfterARestart()
    {
        using var game = TestGame.Start();
        game.Publish(new AttackModificator { Modificator = 5, ModificatorTime = 125 });
        game.Wait(1.5);
        // 125 less 1.5 seconds leaves 123.5, which is shown rounded up as 124.
        Assert.Equal("02:04", game.TextOf("BoostTimer/Amount"));

        game.Publish(new AttackModificator { Modificator = 1.5f, ModificatorTime = 6 });
        // The second boost replaces the first: power 10 times 1.5 gives 15, while the gain stays
        // at a plain 1. After the restart the factor is 2, so power 11 gives 22.
        Assert.Equal(15, FirstPunch());
        Assert.Equal(11, game.Save.PlayerData.Skills.PlayerPower);
        Assert.Equal("00:05", game.TextOf("BoostTimer/Amount"));

        game.Restart();
        Assert.True(game.IsVisible("BoostTimer"));
        Assert.Equal(22, FirstPunch());
        game.Press(Key.S);
        game.WaitUntil(() => !game.IsVisible("BoostTimer"), 5);
        game.Step();
        Assert.Equal(0, game.SaveOnDisk.PlayerData.BoostTimeSave.GetTimes(BoostSystem.SaveKey));

        float FirstPunch()
        {
            // The wall is looked up on each call because the restart builds the scene anew.
            var wall = WallOf(1, 0);
            game.StartAutoAttack();
            game.WaitUntil(() => wall.CurrentHealth < wall.MaxHealth, 3);
            return wall.MaxHealth - wall.CurrentHealth;
        }
    }

    // Bought again and again a boost runs past the hour, and an edited save may hold a time that no clock counts.
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(3700, "61:40")]
    [InlineData(1e38f, "35791394:07")]
    public void APotionOfAnyLengthInTheSaveIsCountedDownAfterARestart(float seconds, string shown)
    {
        using var game = TestGame.Start();
        // Minutes are not carried into hours, so 3700 seconds read 61:40. The hugest time is
        // capped at int.MaxValue seconds, 35791394 * 60 + 7.
        game.Save.PlayerData.BoostTimeSave.UpdateTime(BoostSystem.SaveKey, seconds);
        game.Restart();
        Assert.Equal(shown, game.TextOf("BoostTimer/Amount"));

        game.Wait(3);
        Assert.True(game.IsVisible("BoostTimer"));
    }
}
