/*
 * Plays tweens on a box in a bare game and compares its values with ones worked out by hand at
 * chosen moments. Every test gets an instance of its own, and with it a new game and a box at the
 * origin. Wait moves the game's time on, so a test sets a tween up, waits for a fraction of its
 * length and checks where the box is. Most tweens are made linear to keep the sums simple.
 */
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly GameDriver _game = BareStage.Start();
    /// <summary>
    /// Initializers run in the order they are written, so the game has started before the scene's
    /// root is used.
    /// </summary>
    private readonly SceneObject _box = Scene.Root.AddChild("Box");

    private float X => _box.LocalPosition.X;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At 0.25, OutQuad gives 1 - 0.75 * 0.75 = 0.4375 and InOutCubic gives 4 * 0.25 cubed =
    /// 0.0625. InOutBack is below zero because it first pulls back.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.0761)]
    [InlineData(Ease.OutQuad, 0.4375)]
    [InlineData(Ease.InOutCubic, 0.0625)]
    [InlineData(Ease.InOutCirc, 0.0670)]
    [InlineData(Ease.OutBack, 0.8174)]
    [InlineData(Ease.InOutBack, -0.0997)]
    [InlineData(Ease.OutBounce, 0.4727)]
    public void EasesMatchPennersCurvesAtAQuarter(Ease ease, double expected) => Assert.Equal(expected, ease.At(0.25f), 1e-4);

    [Fact]
    public void ADelayedTweenStartsFromWhereTheObjectIsByThenAndCompletesOnce()
    {
        List<string> heard = [];
        _box.TweenLocalMove(new Vector3(10, 0, 0), 1).WithDelay(0.5f).OnComplete(() => heard.Add("done")).OnKill(() => heard.Add("killed"));
        _game.Wait(0.25);
        _box.LocalPosition = new Vector3(2, 0, 0);
        _game.Wait(0.75);
        // One second in, the delay has taken half and the tween is halfway. The ease it has by
        // default stands at 0.75 there, so from 2 it has come to 2 + 8 * 0.75 = 8. Starting from 0
        // would give 7.5.
        Assert.Equal(8, X, 1e-3);

        _game.Wait(1);
        Assert.Equal(10, X);
        Assert.Equal(["done", "killed"], heard);
    }

    /// <summary>
    /// After 1.25 seconds the second pass is a quarter done, which is 1 unit of 4: Restart counts
    /// it from 0, BackAndForth down from 4, and Incremental up from 4.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1, 4)]
    [InlineData(LoopType.BackAndForth, 3, 0)]
    [InlineData(LoopType.Incremental, 5, 8)]
    public void LoopsGoOnInTheirOwnWay(LoopType type, float inSecondPass, float atEnd)
    {
        _box.TweenLocalMove(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear).Looping(type, 2);
        _game.Wait(1.25);
        Assert.Equal(inSecondPass, X, 1e-3);
        _game.Wait(1);
        Assert.Equal(atEnd, X, 1e-3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1, "0 4 0")]
    [InlineData(LoopType.BackAndForth, 9, "0 4")]
    public void ALoopingSequenceReplaysItsMembersAndMakesItsCallsOnlyGoingForward(LoopType type, float inSecondPass, string calls)
    {
        List<float> heard = [];
        // One pass takes 2 seconds: a move to 4 in the first, a pause until 1.5, and a move to 14
        // in the last half. At 2.25, Restart is 0.25 into its second pass, at 1. BackAndForth has
        // come back to 1.75, halfway between 4 and 14, at 9.
        _box.TweenSequence()
            .AppendCallback(() => heard.Add(X))
            .Append(_box.TweenLocalMove(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear))
            .Join(_box.TweenScale(2, 0.5f))
            .AppendCallback(() => heard.Add(X))
            .AppendInterval(0.5f)
            .Append(_box.TweenLocalMove(new Vector3(14, 0, 0), 0.5f).WithEase(Ease.Linear))
            .Looping(type);
        _game.Wait(0.5);
        Assert.Equal(2, _box.LocalScale.X, 1e-3);

        _game.Wait(1.75);
        Assert.Equal(inSecondPass, X, 1e-2);
        Assert.Equal(calls, string.Join(' ', heard));
    }

    [Fact]
    public void AReplayPlaysAgainWhetherTheTweenCompletedWasKilledOrIsHalfway()
    {
        List<float> heard = [];
        var move = _box.TweenLocalMove(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear).OnComplete(() => heard.Add(X));
        var show = _box.TweenSequence()
            .Append(_box.TweenScale(3, 0.5f).WithEase(Ease.Linear))
            .AppendCallback(() => heard.Add(_box.LocalScale.X))
            .Append(_box.TweenScale(1, 0.5f).WithEase(Ease.Linear));
        var member = Scene.Root.AddChild("Other").TweenScale(2, 1);
        member.Target.TweenSequence().Append(member);
        _game.Wait(1.5);
        // A tween inside a sequence is played by that sequence and cannot be replayed alone.
        Assert.Throws<InvalidOperationException>(member.Replay);

        _box.LocalPosition = new Vector3(10, 0, 0);
        move.Replay();
        show.Replay();
        _game.Wait(0.25);
        // A quarter of the way from 10 to 4 is 8.5. The scale is halfway through its first half
        // second, from 1 to 3.
        Assert.Equal(8.5f, X, 1e-3);
        Assert.Equal(2, _box.LocalScale.X, 1e-3);

        move.Kill();
        move.Replay();
        _game.Wait(0.5);
        // The killed move starts over from 8.5, and half of the way to 4 is 6.25. The sequence was
        // left alone and is halfway back from 3 to 1.
        Assert.Equal(6.25f, X, 1e-3);
        Assert.Equal(2, _box.LocalScale.X, 1e-3);

        _game.Wait(1);
        // Each full run is heard once, and the killed run adds nothing.
        Assert.Equal([3, 4, 3, 4], heard);
        Assert.Equal(4, X);
        Assert.Equal(1, _box.LocalScale.X);
    }

    [Fact]
    public void AReplayBeginsAfreshFromWhereTheValueIsNowAlsoForATweenKilledAsItWasMade()
    {
        var begun = 0;
        var ahead = _box.TweenLocalMove(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear).OnStart(() => begun++);
        ahead.Kill();
        _game.Wait(0.5);
        Assert.Equal((0f, 0), (X, begun));

        _box.LocalPosition = new Vector3(2, 0, 0);
        ahead.Replay();
        _game.Wait(0.5);
        Assert.Equal(3, X, 1e-3);

        // Halfway, from wherever the box has been put, and towards another end.
        _box.LocalPosition = new Vector3(-4, 0, 0);
        ahead.Replay(Vector3.Zero);
        _game.Wait(0.25);
        Assert.Equal(-3, X, 1e-3);
        _game.Wait(1);
        // Two replays began and the killed first run did not, so OnStart is heard twice.
        Assert.Equal((0f, 2), (X, begun));
    }

    [Fact]
    public void ASequenceReplayedHalfwayGoesOnFromWhereItsValuesAreWithoutAJumpBack()
    {
        var begun = 0;
        var show = _box.TweenSequence()
            .Append(_box.TweenScale(3, 1).WithEase(Ease.Linear).OnStart(() => begun++))
            .Append(_box.TweenScale(1, 1).WithEase(Ease.Linear));
        _game.Wait(0.5);
        show.Replay();
        Assert.Equal(2, _box.LocalScale.X, 1e-3);

        _game.Wait(0.5);
        // The replay takes a whole second from 2 to 3, so half a second brings 2.5. Going back to
        // 1 first would show 2 here.
        Assert.Equal(2.5, _box.LocalScale.X, 1e-3);
        _game.Wait(2);
        Assert.Equal((1f, 2), (_box.LocalScale.X, begun));
    }

    [Fact]
    public void KilledTweensAndThoseOfDestroyedObjectsNeverComplete()
    {
        var (doomed, completions) = (Scene.Root.AddChild("Doomed"), 0);
        _box.TweenLocalMove(Vector3.UnitX, 1).OnComplete(() => completions++);
        // The sequence belongs to the root, which lives on, but its member's object is destroyed,
        // so the call behind that member must not be made either.
        Scene.Root.TweenSequence().Append(doomed.TweenScale(2, 1)).AppendCallback(() => completions++);
        _game.Wait(0.5);
        _box.KillTweens();
        doomed.Destroy();
        _game.Wait(1);

        Assert.Equal(0, completions);
        Assert.Equal(0.75, X, 1e-3);
    }

    [Fact]
    public void OnlyRealTimeTweensPlayThroughAPause()
    {
        Time.Scale = 0;
        var real = _box.TweenScale(2, 0.1f).InRealTime();
        var (scaled, stepped) = (_box.TweenScale(3, 0.1f), _box.TweenMove(Vector3.One, 0.1f).InPhysicsSteps());
        _game.Wait(0.2);
        Assert.Equal((true, false, false), (real.IsComplete, scaled.IsComplete, stepped.IsComplete));

        Time.Scale = 1;
        // A little longer than the tweens' 0.1 seconds, to leave room for the last frame or
        // physics step.
        _game.Wait(0.12);
        Assert.True(scaled.IsComplete && stepped.IsComplete);
    }

    [Fact]
    public void ARotationTakesTheShortWayRound()
    {
        _box.LocalEuler = new Vector3(0, 350, 0);
        _box.TweenLocalRotate(new Vector3(0, 30, 0), 1).WithEase(Ease.Linear);
        _game.Wait(0.5);
        // From 350 up to 30 is 40 degrees by way of 360, and half of that ends at 10. The long way
        // would pass 190.
        Assert.Equal(10, _box.LocalEuler.Y, 0.1);
    }

    [Fact]
    public void OverlappingAndKilledShakesLeaveTheObjectExactlyWhereItStood()
    {
        // Numbers with no exact binary form: adding an offset and taking it away again could leave
        // a rounding error, and the check below allows none.
        var rest = _box.LocalPosition = new Vector3(3.1f, 0.7f, 123.456f);
        for (var punch = 0; punch < 30; punch++)
        {
            _box.ShakePosition(Vector3.One, 0.5f);
            _game.Wait(0.12);
            // A new shake starts every 0.12 seconds while each lasts 0.5, so several overlap.
            // Their offsets must not add up, nor cancel out to a standstill.
            Assert.InRange(Vector3.Distance(rest, _box.LocalPosition), 0.01, 1.01);
        }

        _box.KillTweens();
        Assert.Equal(rest, _box.LocalPosition);

        _box.ShakePosition(Vector3.One, 0.5f);
        _game.Wait(0.2);
        // A position set during a shake is kept, so the shake must not put back the place it
        // started from.
        _box.LocalPosition = Vector3.Zero;
        _game.Wait(0.5);
        Assert.Equal(Vector3.Zero, _box.LocalPosition);
    }
}
