/*
 * Lets the player use the interactable whose trigger they entered last. The detector remembers a
 * single target: entering a trigger that leads to an IInteractable replaces it, leaving that same
 * one clears it, and both publish whether there is now something to use. The interaction key
 * passes the use on to the target, and a lever or door handle answers through Switches.
 */
using Tovrask.Gameplay.Controls;

namespace Tovrask.Gameplay.Interactions;

/// <summary>Something that the player can use while they stand in its trigger.</summary>
public interface IInteractable
{
    void Interact();
}

public abstract class InteractableBase : Component;

/// <summary>A lever or a door handle.</summary>
public sealed class InteractController : InteractableBase, IInteractable
{
    public IReadOnlyList<InteractAnimation> Animations { get; init; } = [];
    public IReadOnlyList<InteractCollider> Colliders { get; init; } = [];
    public IReadOnlyList<InteractObject> Objects { get; init; } = [];

    public void Interact() => Switches.Throw(Animations, Colliders, Objects);
}

/// <summary>On the player: offers the prompt beside something usable, and uses it at the interaction key.</summary>
public sealed class InteractionDetector : Component
{
    [Inject] private readonly IPublisher<InteractionButtonResponseEvent> _responsePublisher = null!;
    /// <summary>
    /// Without a bound input the key does nothing, but TryInteract can still be called directly.
    /// </summary>
    [Inject(Optional = true)] private readonly CharacterInput? _characterInput = null;
    private IInteractable? _currentInteractable;

    public void TryInteract() => _currentInteractable?.Interact();

    protected override void OnFrame()
    {
        if (_characterInput?.IsInteractionKeyPressed() == true)
            TryInteract();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Find<IInteractable>() is { } interactable)
            Offer(interactable);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Where triggers overlap, entering B after A makes B the target, so leaving A must not
        // withdraw the offer of B.
        if (_currentInteractable is not null && other.Find<IInteractable>() == _currentInteractable)
            Offer(null);
    }

    private void Offer(IInteractable? interactable)
    {
        _currentInteractable = interactable;
        _responsePublisher.Publish(new InteractionButtonResponseEvent { State = interactable is not null });
    }
}
