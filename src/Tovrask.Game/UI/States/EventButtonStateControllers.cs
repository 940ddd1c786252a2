/*
 * Separates a button's press from its look by messages: a press publishes a request, and a
 * response is what calls Switch. The click variant requests the opposite of the current State, the
 * nip variant requests true on press and false on release. Construct has to run before the first
 * press, since it supplies the publisher and starts listening for responses.
 */
namespace Tovrask.UI.States;

/// <summary>An element whose look follows response messages, whatever it asked for.</summary>
public class EventButtonStateController<TEvent, TResponseEvent, TRequestEvent> : ButtonStateController<TEvent>
    where TEvent : BaseButtonInteractionEvent, new()
    where TResponseEvent : StateResponseEvent
    where TRequestEvent : StateRequestEvent, new()
{
    protected IPublisher<TRequestEvent> Publisher { get; private set; } = null!;

    [Inject]
    public void Construct(ISubscriber<TResponseEvent> subscriber, IPublisher<TRequestEvent> publisher)
    {
        Publisher = publisher;
        Listen(subscriber, ReceiveResponse);
    }

    protected virtual void ReceiveResponse(TResponseEvent response) => Switch(ValidateResponseState(response));

    /// <summary>
    /// The result is always switched to, so an override can choose on or off for a response but
    /// cannot make the element ignore it.
    /// </summary>
    protected virtual bool ValidateResponseState(TResponseEvent response) => response.State;
}

/// <summary>Asks for the other state on every press.</summary>
public class EventClickButtonStateController<TEvent, TResponseEvent, TRequestEvent>
    : EventButtonStateController<TEvent, TResponseEvent, TRequestEvent>
    where TEvent : BaseButtonInteractionEvent, new()
    where TResponseEvent : StateResponseEvent
    where TRequestEvent : StateRequestEvent, new()
{
    protected override void OnCreate()
    {
        // The base fills the state list first, so OnAwake overrides run with the states in place.
        base.OnCreate();
        ClickDown += Click;
        OnAwake();
    }

    protected override void OnDestroy() => ClickDown -= Click;

    protected virtual void OnAwake() { }

    protected new virtual void Click()
    {
        // State is the last one granted, so two presses before a response ask for the same thing:
        // from off, both request true.
        var request = new TRequestEvent { State = !State };
        // Runs before publishing so that subscribers receive the derived element's fields already
        // filled.
        HandleRequest(request);
        Publisher.Publish(request);
    }

    /// <summary>Where a derived element fills in its own fields.</summary>
    protected virtual void HandleRequest(TRequestEvent request) { }
}

/// <summary>Asks to be on when it is pressed and off when it is let go.</summary>
public class EventNipButtonStateController<TEvent, TResponseEvent, TRequestEvent>
    : EventButtonStateController<TEvent, TResponseEvent, TRequestEvent>
    where TEvent : BaseButtonInteractionEvent, new()
    where TResponseEvent : StateResponseEvent
    where TRequestEvent : StateRequestEvent, new()
{
    public void InvokeStart() => Publisher.Publish(new TRequestEvent { State = true });

    public void InvokeQuit() => Publisher.Publish(new TRequestEvent { State = false });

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
