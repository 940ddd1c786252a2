/*
 * Plays mouse, finger and key input into a bare stage and checks which UI elements answer it.
 * xUnit builds a new instance for each test case, so the game, the canvas under the scene root and
 * the list of clicks start afresh, and Dispose ends the game. Buttons made by AddButton write
 * their name into _clicks, so a test reads there both which button fired and how many times.
 */
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Engine;

public sealed class UiPointerTests : IDisposable
{
    private readonly GameDriver _game = BareStage.Start();
    private readonly List<string> _clicks = [];
    /// <summary>
    /// Field initializers run from top to bottom, so the stage is started before the canvas is hung
    /// under Scene.Root. Keep this field below _game.
    /// </summary>
    private readonly SceneObject _canvas = Scene.Root.AddChild("Canvas").Add(new Canvas()).Owner;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyALeftPressAndReleaseOnTheSameButtonClicksIt()
    {
        AddButton(_canvas, "Play");
        var play = _game.CenterOf("Play");

        // Each of these three gestures lacks one part of a click: the release on the button, the
        // press on it, or the left button.
        _game.Drag(play, Vector2.Zero);
        _game.Drag(Vector2.Zero, play);
        _game.ClickAt(play, MouseButton.Right);
        Assert.Empty(_clicks);

        _game.Click("Canvas/Play");
        Assert.Equal(["Play"], _clicks);
        Assert.True(EventSystem.Current.IsPointerOverUi());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapClicksOnceWhetherItIsAFingerOrAMouseThatActsAsOne(bool isMouse)
    {
        AddButton(_canvas, "Jump");
        var devices = _game.App.Devices;
        devices.MouseActsAsFinger = isMouse;
        // With isMouse true, the mouse and finger 0 report the same tap at the same spot. The
        // final list must still hold one "Jump", not two.
        devices.MoveMouse(isMouse ? _game.CenterOf("Jump") : Vector2.Zero);
        devices.SetButton(MouseButton.Left, isMouse);
        devices.SetFinger(0, _game.CenterOf("Jump"));
        _game.Step();
        Assert.True(EventSystem.Current.IsPointerOverUi(0));

        devices.SetButton(MouseButton.Left, false);
        devices.SetFinger(0, null);
        _game.Step(2);
        Assert.Equal(["Jump"], _clicks);
    }

    [Theory]
    [InlineData("is not interactable")]
    [InlineData("is faded out")]
    [InlineData("is scaled to nothing")]
    [InlineData("lets pointers through")]
    [InlineData("is covered by Stage/Shade")]
    public void AButtonOutOfReachIsNotClickedAndTheDriverSaysWhy(string reason)
    {
        // The shade starts below the canvas and is raised only after its image is added, so the
        // covered case also relies on a later change of SortOrder being heeded. In the other cases
        // the image is disabled and covers nothing.
        var shade = Scene.Root.AddChild("Shade").Add(new Canvas { SortOrder = -1 });
        shade.Owner.Add(new Image { Enabled = reason.Contains("covered") });
        shade.SortOrder = 1;
        AddButton(_canvas, "Buy").LocalScale = reason.Contains("scaled") ? Vector3.Zero : Vector3.One;
        // The reason does double duty: its words choose the single obstacle to set up, and the
        // whole phrase must occur in the driver's message.
        _canvas.Add(new CanvasGroup
        {
            Interactable = !reason.Contains("interactable"),
            Alpha = reason.Contains("faded") ? 0 : 1,
            BlocksRaycasts = !reason.Contains("through"),
        });

        _game.ClickAt(Screen.Size / 2);

        Assert.Empty(_clicks);
        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => _game.Click("Buy")).Message);
    }

    [Fact]
    public void AListIsFlungByItsCellsWithoutClickingThemAndWheeledToItsLastCell()
    {
        var window = _canvas.AddChild("List", UiRect.At(Anchor.Center, Vector2.Zero, new Vector2(300, 400))).Add(new RectMask()).Owner;
        var content = window.AddChild("Content", UiRect.At(Anchor.Top, Vector2.Zero, new Vector2(300, 0)));
        content.Add(new VerticalLayoutGroup { ExpandsWidth = true });
        content.Add(new ContentFitter { FitsHeight = true });
        var list = window.Add(new ScrollView { Content = content.Get<UiRect>() });
        for (var i = 0; i < 100; i++)
            AddButton(content, $"Cell{i}");

        // The window shows 400 units and a cell is 100 high, so Cell4 starts just below the edge
        // and the mask must hide it from pointers.
        Assert.Null(_game.App.Ui.Raycaster.HitTest(_game.CenterOf("Cell4")));
        // The drag moves the list by one cell, about 100 units, and the half second after the
        // release must carry it over 100 further by its own momentum.
        _game.Drag(_game.CenterOf("Cell2"), _game.CenterOf("Cell1"), frames: 5);
        var released = list.Content.AnchoredPosition.Y;
        _game.Wait(0.5);
        Assert.InRange(released, 100, 120);
        Assert.True(list.Content.AnchoredPosition.Y > released + 100);
        Assert.Empty(_clicks);

        _game.Click("Cell99");
        Assert.Equal(["Cell99"], _clicks);
        // 100 cells of 100 units less the 400 of the window leave 9600 to scroll.
        Assert.Equal(9600, list.Content.AnchoredPosition.Y, 0.1);
    }

    [Fact]
    public void ASliderFollowsADragUpToItsEnd()
    {
        var bar = _canvas.AddChild("Volume", UiRect.At(Anchor.Center, Vector2.Zero, new Vector2(600, 40)));
        var slider = bar.Add(new Slider { Fill = bar.AddChild("Fill", UiRect.Stretched()).Get<UiRect>(), MaxValue = 10 });

        _game.Click("Volume");
        Assert.Equal(300, slider.Fill!.Size.X, 0.1);

        _game.Drag(_game.CenterOf("Volume"), Screen.Size);
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void ATextFieldKeepsTheKeysFromTheGameUntilEnter()
    {
        var box = _canvas.AddChild("Amount", new UiRect());
        var field = box.Add(new TextField { Label = box.Add(new Label()), Allows = char.IsDigit });

        _game.Click("Amount");
        // W goes down after the field has taken focus and is never let go, so it must read as not
        // held while typing and as held again after Enter. Of "1w23" the filter keeps "123", and
        // Backspace leaves "12".
        _game.App.Devices.SetKey(Key.W, true);
        _game.App.Devices.Type("1w23");
        _game.Step();
        _game.Press(Key.Backspace);
        Assert.False(Input.IsHeld(Key.W));

        _game.Press(Key.Enter);
        Assert.True(Input.IsHeld(Key.W));
        Assert.Equal(("12", "12"), (field.Text, _game.TextOf("Amount")));
    }

    private SceneObject AddButton(SceneObject parent, string name)
    {
        var button = parent.AddChild(name, new UiRect()).Add(new Button());
        button.Clicked += () => _clicks.Add(name);
        return button.Owner;
    }
}
