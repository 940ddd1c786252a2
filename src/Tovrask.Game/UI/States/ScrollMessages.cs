/*
 * Signal the start and end of a scroll drag, between which InteractableUIElement ignores presses
 * and releases.
 */
namespace Tovrask.UI.States;

public sealed class ScrollRectBeginDragEvent;

public sealed class ScrollRectEndDragEvent;
