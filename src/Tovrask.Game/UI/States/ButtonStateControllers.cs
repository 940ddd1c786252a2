/*
 * Ties presses on an element to a list of IState objects that are started or quit together.
 * ConfigureStates supplies the list on creation, and Switch records State and then walks the list
 * in order. One subclass flips State on each press, the other holds it on from press to release;
 * both listen only while enabled.
 */
namespace Tovrask.UI.States;

/// <summary>An element with states that go on and off together. Its authored look stands until the first switch.</summary>
public class ButtonStateController<TEvent> : InteractableUIElement<TEvent> where TEvent : BaseButtonInteractionEvent, new()
{
    private readonly List<IState> _states = [];

    protected bool State { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Until this has run the list is empty, and Switch would only record State.
        _states.AddRange(ConfigureStates());
    }

    protected virtual List<IState> ConfigureStates() => [];

    protected void Switch(bool isOn)
    {
        State = isOn;
        foreach (var state in _states)
        {
            if (isOn)
                state.Start();
            else
                state.Quit();
        }
    }
}

/// <summary>Toggles on every press.</summary>
public class ClickButtonStateController<TEvent> : ButtonStateController<TEvent> where TEvent : BaseButtonInteractionEvent, new()
{
    protected override void OnEnable() => ClickDown += Click;

    protected override void OnDisable() => ClickDown -= Click;

    /// <summary>
    /// Hides the inherited Click event. It is attached to ClickDown, so the toggle comes at the
    /// press and not at the release.
    /// </summary>
    private new void Click() => Switch(!State);
}

/// <summary>On while it is held.</summary>
public class NipButtonStateController<TEvent> : ButtonStateController<TEvent> where TEvent : BaseButtonInteractionEvent, new()
{
    public void InvokeStart() => Switch(true);

    public void InvokeQuit() => Switch(false);

    protected override void OnEnable()
    {
        ClickDown += InvokeStart;
        ClickUp += InvokeQuit;
    }

    protected override void OnDisable()
    {
        ClickDown -= InvokeStart;
        ClickUp -= InvokeQuit;
    }
}
