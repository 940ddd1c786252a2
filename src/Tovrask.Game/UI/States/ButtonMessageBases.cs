namespace Tovrask.UI.States;

public enum ButtonInteractionState
{
    PointerDown,
    PointerUp,
    Click,
}

/// <summary>The base of every button message.</summary>
public class BaseButtonInteractionEvent
{
    public PointerEventData? PointerEventData { get; set; }
    public ButtonInteractionState InteractionState { get; set; }

    public bool IsClick => InteractionState == ButtonInteractionState.Click && PointerEventData?.Button == MouseButton.Left;
}

/// <summary>A state button asks for a state.</summary>
public class StateRequestEvent
{
    public bool State { get; set; }
}

/// <summary>A state button is granted a state.</summary>
public class StateResponseEvent
{
    public bool State { get; set; }
}
