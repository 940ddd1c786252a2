/*
 * Checks the toolkit's helpers: state machine, natural string order, singleton, timed disabling,
 * bump animation, angle blending, file numbering and debug clock. The state machine, comparer and
 * angle tests use plain objects, while those that need frames, a scene or a data folder start a
 * BareStage first. Lone.Instance is static, so its test looks at it across the end of one stage
 * and the start of the next.
 */
using Tovrask.Core.Toolkit;

namespace Tovrask.Tests.Core;

public sealed class ToolkitTests
{
    private enum Door { Shut, Open, Gone }

    private enum Act { Push, Knock }

    [Fact]
    public void A_transition_leaves_enters_and_announces_also_from_a_state_to_itself()
    {
        List<string> calls = [];
        var door = new StateMachine<Door, Act>(Door.Shut);
        door.Configure(Door.Shut).SetOnExitAction(() => Note("exit")).SetOnEnterAction(() => Note("enter"))
            .Permit(Act.Knock, Door.Shut).Permit(Act.Push, Door.Gone);
        door.OnStateChanged += _ => Note("changed");

        // Note reads the state at the moment of each call, so "exit Shut" before "changed Gone"
        // shows that the exit action runs ahead of the switch. The last Knock meets no rule in
        // Gone and adds nothing.
        door.Fire(Act.Knock);
        door.Fire(Act.Push);
        door.Fire(Act.Knock);

        Assert.Equal(["exit Shut", "enter Shut", "changed Shut", "exit Shut", "changed Gone"], calls);

        void Note(string call) => calls.Add($"{call} {door.CurrentState}");
    }

    [Fact]
    public void The_first_plain_transition_wins_and_then_the_first_guard_that_holds()
    {
        var door = new StateMachine<Door, Act>(Door.Shut);
        door.Configure(Door.Shut).PermitIf(Act.Push, Door.Gone, () => true).Permit(Act.Push, Door.Open).Permit(Act.Push, Door.Gone);
        door.Configure(Door.Open).PermitIf(Act.Push, Door.Gone, () => false).PermitIf(Act.Push, Door.Shut, () => true)
            .PermitIf(Act.Push, Door.Gone, () => true);

        // The plain rule to Open beats the guarded one declared before it. Knock has no rule in
        // Open and changes nothing; the next Push skips the false guard and takes Shut, ahead of
        // the later Gone.
        door.Fire(Act.Push);
        door.Fire(Act.Knock);
        Assert.Equal(Door.Open, door.CurrentState);
        door.Fire(Act.Push);
        Assert.Equal(Door.Shut, door.CurrentState);
    }

    /// <summary>
    /// 2 comes before 10, leading zeros do not count, and null precedes the empty string. The last
    /// pair comes out in text order, '9' after '1'.
    /// </summary>
    [Theory]
    [InlineData("cp2", "cp10", -1)]
    [InlineData("a", "a1", -1)]
    [InlineData(null, "", -1)]
    [InlineData("a01", "a1", 0)]
    [InlineData("99999999999", "100000000000", 1)]
    public void Natural_order_reads_digits_as_numbers(string? x, string y, int sign) =>
        Assert.Equal((sign, -sign), (Math.Sign(new NaturalComparer().Compare(x, y)), Math.Sign(new NaturalComparer().Compare(y, x))));

    [Fact]
    public void A_singleton_keeps_the_first_of_two_and_is_made_anew_when_that_is_gone()
    {
        Lone first = new(), second = new();
        using var game = BareStage.Start(root => Array.ForEach([first, second], lone => root.AddChild("lone").Add(lone)));
        game.Step();
        Assert.Equal((first, false), (Lone.Instance, second.IsAlive));

        game.Quit();
        using var next = BareStage.Start();
        // Has to be asked before Instance is read, because reading it makes a new one.
        Assert.False(Lone.IsInstanceAlive);
        Assert.Same(Lone.Instance, Lone.Instance);
    }

    [Fact]
    public void An_object_that_comes_back_early_gets_its_whole_time()
    {
        using var game = BareStage.Start();
        var spark = Scene.Root.AddChild("spark").Add(new DelayDisable()).Owner;
        game.Wait(0.8);
        spark.SetActive(false);
        spark.SetActive(true);

        // The 0.8 seconds already spent are forgotten: a full second follows, not the remaining
        // 0.2.
        Assert.Equal(1, game.WaitUntil(() => !spark.IsActive), 0.05);
    }

    [Fact]
    public void A_bump_peaks_halfway_and_ends_at_rest()
    {
        using var game = BareStage.Start();
        var coin = Scene.Root.AddChild("coin");
        coin.DOBumpScale(Vector3.One, new Vector3(2), 1);

        game.Wait(0.5);
        Assert.Equal(2, coin.LocalScale.X, 0.01);
        game.Wait(0.6);
        Assert.Equal(Vector3.One, coin.LocalScale);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, so halfway is 360, which is not wrapped to 0. From 10
    /// to 350 it is -20, giving 0.
    /// </summary>
    [Fact]
    public void Angles_turn_the_shorter_way() =>
        Assert.Equal(new Vector3(360, 0, 45), new Vector3(350, 10, 0).LerpAngles(new Vector3(10, 350, 90), 0.5f));

    [Fact]
    public void A_numbered_series_of_files_fills_its_first_gap()
    {
        using var game = BareStage.Start();
        var folder = Path.Combine(game.DataPath, "runs");
        // The test does not make the folder, and WriteAllText below throws if it is missing, so
        // this call has to create it.
        Assert.Equal(1, DirectoryExtensions.GetLastFileIndex(folder, "run", ".bin", "_"));

        // 1 and 3 are taken, which leaves 2. "best" is no number and "walk" is another series, so
        // neither counts.
        Array.ForEach(["run_1.bytes", "run_3.bytes", "run_best.bytes", "walk_2.bytes"], name => File.WriteAllText(Path.Combine(folder, name), ""));
        Assert.Equal(2, DirectoryExtensions.GetFileLastIndex(folder, "run", ".bytes", "_"));
    }

    /// <summary>
    /// With debug time, an hour of 3600 seconds plus one second at scale 2 gives 3602. Without it,
    /// both the advance and the scale are ignored, leaving 1.
    /// </summary>
    [Theory]
    [InlineData(true, 3602)]
    [InlineData(false, 1)]
    public void Only_debug_time_can_be_wound_and_follows_the_time_scale(bool isDebug, double secondsPassed)
    {
        using var game = BareStage.Start();
        var (start, clock) = (Time.UtcNow, new TimeService(new TimeServiceSettings { EnableDebugTime = isDebug }));
        clock.Initialize();
        game.Draw = clock.Tick;
        Time.Scale = 2;

        clock.AdvanceTime(TimeSpan.FromHours(1));
        game.Wait(1);

        Assert.Equal(secondsPassed, (clock.UtcNow - start).TotalSeconds, 0.01);
    }

    private sealed class Lone : Singleton<Lone>;
}
