/*
 * Checks the parts that make up a level: checkpoints, stage timing, moving platforms, loop
 * animators, level bounds, part colours and coins. Most tests build a few objects on a bare stage,
 * let a set time pass and compare positions or timings with values worked out by hand; the
 * checkpoint and coin tests use the full game. Where a component reads its children, the tree is
 * completed before it joins the scene.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Obby;
using Tovrask.Core.Coins;
using Tovrask.Gameplay.Checkpoints;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Obstacles;
using Tovrask.Gameplay.Stages;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class StageTests
{
    [Fact]
    public void Checkpoints_are_numbered_by_their_stages_names_as_a_person_would_count()
    {
        using var game = TestGame.Start();
        var course = new SceneObject("Course");
        var stages = course.AddChild("StagesRoot");
        // The names are out of order on purpose, Scenery sits outside StagesRoot, and Stage2 is
        // inactive.
        foreach (var name in (string[])["Stage10", "Stage2", "Scenery", "Stage1"])
            (name.StartsWith("Stage") ? stages : course).AddChild(new SceneObject(name) { IsActiveSelf = name != "Stage2" }).Add(new ObbyCheckpoint());

        var controller = course.Add(new CheckpointController());
        Scene.Root.AddChild(course);
        game.Step();
        // Numbers are compared as numbers, since plain text order would put Stage10 before Stage2.
        // The inactive stage still counts, and the checkpoint outside StagesRoot does not.
        Assert.Equal([(0, "Stage1"), (1, "Stage2"), (2, "Stage10")], controller.Checkpoints.Select(flag => (flag.Number, flag.Owner.Name)));
        Assert.Null(controller.PreviousCheckpoint);
    }

    /// <summary>
    /// Loops of 1.5 and 2 seconds meet after 6, which is four of one and three of the other. A
    /// stage with no obstacles reports -1 and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(new float[0], -1, 0)]
    [InlineData(new[] { 1.5f, 2 }, 6, 0)]
    [InlineData(new[] { 0.7f, 1.1f }, 30.05f, 1)]
    public void A_stage_finds_the_loop_on_which_its_obstacles_meet(float[] loops, float expected, int errors)
    {
        using var game = BareStage.Start();
        game.ExpectError("unable to resolve animateables");
        var root = new SceneObject("Stage1");
        foreach (var loop in loops)
            root.Add(new Metronome { SecondsInLoop = loop });

        var stage = root.Add(new Stage());
        Scene.Root.AddChild(root);
        game.Wait(7);
        Assert.Equal(expected, stage.Loop, 0.06f);
        // Timing is the fraction of the current loop that has passed: after 7 seconds of a 6
        // second loop, 7 / 6 leaves about 0.167.
        Assert.Equal(loops.Length == 0 ? -1 : 7 / stage.Loop % 1, stage.Timing, 0.01f);
        Assert.Equal(errors, game.CountLogged("unable to resolve animateables"));
    }

    [Fact]
    public void Platforms_report_their_loops_and_one_waypoint_is_too_few()
    {
        using var game = BareStage.Start();
        game.ExpectError("2 точки");
        var ferry = Scene.Root.AddChild(Platforms.Ferry(new Vector3(4, 0, 0), speed: 2)).Get<MovingPlatform>();
        var table = Scene.Root.AddChild(Platforms.Turntable(degreesPerSecond: 90)).Get<RotatingPlatform>();
        var stranded = Scene.Root.AddChild("Stranded");
        stranded.Add(new Body());
        // A single waypoint gives the platform nowhere to go, so it must log one error and stay
        // where it is.
        stranded.Add(new MovingPlatform { Waypoints = [ferry.Waypoints[1]] });
        game.Wait(4.5);

        Assert.Equal((6, 4), (ferry.SecondsInLoop, table.SecondsInLoop));
        // 4.5 seconds into a 6 second loop is 0.75. The turntable needs 360 / 90 = 4 seconds a
        // turn, so it is 0.125 into its second one.
        Assert.Equal(0.75f, ferry.Timing, 0.01f);
        Assert.Equal(0.125f, table.Timing, 0.01f);
        Assert.Equal((Vector3.Zero, 1), (stranded.Position, game.CountLogged("2 точки")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_loop_animator_under_a_moved_and_turned_parent_stays_in_the_space_it_names(bool hasBody, bool isLocal)
    {
        var (offset, turn) = (new Vector3(0, 0, 4), new Vector3(0, 30, 0));
        using var game = BareStage.Start();
        var parent = Scene.Root.AddChild(new SceneObject("Parent") { LocalPosition = new Vector3(50, 5, 0), LocalEuler = new Vector3(0, 90, 0) });
        var thing = parent.AddChild("Thing", Vector3.UnitY);
        var start = thing.Position;
        var animator = thing.Add(hasBody ? WithBody() : Plain());

        game.Wait(1.02);
        // The parent is turned by 90 degrees, so a local offset of 4 along Z shows up as 4 along X
        // in the world, while a global offset stays on Z.
        Assert.Equal(0, Vector3.Distance(start + (isLocal ? new Vector3(4, 0, 0) : offset), thing.Position), 0.02f);
        // Parent and animator both turn about the vertical axis, so the yaw is 90 + 30 in either
        // space.
        Assert.Equal(120, thing.Euler.Y, 0.2f);

        // Disabling has to put the thing back on its starting pose, not leave it partway through
        // the loop.
        animator.Enabled = false;
        game.Wait(0.5);
        Assert.Equal(0, Vector3.Distance(start, thing.Position), 0.001f);
        Assert.Equal(90, thing.Euler.Y, 0.01f);

        Component Plain()
        {
            var loop = new ObjectLoopAnimator.TransformTypeLoop
            {
                TransformType = isLocal ? ObjectLoopAnimator.TransformTypes.Local : ObjectLoopAnimator.TransformTypes.Global,
            };
            return new ObjectLoopAnimator { Position = loop with { Vector = offset }, Rotation = loop with { Vector = turn } };
        }

        Component WithBody()
        {
            // The body is added here, before the caller attaches the returned animator, so the
            // animator finds it in place.
            thing.Add(new Body { IsKinematic = true });
            var loop = new ObjectLoopAnimatorRigidbody.TransformTypeLoop
            {
                ShouldReset = true,
                TransformType = isLocal ? ObjectLoopAnimatorRigidbody.TransformTypes.Local : ObjectLoopAnimatorRigidbody.TransformTypes.Global,
            };
            return new ObjectLoopAnimatorRigidbody { Position = loop with { Vector = offset }, Rotation = loop with { Vector = turn } };
        }
    }

    [Fact]
    public void Level_bounds_mark_two_corners_and_the_colorer_deals_its_palette_round()
    {
        Material[] palette = [new("First"), new("Second")];
        var level = new SceneObject("Level") { LocalPosition = new Vector3(10, 3, 0) };
        var parts = Enumerable.Range(0, 3).Select(i => level.AddChild("Part", new Vector3(i, 0, 2 * i)).Show(Shapes.Cube)).ToList();
        level.Add(new PartColorer { ColorPalette = new PartsColorPalette { Colors = palette } }).Color();
        level.Add(new LevelBounds { SpawnPointPrefab = () => new SceneObject("Marker") });
        using var game = BareStage.Start(scene => scene.AddChild(level));
        game.Step();

        Assert.Equal([palette[0], palette[1], palette[0]], parts.Select(part => part.Material));
        // The part centres run from x 10 to 12 and z 0 to 4, and half a cube on each side gives
        // the corners. The markers lie at height 0 although the level is at 3. They follow the
        // three parts among the children, hence the skip.
        Assert.Equal([new(9.5f, 0, -0.5f), new(12.5f, 0, 4.5f)], level.Children.Skip(3).Select(marker => marker.Position));
    }

    [Fact]
    public void A_coin_in_a_level_pays_once_and_is_saved()
    {
        using var game = TestGame.Start();
        var value = game.Resolve<GameEconomyConfig>().CoinValue;
        var coin = Scene.Get<CoinPickup>().Owner;
        game.Teleport(coin.Position);
        game.Wait(0.5);
        Assert.False(coin.IsAlive);
        // The player stays on the coin for half a second, so an exact match shows that it was paid
        // for once and that the save reached the disk.
        Assert.Equal(value, game.SaveOnDisk.PlayerData.SoftMoney);
    }

    /// <summary>
    /// Reports a fixed loop length and a Timing that never moves, so the stage's own Timing has to
    /// come from elapsed time.
    /// </summary>
    private sealed class Metronome : Component, IObstacleAnimateable
    {
        public float Timing => 0;
        public required float SecondsInLoop { get; init; }
    }
}
