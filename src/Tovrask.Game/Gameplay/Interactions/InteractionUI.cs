namespace Tovrask.Gameplay.Interactions;

public interface IInteractionUI
{
    /// <summary>True for the one frame of a press.</summary>
    bool Pressed { get; }
}

/// <summary>The prompt to use what the player stands at, by the E key or by a click.</summary>
public sealed class InteractionUI : Component, IInteractionUI
{
    public bool Pressed { get; private set; }

    public void OnInteractButtonClicked() => Pressed = true;

    protected override void OnFrame() => Pressed |= Input.WasPressed(Key.E);

    protected override void OnLateFrame() => Pressed = false;
}
