/*
 * Puts single widgets on a bench canvas in a booted game, works them with simulated pointer input
 * and checks their looks, sounds, clicks and messages. Add gives each widget its own object under
 * the canvas, and BindLampMessages registers the message types before launch so that they can be
 * published and overheard. The small controllers at the end supply only states and the data these
 * act on; when to switch is left to their base classes. The test runner builds a new instance for
 * each case, so each has its own game.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Tools.Driving;
using Tovrask.UI.Buttons;
using Tovrask.UI.States;

namespace Tovrask.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Must stay above the canvas field: initialisers run in order, and the canvas hangs on the
    /// scene root of the started game.
    /// </summary>
    private readonly TestGame _game = TestGame.Start(prepare: game => game.Rebind(BindLampMessages));
    private readonly SceneObject _canvas = Scene.Root.AddCanvas("Bench", CanvasOrder.Debug).Owner;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAnimatedButtonReportsOnlyClicksThatLeaveItInteractable()
    {
        var button = Add("Claim", new AnimatedButton());
        button.Owner.Add(new AnimatedButtonSettings { ButtonName = "claim" });

        // Of three clicks one may be reported: this one uses the right button, and the last
        // switches the button off in its own handler.
        _game.ClickAt(_game.CenterOf("Bench/Claim"), MouseButton.Right);
        _game.Click(button);
        button.Clicked += () => button.SetInteractable(false, 0.5f);
        _game.Click(button);
        _game.Quit();

        // One click is a line for each of the two analytics services.
        Assert.Equal(2, File.ReadLines(_game.PathOf("analytics.jsonl")).Count(line => line.Contains("claim_button")));
    }

    [Fact]
    public void AnAvailabilityButtonSwapsItsSpriteAndPopsOutAndIn()
    {
        // Starts switched off, so Show has to activate the object as well as pop it in.
        var button = Add("Next", new SwitchAvailabilityButton { Image = new Image() }, isActive: false);
        button.Owner.Add(new AnimatedButtonSettings { AvailableSprite = Icon.Check, UnavailableSprite = Icon.Lock });
        button.Owner.Add(new CanvasGroup());

        button.Show();
        Assert.Same(Icon.Check, button.Image!.Sprite);
        button.SetAvailable(false);
        Assert.Same(Icon.Lock, button.Image.Sprite);

        button.Hide();
        // Input stops at once, while the object itself stays active until the pop-out has
        // finished.
        Assert.False(button.IsInteractable);
        _game.WaitUntil(() => !button.Owner.IsActive, timeoutSeconds: 0.3);
        button.Show();
        _game.Wait(0.3);
        // The pop-out shrinks the button, so a second Show must bring it back to full scale and
        // take input again.
        Assert.Equal((true, Vector3.One), (button.IsInteractable, button.Owner.LocalScale));
    }

    [Fact]
    public void OneRadioButtonIsLargeAndADisabledOneStaysSmall()
    {
        var buttons = Enumerable.Range(0, 3).Select(_ => Add("Choice", new Button()))
            .Select(button => button.Owner.Add(new RadioButton { ButtonTransform = button.Rect })).ToArray();
        var group = _canvas.Add(new RadioButtonGroup { RadioButtons = buttons });
        // The first button is enlarged before anything has been selected.
        Assert.Equal([1.15f, 1, 1], ScalesAtRest());

        group.SelectButton(buttons[2]);
        Assert.Equal([1, 1, 1.15f], ScalesAtRest());

        // Selecting the middle button shrinks the last one. Disabling it then shrinks it too, and
        // selecting it again must change nothing, so all three rest at 1.
        group.SelectButton(buttons[1]);
        group.DisableButton(buttons[1]);
        group.SelectButton(buttons[1]);
        Assert.Equal([1, 1, 1], ScalesAtRest());

        float[] ScalesAtRest()
        {
            // Waits out the scaling; rounding to three places then lets the floats be compared
            // exactly.
            _game.Wait(0.3);
            return [.. buttons.Select(button => MathF.Round(button.Owner.LocalScale.X, 3))];
        }
    }

    /// <summary>
    /// A right press still publishes Click but is not counted as one by IsClick; a middle press, or
    /// a left press let go elsewhere, publishes no Click.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left, false, "PointerDown PointerUp Click", true)]
    [InlineData(MouseButton.Right, false, "PointerDown PointerUp Click", false)]
    [InlineData(MouseButton.Middle, false, "PointerDown PointerUp", false)]
    [InlineData(MouseButton.Left, true, "PointerDown PointerUp", false)]
    public void AnElementPublishesWhatThePointerDid(MouseButton button, bool isDraggedOff, string states, bool isClick)
    {
        Add("Lamp", new InteractableUIElement<LampEvent>()).Owner.Add(new Image());
        var heard = _game.Overhear<LampEvent>();

        // The drag starts at the centre of the screen, where the lamp lies; ending at zero lets go
        // of the button off it.
        _game.Drag(Screen.Size / 2, isDraggedOff ? Vector2.Zero : Screen.Size / 2, button: button);

        Assert.Equal((states, isClick), (string.Join(' ', heard.Select(message => message.InteractionState)), heard[^1].IsClick));
    }

    [Fact]
    public void AnEventDrivenButtonKeepsItsLookUntilItIsAnswered()
    {
        var lamp = Add("Lamp", new Lamp { View = _canvas.AddChild(new SceneObject("Light") { IsActiveSelf = false }) });
        lamp.Owner.Add(new Image());
        var requests = _game.Overhear<StateRequestEvent>();

        // Both clicks ask for true, because without an answer the lamp still counts as off.
        _game.Click(lamp);
        _game.Click(lamp);
        Assert.False(lamp.View.IsActive);

        _game.Publish(new StateResponseEvent { State = true });
        // Now that the lamp is on, this click asks for false, yet the view stays lit until a
        // response comes.
        _game.Click(lamp);
        Assert.True(lamp.View.IsActive);
        Assert.Equal([true, true, false], requests.Select(request => request.State));
    }

    [Fact]
    public void AToggleSwitchesAtEachPressAndAHeldButtonOnlyUntilItIsLetGo()
    {
        var toggle = Add("Toggle", new Toggle { Images = [new Image()] });
        // Images is required when the toggle is constructed, so the image is made first and joins
        // the toggle's object afterwards.
        var image = toggle.Owner.Add(toggle.Images[0]);
        _game.Click(toggle);
        Assert.Equal(Palette.Green, image.Color);
        _game.Click(toggle);
        Assert.Equal(Palette.Red, image.Color);

        var pedal = Add("Pedal", new Pedal { ImageData = new Image() });
        pedal.Owner.Add(pedal.ImageData);
        // Press and release are sent apart, so the look can be checked between them. The pointer
        // still rests where the toggle was clicked, and the pedal has the same default place.
        foreach (var isDown in new[] { true, false })
        {
            _game.App.Devices.SetButton(MouseButton.Left, isDown);
            _game.Step();
            Assert.Same(isDown ? Icon.Check : Icon.Lock, pedal.ImageData.Sprite);
        }
    }

    [Theory]
    [InlineData(true, "sound click")]
    [InlineData(false, "click")]
    public void AButtonSoundsBeforeItTellsOfItsClickUnlessItIsSilent(bool clickSound, string expected)
    {
        var button = Add("Ok", new Button()).Owner.Add(new BaseButton { ClickSound = clickSound });
        _game.Step();
        List<string> heard = [];
        // Both handlers write to one list, so the joined text shows the order as well as the
        // count.
        _game.App.Audio.Started += _ => heard.Add("sound");
        button.OnClick += () => heard.Add("click");

        _game.Click(button);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    private static void BindLampMessages(Bindings bindings)
    {
        var broker = new MessageBroker(bindings);
        broker.Register<LampEvent>();
        broker.Register<StateRequestEvent>();
        broker.Register<StateResponseEvent>();
    }

    private T Add<T>(string name, T widget, bool isActive = true) where T : Component
    {
        var owner = _canvas.AddChild(name, new UiRect());
        // Set before the widget is added, so one wanted inactive does not join an active object.
        owner.SetActive(isActive);
        return owner.Add(widget);
    }

    /// <summary>
    /// Needs no members: its own type is what keeps these messages apart from others on the broker.
    /// </summary>
    private sealed class LampEvent : BaseButtonInteractionEvent;

    private sealed class Toggle : ClickButtonStateController<LampEvent>, IMultipleImagesStateDataProvider
    {
        public required Image[] Images { get; init; }

        /// <summary>
        /// The first colour is the look when on, the second when off.
        /// </summary>
        protected override List<IState> ConfigureStates() => [new ButtonImageTintState(this, Palette.Green, Palette.Red)];
    }

    private sealed class Pedal : NipButtonStateController<LampEvent>, ISingleImageStateDataProvider
    {
        public required Image ImageData { get; init; }

        protected override List<IState> ConfigureStates() => [new ButtonImageSpriteState(this, Icon.Check, Icon.Lock)];
    }

    /// <summary>
    /// A click publishes StateRequestEvent with the wanted state, and only a StateResponseEvent
    /// changes the view.
    /// </summary>
    private sealed class Lamp : EventClickButtonStateController<LampEvent, StateResponseEvent, StateRequestEvent>, IViewDataProvider
    {
        public required SceneObject View { get; init; }

        protected override List<IState> ConfigureStates() => [new ViewState(this)];
    }
}
