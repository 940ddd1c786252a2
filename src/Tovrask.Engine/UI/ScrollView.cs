namespace Tovrask.Engine.UI;

/// <summary>Moves its content behind a window, by wheel or by drag. The window is the content's parent, which carries the mask.</summary>
public sealed class ScrollView : Control, IScrollHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float UnitsPerNotch = 140;

    private const float WheelDamping = 18;
    private const float FlingDamping = 4;
    private const float FlingSmoothing = 20;
    private const float RestingSpeed = 10;

    private Vector2 _dragged;
    private Vector2 _reportedOffset;
    private float _damping = FlingDamping;
    private bool _isDragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public required UiRect Content { get; set; }
    public bool Horizontal { get; init; }
    public bool Vertical { get; init; } = true;

    /// <summary>Of the content, in canvas units a second.</summary>
    public Vector2 Velocity { get; private set; }

    public UiRect Viewport => Content.Parent ?? Rect;

    /// <summary>(0, 0) shows the content's bottom-left corner and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Scalars.InverseLerp(0, Overflow.X, Offset.X), Scalars.InverseLerp(0, Overflow.Y, Offset.Y));
        set
        {
            App.Current.Ui.Settle();
            StopMovement();
            Move(Offset - value * Overflow);
        }
    }

    public float VerticalPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Rect ContentArea => Content.LocalRect.Transformed(Content.Owner.ToParentPlane());
    private Vector2 Overflow => Vector2.Max(ContentArea.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How much of the content lies left of and below the window.</summary>
    private Vector2 Offset => Viewport.LocalRect.Min - ContentArea.Min;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnScroll(PointerEventData pointer)
    {
        if (!IsInteractable)
            return;

        _damping = WheelDamping;
        Velocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * (pointer.Scroll * UnitsPerNotch * WheelDamping);
    }

    public void OnBeginDrag(PointerEventData pointer) => (_isDragging, _damping, Velocity) = (Accepts(pointer), FlingDamping, Vector2.Zero);

    public void OnDrag(PointerEventData pointer)
    {
        if (_isDragging)
            _dragged += Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
    }

    public void OnEndDrag(PointerEventData pointer) => _isDragging = false;

    protected override void OnDisable() => (_isDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        App.Current.Ui.Settle();
        var step = _isDragging ? FollowDrag() : Glide();
        if (Vector2.DistanceSquared(Move(step), step * Axes) > 0.01f)
            StopMovement();

        if (Offset == _reportedOffset)
            return;

        _reportedOffset = Offset;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private Vector2 FollowDrag()
    {
        var step = _dragged;
        _dragged = Vector2.Zero;
        if (Time.RealDelta > 0)
            Velocity = Vector2.Lerp(Velocity, step * Axes / Time.RealDelta, Scalars.Clamp01(FlingSmoothing * Time.RealDelta));

        return step;
    }

    private Vector2 Glide()
    {
        var before = Velocity;
        Velocity = before.Length() < RestingSpeed ? Vector2.Zero : before * MathF.Exp(-_damping * Time.RealDelta);
        return (before - Velocity) / _damping;
    }

    /// <summary>Moves the content as far as its edges allow, and returns how far that was. Content that fits rests by its pivot.</summary>
    private Vector2 Move(Vector2 step)
    {
        var resting = Vector2.Min(ContentArea.Size - Viewport.Size, Vector2.Zero) * Content.Pivot;
        var allowed = (Offset - Vector2.Clamp(Offset - step, resting, resting + Overflow)) * Axes;
        if (allowed.LengthSquared() > 1e-4f)
            Content.AnchoredPosition += allowed;

        return allowed;
    }
}
