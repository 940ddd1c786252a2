/*
 * Gives the interaction prompt message types of its own for click, request and response.
 */
using Tovrask.UI.States;

namespace Tovrask.Gameplay.Interactions;

public sealed class InteractionButtonEvent : BaseButtonInteractionEvent;

public sealed class InteractionButtonRequestEvent : StateRequestEvent;

public sealed class InteractionButtonResponseEvent : StateResponseEvent;
