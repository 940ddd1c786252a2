namespace Tovrask.Gameplay.Controls;

/// <summary>A stick that comes to the thumb, wherever in the widget's area it lands, and goes home when it lifts.</summary>
public sealed class Joystick : UiComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float DeadZone = 0.1f;

    private int? _pointerId;
    private Vector2 _home;

    /// <summary>A child that hangs by its middle.</summary>
    public required UiRect Base { get; init; }

    /// <summary>A child of the base, at its centre.</summary>
    public required UiRect Knob { get; init; }

    /// <summary>How far the knob travels, in canvas units.</summary>
    public float Reach { get; init; } = 90;

    /// <summary>At most 1 long, and zero when untouched.</summary>
    public Vector2 RawValue { get; private set; }

    public float Magnitude => RawValue.Length();

    public void OnPointerDown(PointerEventData pointer)
    {
        if (_pointerId is not null)
            return;

        (_pointerId, _home) = (pointer.PointerId, Base.AnchoredPosition);
        Base.AnchoredPosition += Base.ScreenToLocal(pointer.Position);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (pointer.PointerId != _pointerId)
            return;

        var pull = Base.ScreenToLocal(pointer.Position) / Reach;
        pull = pull.Length() > 1 ? pull.Normalized() : pull;
        RawValue = pull.Length() < DeadZone ? Vector2.Zero : pull;
        Knob.AnchoredPosition = pull * Reach;
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.PointerId == _pointerId)
            Release();
    }

    /// <summary>Lets go as if the thumb had lifted. It has to come down again to steer.</summary>
    public void Release()
    {
        if (_pointerId is null)
            return;

        (_pointerId, RawValue) = (null, Vector2.Zero);
        (Base.AnchoredPosition, Knob.AnchoredPosition) = (_home, Vector2.Zero);
    }

    protected override void OnDisable() => Release();
}

/// <summary>Marks the scene's joystick as the one that walks.</summary>
public sealed class CharacterMoveJoystick : Component
{
    public required Joystick Joystick { get; init; }
}

public sealed class CharacterJumpButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Pressed { get; private set; }

    public void OnPointerDown(PointerEventData pointer) => Pressed = true;

    public void OnPointerUp(PointerEventData pointer) => Pressed = false;
}
