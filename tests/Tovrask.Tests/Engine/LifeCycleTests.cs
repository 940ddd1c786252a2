/*
 * Checks the order in which components are created, enabled, started, run and ended, how waits and
 * routines stop, how failures are contained, and which way angles turn. LifeSpy notes each
 * callback with its object's name in a list that the tests compare as a whole, so a missing, extra
 * or misplaced call fails alike. The stage driver steps frames and game time, and scene loads,
 * destruction and starts take effect during those steps.
 */
namespace Tovrask.Tests.Engine;

public sealed class LifeCycleTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_scene_is_created_whole_then_announced_then_started()
    {
        using var game = BareStage.Start(root => Spy(root, "old"), new SceneDefinition("Next", root =>
        {
            Spy(Spy(root, "a").Owner, "a1");
            Spy(root, "b");
        }));
        game.Step();
        // Drops the old scene's creation and start, so the list begins with its last frame.
        _calls.Clear();
        Scene.Loaded += _calls.Add;

        Scene.Load("Next");
        game.Step(2);

        // The old scene still gets its frame and is torn down before anything new is created.
        // Creation goes parent before child, with Create and Enable paired per object; Start waits
        // until the scene has been announced.
        Assert.Equal(
            "old.Frame old.Disable old.Destroy a.Create a.Enable a1.Create a1.Enable b.Create b.Enable Next "
                + "a.Start a1.Start b.Start a.Frame a1.Frame b.Frame",
            string.Join(' ', _calls));
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_destroyed_at_the_end_of_the_frame()
    {
        using var game = BareStage.Start();
        var spy = Scene.Root.AddChild(new SceneObject("x") { IsActiveSelf = false }).Add(new LifeSpy(_calls));
        Assert.Empty(_calls);

        spy.Owner.SetActive(true);
        spy.Owner.Destroy();
        // Destroy is deferred, so the object lives on after the call and even gets its Start and
        // Frame in the coming step.
        Assert.True(spy.IsAlive);
        game.Step(2);

        Assert.Equal("x.Create x.Enable x.Start x.Frame x.Disable x.Destroy", string.Join(' ', _calls));
        Assert.False(spy.IsAlive);
    }

    [Fact]
    public void Routines_end_with_deactivation_and_awaits_with_destruction()
    {
        using var game = BareStage.Start();
        // Gets a throwaway list, so that the owner's own callbacks don't mix with the entries
        // counted below.
        var owner = Scene.Root.AddChild("owner").Add(new LifeSpy([]));
        owner.StartRoutine(Count());
        CountAsync().Forget();

        game.Wait(1);
        owner.Owner.SetActive(false);
        game.Wait(1);
        owner.Owner.Destroy();
        game.Wait(2);

        // The first second gives one entry from each loop. While the owner is inactive only the
        // await goes on, and after its destruction neither does.
        Assert.Equal(["routine", "await", "await"], _calls);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.Seconds(1);
                _calls.Add("routine");
            }
        }

        async Task CountAsync()
        {
            while (true)
            {
                await OneSecond();
                _calls.Add("await");
            }
        }

        // Tying the wait to the owner is what ends the endless loop above once the owner is
        // destroyed.
        async Task OneSecond() => await Wait.Seconds(1).Async(owner);
    }

    [Fact]
    public void A_pause_holds_game_time_but_not_real_time_or_cancellation()
    {
        using var game = BareStage.Start();
        using var cancellation = new CancellationTokenSource();
        Time.Scale = 0;
        var (paused, real) = (Sleep(Wait.Seconds(0.1)), Sleep(Wait.RealSeconds(0.1)));

        // The driver's wait must advance although the time scale is 0, or the real-time sleep
        // could not finish.
        game.Wait(1);
        Assert.Equal((false, true), (paused.IsCompleted, real.IsCompleted));
        cancellation.Cancel();
        game.Step();
        // An async method that ends by a cancellation leaves its task cancelled, here while game
        // time still stands still.
        Assert.True(paused.IsCanceled);

        async Task Sleep(Wait wait) => await wait.Async(token: cancellation.Token);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var game = BareStage.Start();
        Spy(Scene.Root, "first").After(0, () => throw new InvalidOperationException("boom"));
        Spy(Scene.Root, "second").After(0, () => _calls.Add("survived"));

        // No error was announced with ExpectError, so Step throws the logged one, but only after
        // the second callback has run.
        Assert.Contains("boom", Assert.Throws<InvalidOperationException>(() => game.Step()).Message);
        Assert.Contains("survived", _calls);
    }

    [Fact]
    public void A_failing_listener_or_ending_stops_neither_the_others_nor_the_scene_change()
    {
        using var game = BareStage.Start();
        game.ExpectError("boom");
        var bag = new DisposableBag();
        bag.Add(() => throw new InvalidOperationException("boom"));
        bag.Add(() => _calls.Add("ended"));
        Scene.Loaded += _ => throw new InvalidOperationException("boom");
        Scene.Loaded += _calls.Add;

        bag.Dispose();
        var load = Scene.Load("Stage");
        game.Step();

        Assert.Equal(["ended", "Stage"], _calls);
        // One boom comes from the bag and one from the listener; the load itself doesn't count as
        // failed.
        Assert.Equal((false, 2), (load.Failed, game.CountLogged("boom")));
    }

    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_looks_down()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(1, 0, 0), LocalEuler = new Vector3(0, 90, 0) };
        var child = parent.AddChild("child", new Vector3(0, 0, 2));
        child.LocalEuler = new Vector3(30, 0, 10);

        // A yaw of 90 degrees turns the child's offset of 2 along Z into 2 along X, added to the
        // parent's 1.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(30, 90, 10), child.Euler) < 1e-3f);
        // Looking down by 30 degrees gives a forward Y of -sin 30, which is -0.5.
        Assert.Equal(-0.5f, child.Forward.Y, 1e-4f);
    }

    private LifeSpy Spy(SceneObject parent, string name) => parent.AddChild(name).Add(new LifeSpy(_calls));

    private sealed class LifeSpy(List<string> calls) : Component
    {
        protected override void OnCreate() => Note("Create");

        protected override void OnEnable() => Note("Enable");

        protected override void OnStart() => Note("Start");

        protected override void OnFrame() => Note("Frame");

        protected override void OnDisable() => Note("Disable");

        protected override void OnDestroy() => Note("Destroy");

        private void Note(string call) => calls.Add($"{Owner.Name}.{call}");
    }
}
