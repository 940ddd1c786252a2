/*
 * Turns slot clicks and close requests into one shared Slide, which tweens the right edge of the
 * pets together with the size and position of the info panel. Opening and closing differ only in
 * their targets, so a new layout needs its start and target values changed in pairs. A click while
 * the panel is open slides to the values it already has.
 */
namespace Tovrask.Progression.Pets;

/// <summary>Slides the info panel in from the right, and narrows the pets to make room for it.</summary>
public sealed class PetInventoryAnimationInfo : Component
{
    [Inject] private readonly ISubscriber<ClickedSlotEvent> _slotClicks = null!;
    [Inject] private readonly ISubscriber<InfoPanelCloseEvent> _closeRequests = null!;

    public required UiRect PetCanvas { get; init; }
    public required UiRect InfoCanvas { get; init; }
    public float AnimationLenght { get; init; } = 0.5f;
    public Vector2 StartInfoCanvasPosition { get; init; }
    public Vector2 TargetInfoCanvasPosition { get; init; } = new(-266.5f, 0);
    public Vector2 StartInfoCanvasSize { get; init; } = new(0, 790);
    public Vector2 TargetInfoCanvasSize { get; init; } = new(533, 790);
    public float StartRightValue { get; init; } = 70;
    public float TargetRightValue { get; init; } = 533;

    public void OpenInfoPanel(ClickedSlotEvent message) => Slide(TargetRightValue, TargetInfoCanvasSize, TargetInfoCanvasPosition);

    public void CloseInfoPanel(InfoPanelCloseEvent message) => Slide(StartRightValue, StartInfoCanvasSize, StartInfoCanvasPosition);

    protected override void OnCreate()
    {
        Listen(_slotClicks, OpenInfoPanel);
        Listen(_closeRequests, CloseInfoPanel);
    }

    private void Slide(float rightMargin, Vector2 infoSize, Vector2 infoPosition)
    {
        // Ends a slide still under way, or an opening and a closing begun within half a second
        // would pull the same rectangles two ways.
        PetCanvas.KillTweens();
        InfoCanvas.KillTweens();
        // A right margin counts inward, so it becomes a negative X: 533 gives -533. Y keeps its
        // present value.
        PetCanvas.Owner.TweenValue(
            () => PetCanvas.OffsetMax, offset => PetCanvas.OffsetMax = offset, PetCanvas.OffsetMax with { X = -rightMargin }, AnimationLenght);
        InfoCanvas.TweenSize(infoSize, AnimationLenght);
        InfoCanvas.TweenAnchoredPosition(infoPosition, AnimationLenght);
    }
}
