/*
 * Turns pointer callbacks into plain events and into a new T message for each phase. A press
 * raises ClickDown, publishes and marks the mouse button as held; a release raises ClickUp,
 * publishes, and adds a click if a button is still marked. Leaving the element clears the marks,
 * so a release outside gives no click. Between the begin and end messages of a scroll drag,
 * presses and releases are ignored.
 */
namespace Tovrask.UI.States;

public interface IClickCallback
{
    event Action? ClickDown;
    event Action? ClickUp;
}

public interface IInteractrionEventBuilder<T>
{
    /// <summary>Sees, and may change, every message just before it is published.</summary>
    Action<T>? BuiltInteractionEvent { get; set; }
}

/// <summary>Publishes a new <typeparamref name="T"/> for every press, release and click on its object.</summary>
public class InteractableUIElement<T> : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IClickCallback, IInteractrionEventBuilder<T>
    where T : BaseButtonInteractionEvent, new()
{
    [Inject] private readonly IPublisher<T> _buttonEventPublisher = null!;
    [Inject] private readonly ISubscriber<ScrollRectBeginDragEvent> _scrollRectBeginDragSubscriber = null!;
    [Inject] private readonly ISubscriber<ScrollRectEndDragEvent> _scrollRectEndDragSubscriber = null!;

    /// <summary>
    /// The drag messages carry no data, so the flag does not tell which scroll view is moving.
    /// </summary>
    private bool _isScrolling;

    public event Action? ClickDown;
    public event Action? ClickUp;
    public event Action? Click;

    /// <summary>
    /// Add hooks with +=, since a plain assignment drops those already set.
    /// </summary>
    public Action<T>? BuiltInteractionEvent { get; set; }
    public bool IsPointerDown { get; private set; }
    public bool IsRMBDown { get; private set; }
    public bool IsPointerOn { get; private set; }

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        if (_isScrolling)
            return;

        ClickDown?.Invoke();
        Publish(pointer, ButtonInteractionState.PointerDown);
        SetHeld(pointer.Button, true);
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        if (_isScrolling)
            return;

        ClickUp?.Invoke();
        Publish(pointer, ButtonInteractionState.PointerUp);
        // Either button counts here: a right click raises Click and publishes the Click state, yet
        // the message's IsClick is false because that also needs the left button.
        if (IsPointerDown || IsRMBDown)
        {
            Click?.Invoke();
            Publish(pointer, ButtonInteractionState.Click);
        }

        // Cleared only after the test above, which would otherwise miss the click.
        SetHeld(pointer.Button, false);
    }

    public void OnPointerEnter(PointerEventData pointer) => IsPointerOn = true;

    public void OnPointerExit(PointerEventData pointer)
    {
        if (!_isScrolling)
            IsPointerDown = IsRMBDown = IsPointerOn = false;
    }

    protected override void OnCreate()
    {
        // A derived OnCreate must call this one, or scrolling no longer mutes presses.
        Listen(_scrollRectBeginDragSubscriber, _ => _isScrolling = true);
        Listen(_scrollRectEndDragSubscriber, _ => _isScrolling = false);
    }

    /// <summary>Where a derived element fills in its own fields.</summary>
    protected virtual void BuildInteractionEvent(ref T message) { }

    private void SetHeld(MouseButton button, bool isHeld)
    {
        if (button == MouseButton.Left)
            IsPointerDown = isHeld;
        else if (button == MouseButton.Right)
            IsRMBDown = isHeld;
    }

    private void Publish(PointerEventData pointer, ButtonInteractionState state)
    {
        var message = new T { PointerEventData = pointer, InteractionState = state };
        // The override goes first and may replace the message through the ref; the hook then sees
        // the replacement.
        BuildInteractionEvent(ref message);
        BuiltInteractionEvent?.Invoke(message);
        _buttonEventPublisher.Publish(message);
    }
}
