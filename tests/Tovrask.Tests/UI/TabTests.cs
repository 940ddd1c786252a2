/*
 * Checks the tab row in its two modes, windows that replace one another and sections of a scrolled
 * list, and the AdaptiveUI looks that tabs and drawers share. It runs on a bare stage, without the
 * whole game, and hangs everything under one canvas. AddTabs puts a manager into the scene and
 * gives it sections A, B and C; the stage must then be stepped before the manager is used.
 */
using Tovrask.Tools.Driving;
using Tovrask.UI.Adaptive;
using Tovrask.UI.Tabs;

namespace Tovrask.Tests.UI;

public sealed class TabTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the stage is up before _canvas is added to its
    /// root. Keep this order.
    /// </summary>
    private readonly GameDriver _game = BareStage.Start();
    private readonly SceneObject _canvas = Scene.Root.AddChild("Canvas").Add(new Canvas()).Owner;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OneWindowIsOpenAndTheManagerTellsWhereInTheRowItsTabIs()
    {
        var manager = AddTabs(new TabManager { TabPrefab = BuildTab, TabParent = AddBar(), ScreenParent = _canvas });
        List<string> heard = [];
        // The handlers are attached before the first step, so an event raised while the manager
        // starts is not missed.
        manager.OnFirstTabActive += () => heard.Add("first");
        manager.OnMediumTabActive += () => heard.Add("medium");
        manager.OnLastTabActive += () => heard.Add("last");
        _game.Step();

        // The open tab goes A, A, B, B, C, C: Previous stops at the first, a second click on B
        // changes nothing and Next stops at the last. Only real changes are told, hence three
        // entries in heard.
        manager.OnClickPreviousTab();
        _game.Click("B");
        _game.Click("B");
        manager.OnClickNextTab();
        manager.OnClickNextTab();

        Assert.Equal(["first", "medium", "last"], heard);
        Assert.Equal([false, false, true], manager.TabSections.Select(section => section.Screen!.IsActive));
    }

    [Fact]
    public void ScrollingHighlightsTheTabOfTheSectionInView()
    {
        var window = _canvas.AddChild("List", new UiRect());
        var sections = window.AddChild("Sections", UiRect.At(Anchor.Top, Vector2.Zero, new Vector2(100, 300))).Add(new VerticalLayoutGroup());
        var list = window.Add(new ScrollView { Content = sections.Rect });
        // In this mode the screens go under the content that scrolls, and the list's own rectangle
        // is the mark by which the section in view is found.
        var manager = AddTabs(new TabManager
        {
            TabType = TabType.ScrollViewTabs,
            TabPrefab = BuildTab,
            TabParent = AddBar(),
            ScreenParent = sections.Owner,
            ScrollView = list,
            AnchorToDetectSection = list.Rect,
        });
        _game.Step();

        // Half way is the middle from whichever end it is counted, so B of the three sections
        // comes into view.
        list.VerticalPosition = 0.5f;
        _game.Step();

        Assert.Equal("Normal Highlighted Normal", string.Join(' ', manager.TabSections.Select(s => s.TabObject!.Get<AdaptiveUI>().CurrentState)));
        // Scrolling changes only the look: B is highlighted while A is still the active tab.
        Assert.Equal("A", manager.ActiveTab!.TabName);
    }

    [Fact]
    public void ADrawerSlidesOutIgnoresClicksForASecondAndIsNotHiddenByALookThatWasOvertaken()
    {
        var handle = _canvas.AddChild("Handle", new UiRect()).Add(new Button());
        var drawer = _canvas.AddChild("Drawer", new UiRect()).Get<UiRect>();
        var opened = _canvas.AddChild("Opened", UiRect.At(Anchor.TopRight, new Vector2(-30), new Vector2(400, 200))).Get<UiRect>();
        // Pressed switches the drawer on first and then moves it to the place and size of opened.
        // Normal switches it off, but only at the end of its animation, and that late step is what
        // the test tries to catch.
        _canvas.Add(new AdaptiveElement
        {
            TargetTransform = drawer,
            AdaptiveUiElementDatas =
            [
                new() { AdaptiveElementState = AdaptiveElementState.Normal, DisableAtEnd = true },
                new() { AdaptiveElementState = AdaptiveElementState.Pressed, TransformToMove = opened, EnableAtBeginning = true },
            ],
        });
        var panel = _canvas.Add(new AdaptiveUI { BackgroundButtons = [handle] });

        _game.Click("Handle");
        _game.Wait(0.5);
        // Half a second after the first click this one is ignored, so the state stays Pressed. The
        // slide is over by now: the two distances add up to 0 only if place and size both match.
        _game.Click("Handle");
        Assert.Equal(AdaptiveElementState.Pressed, panel.CurrentState);
        Assert.Equal(0, Vector2.Distance(opened.AnchoredPosition, drawer.AnchoredPosition) + Vector2.Distance(opened.Size, drawer.Size), 0.01);

        // Completes the second since the first click, so the next one counts again.
        _game.Wait(0.5);
        _game.Click("Handle");
        Assert.Equal(AdaptiveElementState.Normal, panel.CurrentState);

        // Overtakes the closing that the click has just begun. If that closing still ran to its
        // end, it would switch the drawer off during the wait. The animated call also sets
        // CurrentState to Pressed, which the check after NormalAll relies on.
        panel.PressAll(animated: true);
        _game.Wait(0.5);
        Assert.True(drawer.Owner.IsActive);

        // Without an argument the look is laid on at once, and the state is left alone.
        panel.NormalAll();
        Assert.False(drawer.Owner.IsActive);
        Assert.Equal(AdaptiveElementState.Pressed, panel.CurrentState);
        panel.PressAll();
        Assert.True(drawer.Owner.IsActive);
    }

    private static SceneObject BuildTab() =>
        new SceneObject("Tab").Add(new UiRect()).Owner.Add(new Image()).Owner.Add(new AdaptiveUI()).Owner.Add(new Tab()).Owner;

    private SceneObject AddBar() => _canvas.AddChild("Bar", UiRect.Stretched()).Add(new HorizontalLayoutGroup()).Owner;

    /// <summary>
    /// The manager joins the scene before its sections are created. The order of the names is the
    /// order in the row, so A is the first tab, B the medium and C the last.
    /// </summary>
    private TabManager AddTabs(TabManager manager)
    {
        _canvas.AddChild("Tabs").Add(manager);
        foreach (var name in new[] { "A", "B", "C" })
            manager.CreateSection(name, () => new SceneObject("Screen").Add(new UiRect()).Owner);

        return manager;
    }
}
