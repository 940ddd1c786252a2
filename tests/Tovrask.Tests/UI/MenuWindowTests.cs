/*
 * Works the windows, popups and HUD of a booted game and checks which are open, whether the camera
 * and banner follow, and whether the layout holds at several screen sizes. Most tests go through
 * Press, which clicks and then waits for the animation; a test that must act in the middle of one
 * uses a bare click. Popups are opened from code through PopupService. AssertApart does the
 * measuring for the layout tests. Each case gets a new game, so windows left open do not reach the
 * next one.
 */
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Players;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Pets;
using Tovrask.Services.Ads;
using Tovrask.Tools.Driving;
using Tovrask.UI.Animations;
using Tovrask.UI.Popups;
using Tovrask.UI.Windows;
using NoInternetPopup = Tovrask.UI.Offline.NoInternetPopup;

namespace Tovrask.Tests.UI;

public sealed class MenuWindowTests : IDisposable
{
    /// <summary>
    /// Each name stands for a button, Open plus the name, and a widget, the name plus Window.
    /// </summary>
    private static readonly string[] Windows = ["Gloves", "Trails", "Pets", "Rebirth", "Gifts", "Daily", "Roulette", "Shop"];

    private readonly TestGame _game = TestGame.Start();

    private static bool CameraTurns => Scene.Get<CameraController>().Enabled;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachButtonOpensItsWindowInPlaceOfTheLastAndTheCameraStaysStill()
    {
        var (opened, closed) = (_game.Overhear<TrailsMenuOpenedEvent>(), _game.Overhear<GlovesMenuClosedEvent>());

        // Going there and back presses OpenShop twice running, so a second press must leave the
        // window open.
        foreach (var window in Windows.Concat(Enumerable.Reverse(Windows)))
        {
            Press($"Open{window}");
            Assert.Equal([window], Windows.Where(other => _game.IsVisible($"{other}Window")));
            // The resting place, reached only once the slide has finished.
            Assert.Equal(new Vector2(0, 150), _game.Widget($"{window}Window").Get<UiRect>().AnchoredPosition);
            Assert.False(CameraTurns);
        }

        Press("GlovesWindow/Close");
        Assert.False(_game.IsVisible("GlovesWindow"));
        Assert.True(CameraTurns);
        // Trails opens once in each direction. Gloves closes once when Trails replaces it and once
        // by its own button.
        Assert.Equal((2, 2), (opened.Count, closed.Count));
    }

    [Fact]
    public void TheCameraWaitsForTheLastWindowOrPopupThroughTeleportsAndSceneChanges()
    {
        var popups = _game.Resolve<PopupService>();
        Press("OpenShop");
        popups.GetPopup<WinPopup>(PopupType.Win);
        _game.Wait(0.3);
        // The shop is still open beneath the popup, so closing the popup must not free the camera,
        // and neither must the teleport.
        Press("WinPopup/Close");
        var respawn = Scene.Get<PlayerRespawn>();
        respawn.TeleportPlayer(respawn.Owner);
        _game.Step();
        Assert.False(CameraTurns);

        popups.GetPopup<WinPopup>(PopupType.Win);
        _game.Wait(0.3);
        // The popup outlives the scene change and still holds the camera. The shop went with the
        // old scene, so closing the popup is enough to free it.
        _game.GoTo("Tovrask_level_2");
        Assert.False(CameraTurns);

        Press("WinPopup/Close");
        Assert.True(CameraTurns);
    }

    [Fact]
    public void ADragThatBeginsOnAButtonDoesNotTurnTheCamera()
    {
        var camera = Scene.Get<CameraController>();
        _game.Step(5);
        var yaw = camera.CurrentYAngle;

        // The drag leaves the button and crosses open screen, so only its starting point can keep
        // the camera still.
        _game.Drag(_game.CenterOf("OpenShop"), Screen.Size / 2, button: MouseButton.Right);
        Assert.Equal(yaw, camera.CurrentYAngle);

        // The same mouse button from a free spot does turn the camera, which shows that the check
        // above is not passing on a dead drag.
        _game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(100, 0), button: MouseButton.Right);
        Assert.NotEqual(yaw, camera.CurrentYAngle);
    }

    [Fact]
    public void TheBannerIsAwayUntilTheLastWindowThatHidesItHasGone()
    {
        var ads = _game.Resolve<LocalAdMediation>();
        // Hiding windows follow each other first, so one closing must not bring the banner back
        // while the next is open.
        foreach (var (window, showsBanner) in new[] { ("Daily", false), ("Roulette", false), ("Shop", false), ("Gloves", true), ("Shop", false) })
        {
            Press($"Open{window}");
            Assert.Equal(showsBanner, ads.IsBannerShown);
        }

        Press("ShopWindow/Close");
        Assert.True(ads.IsBannerShown);
    }

    [Theory]
    [InlineData("Rebirth")]
    [InlineData("Pets")]
    public void AWindowThatSwitchesItselfOffStaysOnWhenReopenedDuringItsHide(string name)
    {
        var window = _game.Widget($"{name}Window");
        Press($"Open{name}");
        // Clicked without the wait, so the reopening falls inside the hide. If the hide still
        // switched the window off at its end, the check after the next wait would catch it.
        _game.Click($"{name}Window/Close");
        Press($"Open{name}");
        Assert.True(_game.IsVisible($"{name}Window"));

        Press($"{name}Window/Close");
        // Looks at the object itself: it must be switched off, not merely out of sight.
        Assert.False(window.IsActive);
    }

    [Fact]
    public void TheDebugMessageTogglesThePets()
    {
        // Message 2 must leave the inventory shut; message 1 opens it and then closes it.
        foreach (var (message, isOpen) in new[] { ("2", false), ("1", true), ("1", false) })
        {
            _game.Publish(new CustomDebugEvent { Message = message });
            Assert.Equal(isOpen, Scene.Get<PetsInventoryView>().IsWindowOpened);
        }
    }

    [Fact]
    public void TheGiftIconShakesFromTheFirstVisitUntilItsButtonIsPressed()
    {
        var icon = Scene.Get<FreeGiftAnimationWindow>().ButtonIcon.Owner;
        // Before the first visit the events must not move the icon at all.
        Assert.Equal(0, WidestSwing());

        Press("OpenGifts");
        Press("GiftsWindow/Close");
        Assert.InRange(WidestSwing(), 5, 16);

        _game.Click("OpenGifts");
        // Lets the running shake die down before the swing is measured again.
        _game.Wait(0.6);
        Assert.InRange(WidestSwing(), 0, 0.01f);

        // Sends the gift event in each of 150 frames and keeps the widest tilt in degrees.
        float WidestSwing() => Enumerable.Range(0, 150).Max(_ =>
        {
            _game.Publish(new FreeGiftEvent());
            _game.Step();
            // Folds the angle around zero, so a tilt stored as 350 counts as 10.
            return MathF.Abs(MathF.IEEERemainder(icon.LocalEuler.Z, 360));
        });
    }

    [Fact]
    public void TheArrowSlidesTheButtonsOutAndBack()
    {
        // The buttons start out shown, so the first press hides them.
        foreach (var isShown in new[] { false, true, false })
        {
            Press("ToggleMenu");
            Assert.Equal(isShown, _game.IsVisible("OpenShop"));
            // The arrow is mirrored to point the way the next press will move the buttons.
            Assert.Equal(isShown ? -1 : 1, _game.Widget("ToggleMenu").LocalScale.X);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void AfterAResizeNothingOfTheHudOverlapsOrLeavesTheScreen(int width, int height)
    {
        _game.App.Devices.ScreenSize = new Vector2(width, height);
        // Opened after the resize, so that ShopWindow is there to be measured with the rest.
        Press("OpenShop");
        var regions = _game.Widget("Regions").Children;
        string[] besideWindows = ["HomeCorner", "Stats", "Menu", "AutoAttackCorner", "Boost", "Offers", "Banner", "ShopWindow"];

        AssertApart([.. regions]);
        AssertApart([.. besideWindows.Select(_game.Widget)]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void EveryWindowKeepsAVisibleGapFromTheMenuArrowAndTheRightHandColumn(int width, int height)
    {
        // A quarter of a button's outline and more: closer than this, the arrow and a window's edge read as one: its title bar, or the panel below it.
        const float gap = 16;
        _game.App.Devices.ScreenSize = new Vector2(width, height);
        foreach (var window in new[] { "Gloves", "Trails", "Pets", "Rebirth", "Gifts", "Daily", "Roulette", "Shop" })
        {
            Press($"Open{window}");
            var frame = _game.Widget($"{window}Window");
            // The arrow and the boost are each paired with the window alone, so their distance
            // from one another is not judged here.
            AssertApart([frame, _game.Widget("ToggleMenu")], gap);
            AssertApart([frame, _game.Widget("Boost")], gap);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void AfterAResizeEveryPopupAndTheMainMenuKeepTheirButtonsWholeAndApart(int width, int height)
    {
        var popups = _game.Resolve<PopupService>();
        (string Name, Action Open)[] all =
        [
            ("LosePopup", () => popups.GetPopup<LosePopup>(PopupType.Lose)),
            ("WinPopup", () => popups.GetPopup<WinPopup>(PopupType.Win)),
            ("NoInternetPopup", () => popups.GetPopup<NoInternetPopup>(PopupType.NoInternet)),
            ("RateUsPopup", () => popups.GetPopup<RateUsPopup>(PopupType.RateUs)),
            ("BrandPopup", () => popups.GetPopup<PomrelKrendoPopup>(PopupType.PomrelKrendo)),
        ];

        foreach (var (name, open) in all)
        {
            open();
            _game.Wait(0.5);
            // Resized with the popup already open, so the layout has to follow a change and not
            // just start out right.
            _game.App.Devices.ScreenSize = new Vector2(width, height);
            var dialog = _game.Widget($"{name}/Dialog");
            var frame = dialog.Get<UiRect>().WorldRect;
            // A single widget has nothing to overlap, so this checks only that the dialog is whole
            // on the screen.
            AssertApart([dialog]);
            AssertApart([.. VisibleButtons(dialog)]);
            // A button equals its intersection with the dialog only if it lies wholly inside it.
            Assert.All(VisibleButtons(dialog), button => Assert.Equal(button.Get<UiRect>().WorldRect, button.Get<UiRect>().WorldRect.Intersection(frame)));

            Press($"{name}/Close");
            // Back to the full size, so that the next popup also opens before its resize.
            _game.App.Devices.ScreenSize = new Vector2(1920, 1080);
        }

        _game.GoTo("MainMenuCanvas");
        _game.App.Devices.ScreenSize = new Vector2(width, height);
        AssertApart([.. VisibleButtons(_game.Widget("Front")), .. VisibleButtons(_game.Widget("Wallet"))]);

        // Leaves out buttons that are active but faded to nothing by a canvas group.
        static IEnumerable<SceneObject> VisibleButtons(SceneObject root) =>
            root.FindAllInChildren<Button>().Where(button => button.Owner.IsActive && CanvasGroup.Combined(button.Owner).Alpha > 0).Select(button => button.Owner);
    }

    [Fact]
    public void ABlockedPlainWindowStaysShutAndAnOpenOneFadesOut()
    {
        var root = new SceneObject("Plain");
        root.Add(new OnEnableTransparentAnimation());
        // OpenAtStart accounts for the first "opened"; the handlers are attached before the object
        // joins the scene, in time to hear it.
        var window = root.Add(new BaseWindow { OpenAtStart = true });
        List<string> heard = [];
        window.Opened += () => heard.Add("opened");
        window.Closed += () => heard.Add("closed");
        Scene.Root.AddChild(root);
        _game.Wait(1);

        // A block stops opening only, so the Close that follows still works.
        window.Block();
        window.Close(useDisappearAnimation: true);
        // In mid-fade the window is still active but no longer takes input.
        Assert.True(root.IsActive && !window.CanvasGroup!.Interactable);
        _game.Wait(1);
        // Ignored because of the block, and it must raise no event either, which the list at the
        // end confirms.
        window.Open();
        Assert.False(root.IsActive || window.IsOpen);

        window.Unlock();
        window.Open();
        Assert.True(root.IsActive && window.CanvasGroup!.Interactable);
        Assert.Equal(["opened", "closed", "opened"], heard);
    }

    [Fact]
    public void APlainWindowThatCannotFadeClosesAtOnce()
    {
        var window = Scene.Root.AddChild("Plain").Add(new BaseWindow());

        // Without an animation component there is nothing to play, so the object must be off
        // before another frame runs.
        window.Close(useDisappearAnimation: true);

        Assert.False(window.Owner.IsActive);
    }

    private void Press(string button)
    {
        _game.Click(button);
        // Long enough for a window to slide in or out before the caller looks at it.
        _game.Wait(0.4);
    }

    /// <summary>Each is whole on the screen, and none overlaps another or comes within <paramref name="gap"/> design units of it.</summary>
    private void AssertApart(SceneObject[] widgets, float gap = 0)
    {
        // A resize or a newly opened window must be laid out before its rectangles are read.
        _game.App.Ui.Settle();
        // WorldRect is in screen units, so a gap of 16 at a scale of 0.5 becomes 8.
        var margin = new Vector2(gap * Canvas.ScaleFactor);
        foreach (var (index, widget) in widgets.Index())
        {
            var area = widget.Get<UiRect>().WorldRect;
            // The part on the screen must be as large as the whole; 0.1 allows for float rounding.
            Assert.True(Vector2.Distance(area.Intersection(new Rect(Vector2.Zero, Screen.Size)).Size, area.Size) < 0.1f, $"{widget} is cut off");
            var around = new Rect(area.Min - margin, area.Max + margin);
            // Comparing with the earlier widgets alone tests each pair once. Only one of the two
            // is grown by the margin, so the gap is not counted twice.
            Assert.DoesNotContain(widgets[..index], other => !other.Get<UiRect>().WorldRect.Intersection(around).IsEmpty);
        }
    }
}
