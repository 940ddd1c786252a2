/*
 * Times the widget effects by letting game time pass and reading the scale, alpha, position or
 * rotation in between. Most tests use a bare stage; the coin burst needs a whole game because it
 * is set off by a published event. NewWidget supplies the widget, and the numbers expected in
 * several tests follow from its size of 400 by 200 and its place at the centre.
 */
using Tovrask.Tools.Driving;
using Tovrask.UI.Animations;

namespace Tovrask.Tests.UI;

public sealed class WidgetAnimationTests
{
    [Fact]
    public void AFadingWindowAppearsOnceWaitsOutItsDelayAndSwitchesItselfOff()
    {
        using var game = BareStage.Start();
        var (window, appearances) = (NewWidget(), 0);
        var fade = window.Add(new OnEnableTransparentAnimation());
        fade.OnStartAppearing += () => appearances++;
        game.Wait(0.6);
        // Appear starts over from transparent: alpha is 0 right after the call, although the
        // window has had 0.6 seconds to show itself.
        fade.Appear();
        Assert.Equal((0, 0), (window.Get<CanvasGroup>().Alpha, appearances));

        game.Wait(0.6);
        // The argument is a delay. After 0.45 seconds alpha is still 1; after 1.05 the delay and
        // the fade are both over, and the window has switched itself off.
        fade.Disappear(0.5f);
        game.Wait(0.45);
        Assert.Equal(1, fade.GetCurrentAlpha());

        game.Wait(0.6);
        Assert.Equal((0, false), (fade.GetCurrentAlpha(), window.IsActive));

        // Switching the window on is enough to make it fade in again, without a call to Appear.
        window.SetActive(true);
        game.Wait(0.6);
        Assert.Equal((1, 1), (fade.GetCurrentAlpha(), appearances));
    }

    [Fact]
    public void AFadeWithoutItsGraphicSaysSoAndNeverCompletes()
    {
        using var game = BareStage.Start();
        game.ExpectError("Не найден компонент Graphic для анимации.");
        // NewWidget adds no Graphic, so the component has nothing to fade.
        var fade = NewWidget().Add(new OnEnableTransparentAnimation { TransparentableType = TransparentableType.Graphic });
        fade.Disappear();
        game.Wait(1);

        // Switching off belongs to the end of a fade, and this fade never gets there, so the
        // widget stays on.
        Assert.True(fade.Owner.IsActive);
        Assert.Equal(2, game.CountLogged("Graphic не задан."));
    }

    [Fact]
    public void AWidgetThatScalesInComesBackWholeAfterBeingCutShortOrSentAway()
    {
        using var game = BareStage.Start();
        var widget = NewWidget();
        // Set before the animation is added, so that 2, not 1, is the scale it must come back to.
        widget.LocalScale = new Vector3(2);
        var home = widget.Position;
        var animation = widget.Add(new OnEnableScaleAnimation { UseFrom = true, UseOriginPosition = true });
        // The first round catches the widget growing, the second shrinking after Disappear. In
        // both the scale is about 1 after 0.25 seconds, half of 2. Switching off and on at that
        // point must not make the half-way scale or position the new normal.
        foreach (var interrupt in (Action[])[() => { }, () => animation.Disappear()])
        {
            interrupt();
            game.Wait(0.25);
            Assert.Equal(1, widget.LocalScale.X, 0.05);

            widget.SetActive(false);
            widget.SetActive(true);
            game.Wait(0.6);
            Assert.Equal(new Vector3(2), widget.LocalScale);
            Assert.Equal(0, Vector3.Distance(home, widget.Position), 0.01);
        }
    }

    [Fact]
    public void AnIdleWidgetBreathesFromItsOwnScaleAndFasterOnceGivenData()
    {
        using var game = BareStage.Start();
        var widget = NewWidget();
        widget.LocalScale = new Vector3(2);
        var idle = widget.Add(new IdleAnimation());
        // Samples are taken after each wait, so the series opens at the small end: down from 2 to
        // 0.8 in one second, back in the next.
        Assert.Equal([0.8, 2, 0.8, 2, 0.8], ScalesEvery(1));

        // The new data changes the upper scale from 2 to 1 and halves the time of each swing. The
        // last sample was 0.8 and the next is 0.8 again, so the cycle starts anew; had it simply
        // gone on, 1 would come first.
        idle.SetData(new IdleAnimationData() with { animationDuration = 9 });
        Assert.Equal([0.8, 1, 0.8, 1, 0.8], ScalesEvery(0.5));

        // Filling the array runs the waits one after another, so each sample lies the given time
        // after the one before. Rounding hides the small error of whole frames.
        double[] ScalesEvery(double seconds) => [.. Enumerable.Range(0, 5).Select(_ =>
        {
            game.Wait(seconds);
            return Math.Round(widget.LocalScale.X, 2);
        })];
    }

    [Fact]
    public void ABigBurstDropsFifteenCoinsOneByOneIntoTheMiddle()
    {
        using var game = TestGame.Start();
        var widget = NewWidget();
        widget.Add(new UICoinSpawner { CoinPrefab = () => new SceneObject("Coin").Add(new UiRect()).Owner });
        // Gives the spawner a frame to start before the event is published; a listener that
        // subscribes later would miss it.
        game.Step();
        game.Publish(new SpawnUICoinsEvent(CoinsAmount.High));
        // The first coin comes at once and the other 14 follow 0.1 seconds apart: 14 × 0.1 = 1.4.
        Assert.Equal(1.4, game.WaitUntil(() => widget.Children.Count == 15), 0.05);

        game.Wait(0.5);
        // Within 100 and 50 of the centre is the middle half of the widget in width and in height.
        Assert.Equal(15, widget.Children.Count(coin => Vector2.Abs(coin.Get<UiRect>().AnchoredPosition) is { X: <= 100, Y: <= 50 }));
    }

    [Fact]
    public void AWidgetCountsAsVisibleWhileOneCornerIsOnTheScreen()
    {
        using var game = BareStage.Start();
        var widget = NewWidget();
        var (detector, story) = (widget.Add(new UIVisibilityDetector()), "");
        detector.OnBecameVisible += () => story += "in ";
        detector.OnBecameInvisible += () => story += "out ";
        // The widget reaches 200 to the right of its centre, so its right edge is at -950 for
        // -1150 and at -970 for -1170. The screen's left edge lies between the two. The bars in
        // story part the moves, so an empty stretch means that a move raised no event.
        foreach (var x in (float[])[0, -1150, -1170, -1150])
        {
            widget.Get<UiRect>().AnchoredPosition = new Vector2(x, 0);
            game.Step(2);
            story += "| ";
        }

        Assert.Equal("in | | out | in | ", story);
    }

    [Fact]
    public void DraggingTurnsTheModelAndItsSpinReturnsFromAStandstill()
    {
        using var game = BareStage.Start();
        var model = Scene.Root.AddChild("Model");
        var spin = model.Add(new RotateByDrag());
        var surface = NewWidget();
        surface.Add(new Image());
        surface.Add(new UITo3DObjectDragger { RenderCamera = model.Add(new Camera()), TargetObject = model, RotateByDragScript = spin });
        game.Wait(0.5);
        // Half a second of the constant spin at 100 degrees a second.
        Assert.Equal(50, model.LocalEuler.Y, 0.1);

        game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(400, 0), frames: 40);
        Assert.InRange(model.LocalEuler.Y, 165, 182);

        // Lets the spin recover from the drag above, so that the zero read below is due to this
        // StartDragging. The speed is still zero at the moment of release and is back in full 0.3
        // seconds later.
        game.Wait(0.4);
        spin.StartDragging();
        game.Wait(0.1);
        spin.StopDragging();
        Assert.Equal(Vector3.Zero, spin.CurrentConstantRotateSpeed);

        game.Wait(0.3);
        Assert.Equal(new Vector3(0, 100, 0), spin.CurrentConstantRotateSpeed);
    }

    /// <summary>
    /// Needs a started stage or game, since it adds to Scene.Root. Each call makes a canvas of its
    /// own.
    /// </summary>
    private static SceneObject NewWidget() =>
        Scene.Root.AddChild("Canvas").Add(new Canvas()).Owner.AddChild("Widget", UiRect.At(Anchor.Center, Vector2.Zero, new Vector2(400, 200)));
}
