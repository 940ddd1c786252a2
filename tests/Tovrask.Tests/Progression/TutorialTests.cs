/*
 * Plays the tutorial as a new player would, by steering along the guide line until the current
 * step changes. AssertAsked checks the panel for a step, FollowTheLine carries the player through
 * it, and AssertOver checks that no guidance is left. Further tests cover steps whose goals were
 * met beforehand and a step whose condition cannot be created.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.UI;
using Tovrask.Progression.Tutorials;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Progression;

public sealed class TutorialTests
{
    /// <summary>
    /// The order counts: the position of a key is the step number expected in the reports, and the
    /// same keys mark the steps as completed in the save.
    /// </summary>
    private static readonly string[] Keys =
    [
        "ToPortalCondition", "PowerLevelCondition", "TrophyLevelCondition", "TrophyStageCondition", "BuyPetCondition", "GetFirstRewardCondition",
    ];

    private static LineRenderer Line => Scene.Get<TutorialViewModel>().Get<LineRenderer>();
    /// <summary>
    /// Looked up on each use, because a restart replaces the scene and its manager. It is null once
    /// no step is left.
    /// </summary>
    private static string? Step => Scene.Get<TutorialManager>().CurrentStep?.StepName;

    [Fact]
    public void ANewPlayerWhoFollowsTheArrowsGetsThroughEveryStepAndIsNotAskedAgain()
    {
        using var game = TestGame.Start();
        AssertAsked(game, "Portal", "Follow the arrows and punch through the walls!");
        Assert.True(game.IsVisible("WalkingHint"));
        FollowTheLine(game, seconds: 25);
        Assert.True(game.IsVisible("Confetti"));
        var scrap = Scene.Get<ConfettiBurst>().Owner.Children[0];
        // Two frames are enough to show that the scraps move and are not just visible.
        var from = scrap.Position;
        game.Step(2);
        Assert.NotEqual(from, scrap.Position);
        game.WalkTo(GroundPlan.TrophyGate);

        // The power gained on the way here is not fixed, so the expected text takes it from the
        // save.
        AssertAsked(game, "Gain power", $"{game.Save.PlayerData.Skills.PlayerPower}/40");
        Assert.False(game.IsVisible("WalkingHint") || game.IsVisible("Confetti"));
        FollowTheLine(game, seconds: 15);

        AssertAsked(game, "Gain trophies", "2/6");
        FollowTheLine(game, seconds: 30);
        AssertAsked(game, "Unlock new stage", "6/10");
        FollowTheLine(game, seconds: 30);
        // Ten trophies open the second zone, which is progress 1 when counted from 0.
        Assert.Equal(1, game.Save.PlayerData.LevelProgress);

        // The restart has to resume at the pet step, not at the portal.
        game.Restart();
        AssertAsked(game, "Buy pets", "0/1");
        game.Teleport(GroundPlan.Spawn);
        // The height is removed from the end of the line, so just its place on the ground is
        // compared with the stand.
        Assert.Equal(GroundPlan.EggStand.Position, Line.To.Flattened());
        Assert.True(game.BuyAndHatchEgg());

        AssertAsked(game, "Get dayli reward", "0/1");
        // This step is done in a window and not at a place, so the pointer on the screen takes
        // over from the line.
        Assert.False(Line.Enabled);
        Assert.True(game.IsVisible("TutorialPointer"));
        game.OpenWindow("Daily");
        game.Click("DailyWindow/Day1/Claim");
        game.Click("DailyWindow/Close");
        AssertOver(game);

        game.Restart();
        AssertOver(game);
        Assert.All(Keys, key => Assert.True(game.SaveOnDisk.PlayerData.TutorialProgress.IsTutorialCompleted(key)));
        Assert.Equal(1, game.CountLogged("Initialize tutorial"));
    }

    [Fact]
    public void WhatWasDoneAheadOfItsTurnPassesAtOnceAndTrophiesStandInForAPet()
    {
        // 5000 power is far above the 40 asked for, and one daily reward is already counted, so
        // both steps are met before their turn.
        using var game = TestGame.Start(save =>
        {
            save.PlayerData.Skills.SetPlayerPower(5000);
            save.PlayerData.GetDayliRewardCount = 1;
        });

        // Given after the start, which would otherwise open the zones that they pay for and put the player in the furthest.
        game.Save.PlayerData.Skills.SetPlayerTrophies(50);
        AssertAsked(game, "Portal", "Follow the arrows and punch through the walls!");
        // Just the portal has to be walked to. The 50 trophies then meet the trophy steps and also
        // the pet step, although no pet was bought.
        FollowTheLine(game, seconds: 15);
        AssertOver(game);

        var reported = game.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("tutorial_step_name") || line.StartsWith("step_number"));
        // Each key gives two lines in order, for the first one its name and then "step_number 0".
        // The first two matching lines of the log come before these and are skipped.
        Assert.Equal(Keys.SelectMany((key, index) => new[] { $"tutorial_step_name {key}", $"step_number {index}" }), reported.Skip(2));
    }

    [Fact]
    public void AStepOfAnUnknownKindIsReportedAndBlocksTheRest()
    {
        using var game = TestGame.Start(scene: "Lobby");
        // Has to be announced before the manager is added, since the error comes while the steps
        // run.
        game.ExpectError("Неудалось создать условие: Broken");
        var easy = new TutorialStep { StepName = "Easy", ConditionTypeName = nameof(PowerLevelCondition) };
        // System.Object is a type that exists but is no condition, so finding the type by name is
        // not enough.
        var broken = new TutorialStep { StepName = "Broken", ConditionTypeName = "System.Object" };
        Scene.Root.AddChild("Tutorial").Add(new TutorialManager { TutorialSteps = [easy, broken, easy], Character = game.Player.View });
        game.Step(10);

        Assert.Equal("Broken", Step);
        // Ten frames have passed on the broken step, and it must be reported once and not on each
        // frame. The easy step behind it stays out of reach.
        Assert.Equal(1, game.CountLogged("Неудалось"));
    }

    /// <summary>
    /// Steers anew on each check, since the line's ends move with the player and the goal. It stops
    /// when the step's name changes, with seconds as the limit, and then lets go of the steering so
    /// that the player does not walk on.
    /// </summary>
    private static void FollowTheLine(TestGame game, double seconds)
    {
        var step = Step;
        game.WaitUntil(() =>
        {
            game.Steer(Line.To - Line.From);
            return Step != step;
        }, seconds);
        game.Steer(Vector3.Zero);
    }

    private static void AssertAsked(TestGame game, string name, string description)
    {
        // The wait leaves the panel time to change to the new step before its texts are read.
        game.Wait(1.2);
        Assert.True(game.IsVisible("TutorialPanel"));
        Assert.Equal((name, description), (game.TextOf("TutorialPanel/Name"), game.TextOf("TutorialPanel/Description")));
    }

    private static void AssertOver(TestGame game)
    {
        game.Wait(1.2);
        Assert.Null(Step);
        Assert.False(game.IsVisible("TutorialPanel") || game.IsVisible("TutorialPointer") || Line.Enabled);
    }
}
