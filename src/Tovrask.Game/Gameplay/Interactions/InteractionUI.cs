using Tovrask.UI.States;

namespace Tovrask.Gameplay.Interactions;

public interface IInteractionUI
{
    /// <summary>True for the one frame of a press.</summary>
    bool Pressed { get; }
}

/// <summary>The prompt to use what the player stands at, by the E key or by a click.</summary>
public sealed class InteractionUI
    : EventClickButtonStateController<InteractionButtonEvent, InteractionButtonResponseEvent, InteractionButtonRequestEvent>,
        IInteractionUI, IViewDataProvider
{
    public required SceneObject View { get; init; }
    public bool Pressed { get; private set; }

    public void OnInteractButtonClicked() => Pressed = true;

    public void ShowInteractionPrompt() => View.SetActive(true);

    public void HideInteractionPrompt() => View.SetActive(false);

    protected override void OnAwake()
    {
        HideInteractionPrompt();
        ClickDown += OnInteractButtonClicked;
    }

    protected override List<IState> ConfigureStates() => [new ViewState(this)];

    protected override void OnFrame() => Pressed |= Input.WasPressed(Key.E);

    protected override void OnLateFrame() => Pressed = false;
}
