namespace Tovrask.Engine.UI;

/// <summary>A mouse button or a finger, as it stands when a handler is called. Points are pixels from the bottom left.</summary>
public sealed class PointerEventData
{
    public const int MouseId = -1;

    /// <summary>The finger's id, or <see cref="MouseId"/>.</summary>
    public int PointerId { get; init; } = MouseId;

    /// <summary>A finger counts as the left button.</summary>
    public MouseButton Button { get; init; }

    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public float Scroll { get; set; }

    /// <summary>The topmost widget under the pointer.</summary>
    public SceneObject? Hit { get; set; }
}

// An event goes to the nearest object at or above the hit that handles it. Enter and exit go to all of them.

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}

/// <summary>Goes to the object that was pressed, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}

/// <summary>Only heard by an object that also has an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData pointer);
}
