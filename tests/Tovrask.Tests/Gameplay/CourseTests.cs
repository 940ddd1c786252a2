/*
 * Plays the obstacle course and checks its flags, respawns, stage loading, gates and boss. Each
 * test begins in the course scene; one runs it from end to end with CourseRunner, while the others
 * jump ahead with SkipToStage and put the player in place with Teleport. Deaths are counted
 * through the static Player.OnDeath, and a gate's state is read from its collider through GateOf
 * and IsOpen.
 */
using Tovrask.Content.Obby;
using Tovrask.Gameplay.Bosses;
using Tovrask.Gameplay.Checkpoints;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Obstacles;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Stages;
using Tovrask.Gameplay.Walking;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class CourseTests : IDisposable
{
    private const int Hurdles = 2;
    private const int LeverStage = 5;
    private const int KeycardStage = 9;
    private const int MeatStage = 13;
    private const int BossStage = 15;

    private readonly TestGame _game = TestGame.Start(scene: CourseRunner.SceneName);
    private readonly CheckpointController _checkpoints = Scene.Get<CheckpointController>();
    /// <summary>
    /// The test framework builds a new instance for each test, so the count starts at zero every
    /// time.
    /// </summary>
    private int _deaths;

    public CourseTests() => Player.OnDeath += CountDeath;

    /// <summary>
    /// The event is static and outlives the test, so a handler left on it would keep this instance
    /// alive and go on counting.
    /// </summary>
    public void Dispose()
    {
        Player.OnDeath -= CountDeath;
        _game.Dispose();
    }

    [Fact]
    public void A_player_with_keys_alone_passes_every_flag_beats_the_boss_and_leaves_by_the_door()
    {
        var (wins, reached) = (_game.Overhear<LevelWinEvent>(), new HashSet<CheckpointBase>());
        // The set counts a flag once, however often it is touched. It is hooked up before the run
        // so that the first flags are not missed.
        _checkpoints.Checkpoints.ToList().ForEach(checkpoint => checkpoint.OnTouch += flag => reached.Add(flag));
        var runner = new CourseRunner(_game);
        runner.Run(from: 0, to: runner.LastStage);

        Assert.Equal(0, _deaths);
        Assert.Equal(CoursePlan.Stages.Count + 1, reached.Count);
        Assert.Single(wins);
        // Winning sets the progress back to the start, while the last flag alone remains claimed.
        Assert.Equal(0, _checkpoints.CurrentCheckpointIndex);
        Assert.Equal([_checkpoints.Checkpoints[^1]], _checkpoints.Checkpoints.Where(checkpoint => checkpoint.WasClaimed));
        Assert.InRange(_game.SaveOnDisk.PlayerData.SoftMoney, 100, 400);

        _game.WalkTo("LobbyDoor", via: _game.PlayerPosition + new Vector3(0, 0, 8));
        _game.WaitUntil(() => Scene.Name == "Lobby");
    }

    [Fact]
    public void Spikes_and_falls_cost_one_stage_and_an_earlier_flag_changes_nothing()
    {
        var stage = _game.SkipToStage(Hurdles);
        var flag = stage.ObbyCheckpoint!;
        Assert.Equal("2", flag.Get<CheckpointNumber>().NumberLabel.Text);
        Assert.All(flag.Get<CheckpointFlag>().MeshRenderers, cloth => Assert.Same(flag.Get<CheckpointFlag>().GreenFlag, cloth.Material));
        Assert.NotNull(flag.Owner.FindInChildren<ParticleSystem>());

        _game.WalkTo(flag.Position + new Vector3(0, 0, 15));
        Assert.Equal(1, _deaths);
        AssertAt(flag.Position);

        // Stage 1 lies behind the flag already reached. The fall to the side therefore has to lead
        // back to flag 2, with the index still at 2.
        _game.SkipToStage(1);
        _game.WalkTo(_game.PlayerPosition + new Vector3(30, 0, 0));
        _game.WaitUntil(() => _deaths == 2);
        // The death is counted before the player is necessarily back at the flag, so the respawn
        // gets a moment.
        _game.Wait(0.1);
        Assert.Equal(Hurdles, _checkpoints.CurrentCheckpointIndex);
        AssertAt(flag.Position);
    }

    [Fact]
    public void Only_nearby_stages_run_the_rest_show_a_likeness_and_a_respawn_never_finds_its_stage_gone()
    {
        var flag = _game.SkipToStage(12).ObbyCheckpoint!;
        // One stage behind the player and two ahead are running: at 12 that is 11 to 14. The flags
        // outside these four are matched by a likeness each.
        Assert.Equal([11, 12, 13, 14], Scene.FindAll<Stage>().Select(stage => stage.Id));
        Assert.Equal(_checkpoints.Checkpoints.Count - 4, Scene.AllObjects().Count(thing => thing is { Name: "Likeness", IsActive: true }));
        Assert.Equal("12", flag.Get<CheckpointNumber>().NumberLabel.Text);

        // From stage 3 the stage of flag 12 is no longer running, yet it is where the player must
        // respawn. It has to be back by the time they arrive.
        _game.SkipToStage(3);
        Assert.False(flag.IsRunning);
        _game.Teleport(_game.PlayerPosition + new Vector3(30, 0, 0));
        _game.Wait(4);
        Assert.Equal(1, _deaths);
        AssertAt(flag.Position);
    }

    [Fact]
    public void A_ghost_sets_off_nothing()
    {
        // At stage 13 the stages 12 to 15 run, which brings the boss stage and its buttons within
        // the ghost's reach.
        _game.SkipToStage(BossStage - 2);
        var ghost = new SceneObject("Ghost") { Layer = Layers.Ghost };
        ghost.Add(new Mover { ColliderOffset = new Vector3(0, 0.5f, 0) });
        Scene.Root.AddChild(ghost);
        var areas = Scene.FindAll<TriggerArea>();
        // The list is made before the ghost moves. A pickup that got taken would still be in it,
        // and would fail the IsAlive check below.
        Component[] temptations = [.. areas, .. Scene.FindAll<Pickup>(), .. Scene.FindAll<BossFightButton>(), .. _checkpoints.Checkpoints];
        foreach (var temptation in temptations)
        {
            ghost.Position = temptation.Owner.Position;
            _game.Step(2);
            Assert.All(areas, area => Assert.Empty(area.RigidbodiesInTriggerArea));
        }

        Assert.All(temptations, temptation => Assert.True(temptation.IsAlive));
        Assert.Equal([12, 13, 14, 15], Scene.FindAll<Stage>().Select(stage => stage.Id));
        Assert.Equal(BossStage - 2, _checkpoints.CurrentCheckpointIndex);
        // The last running stage is the boss's. The ghost has been on all of his buttons by now,
        // and the gate must still be shut.
        Assert.False(IsOpen(Scene.FindAll<Stage>()[^1]));
    }

    [Fact]
    public void The_lever_offers_its_prompt_only_nearby_and_a_click_on_it_opens_the_gate()
    {
        var stage = _game.SkipToStage(LeverStage);
        var lever = Scene.Get<InteractController>().Owner;
        _game.Press(Key.E);
        Assert.False(_game.IsVisible("Interaction/Use"));

        var gate = GateOf(stage).Owner.Position;
        _game.Teleport(gate - new Vector3(0, 0, 3));
        // A second of walking would cover about 9 units, so only a closed gate 3 units ahead can
        // keep the player in front of it.
        _game.Hold(Key.W, 1);
        Assert.True(_game.PlayerPosition.Z < gate.Z);

        _game.Teleport(lever.Position - new Vector3(0, 0, 2));
        _game.Wait(0.3);
        _game.Click("Interaction/Use");
        _game.Teleport(gate - new Vector3(0, 0, 3));
        Assert.False(_game.IsVisible("Interaction/Use"));
        // In 0.7 seconds the player covers about 6.3 units, enough for the 3 to the gate and the 2
        // beyond it.
        _game.Hold(Key.W, 0.7);
        Assert.True(_game.PlayerPosition.Z > gate.Z + 2);
    }

    [Theory]
    [InlineData(KeycardStage, 1)]
    [InlineData(MeatStage, 3)]
    public void A_gate_counts_on_its_bar_through_every_respawn_and_opens_at_its_total(int number, int total)
    {
        var stage = _game.SkipToStage(number);
        // Coins are pickups too, but they do not count towards the gate.
        var wanted = stage.Owner.FindAllInChildren<Pickup>().Where(pickup => pickup is not CoinPickup).ToList();
        Assert.Equal(total, wanted.Count);
        // The index equals the number already taken. With a total of 3 the label reads 0/3, 1/3
        // and 2/3 and the bar 0, 0.333 and 0.667, and the gate stays shut in each round.
        foreach (var (taken, pickup) in wanted.Index())
        {
            Assert.Equal($"{taken}/{total}", _game.TextOf("GateProgress/Count"));
            Assert.Equal((float)taken / total, Scene.Get<ProgressBarController>().ProgressBar.Value, 0.001f);
            Assert.False(IsOpen(stage));
            _game.Teleport(pickup.Owner.Position);
            // Going back to the stage's start after each pickup shows that the count outlasts it.
            _game.SkipToStage(number);
        }

        Assert.True(IsOpen(stage));
        Assert.False(Scene.Get<PickupProgressBar>().Owner.IsActive);
    }

    [Fact]
    public void The_boss_warns_then_kills_once_and_only_the_fourth_different_button_fells_it_even_in_mid_swing()
    {
        var stage = _game.SkipToStage(BossStage);
        var (alert, buttons) = (Scene.Get<BossAttackAlert>().AlertIcon, Scene.FindAll<BossFightButton>());
        _game.Teleport(buttons[0].Owner.Position);
        _game.WaitUntil(() => alert.IsActive);
        // WaitUntil returns the seconds it waited, here the time between the warning and the blow.
        Assert.Equal(0.25, _game.WaitUntil(() => Scene.Find<BossFightAttack>() is not null), 0.03);
        _game.WaitUntil(() => _deaths > 0);
        _game.Wait(0.1);
        Assert.Equal(1, _deaths);
        Assert.Null(Scene.Find<BossFightAttack>());
        AssertAt(stage.Owner.Position);

        // With button 0 touched before the death, these make four touches but only three different
        // buttons, so the gate must stay shut below.
        foreach (var button in (int[])[1, 0, 2])
            _game.Teleport(buttons[button].Owner.Position);

        // He fights on after his stage has been away.
        _game.SkipToStage(1);
        // The boss stage is not among those running near stage 1, so the buttons already pressed
        // have to be remembered while it is away.
        _game.Wait(3);
        _game.SkipToStage(BossStage);
        Assert.False(IsOpen(stage));
        _game.WaitUntil(() => alert.IsActive);
        // The last button is pressed after the warning has begun. The five seconds that follow
        // show that the swing under way kills nobody.
        _game.Teleport(buttons[3].Owner.Position);
        Assert.True(IsOpen(stage));
        _game.Wait(5);
        Assert.Equal(1, _deaths);
    }

    /// <summary>
    /// Single throws unless the stage's core has exactly one child named Gate.
    /// </summary>
    private static BoxCollider GateOf(Stage stage) => stage.Core!.Children.Single(part => part.Name == "Gate").Get<BoxCollider>();

    /// <summary>
    /// An open gate keeps its collider but turns it into a trigger, which no longer blocks the
    /// player.
    /// </summary>
    private static bool IsOpen(Stage stage) => GateOf(stage).IsTrigger;

    private void AssertAt(Vector3 place) => Assert.Equal(0, Vector3.Distance(place, _game.PlayerPosition), 0.3f);

    private void CountDeath(Player player) => _deaths++;
}
