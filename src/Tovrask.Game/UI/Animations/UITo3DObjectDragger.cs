/*
 * Passes pointer events on to a RotateByDrag. A press makes it fade out its constant spin and a
 * release brings the spin back, while the drag events in between feed it the pointer's movement.
 */
namespace Tovrask.UI.Animations;

/// <summary>The surface over a model's picture: dragging across it turns the model.</summary>
public sealed class UITo3DObjectDragger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    private Vector2 _lastMousePosition;
    private bool _isDragging;

    public Camera? RenderCamera { get; set; }
    public SceneObject? TargetObject { get; set; }
    public RotateByDrag? RotateByDragScript { get; set; }
    public float RotationMultiplier { get; set; } = -0.3f;

    public void SetRotationMultiplier(float multiplier)
    {
        // Kept here as well as passed on, so that OnStart can still deliver a value that was set
        // before the script was assigned.
        RotationMultiplier = multiplier;
        RotateByDragScript?.RotationMultiplier = multiplier;
    }

    public void OnPointerDown(PointerEventData pointer) => RotateByDragScript?.StartDragging();

    public void OnPointerUp(PointerEventData pointer) => RotateByDragScript?.StopDragging();

    public void OnBeginDrag(PointerEventData pointer) => (_lastMousePosition, _isDragging) = (pointer.Position, true);

    public void OnDrag(PointerEventData pointer)
    {
        if (!_isDragging || RotateByDragScript is null)
            return;

        // Measured from the previous event, not from the start of the drag, because Rotate adds to
        // the rotation that the model already has. At -0.3, a step of 10 pixels turns it by -3
        // degrees.
        var movement = pointer.Position - _lastMousePosition;
        RotateByDragScript.Rotate(movement.X, movement.Y);
        _lastMousePosition = pointer.Position;
    }

    public void OnEndDrag(PointerEventData pointer) => _isDragging = false;

    protected override void OnStart()
    {
        if (RenderCamera is null)
            Log.Error("Render camera is not set.");

        if (TargetObject is null)
            Log.Error("Target object is not set.");

        if (RotateByDragScript is null)
            Log.Error("RotateByDrag script is not set.");

        SetRotationMultiplier(RotationMultiplier);
    }
}
