namespace Tovrask.Engine.UI;

/// <summary>A widget that the player works. It takes pointers in its whole rectangle, with or without an image.</summary>
public abstract class Control : UiComponent
{
    public bool Interactable { get; set; } = true;

    /// <summary>Running, and neither switched off itself nor by a canvas group above it.</summary>
    public bool IsInteractable => Interactable && IsRunning && CanvasGroup.Combined(Owner).Interactable;

    internal override bool CatchesPointer => true;

    protected bool Accepts(PointerEventData pointer) => pointer.Button == MouseButton.Left && IsInteractable;
}

/// <summary>Swells under the pointer and sinks when pressed. That is done in the drawing, so the object's scale is free for tweens.</summary>
public class Button : Control, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float FeedbackSeconds = 0.08f;
    private const float MostSwell = 0.05f;
    private const float MostSwellUnits = 14;
    private const float PressedDarkening = 0.15f;
    private const float DisabledDarkening = 0.3f;

    private bool _isHovered;
    private bool _isPressed;
    private float _liftFrom;
    private float _liftTo;
    private double _liftChangedAt;

    public event Action? Clicked;

    /// <summary>Off for a backdrop, or a button that shows its own states.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>The button's face: unless one is set, the first image on or under its object.</summary>
    public Image? Image { get => field ??= Owner.FindInChildren<Image>(includeInactive: true); set; }

    internal float Swell => Interactable ? 1 + Lift * Math.Min(MostSwell, MostSwellUnits / Math.Max(Rect.Size.Length(), 1)) : 1;

    internal Color Shade => Color.White.Darker(Interactable ? Math.Max(-Lift, 0) * PressedDarkening : DisabledDarkening);

    /// <summary>1 under the pointer, -1 pressed, and on its way between.</summary>
    private float Lift => float.Lerp(_liftFrom, _liftTo, Scalars.Clamp01((float)(Time.RealSeconds - _liftChangedAt) / FeedbackSeconds));

    public void RemoveAllListeners() => Clicked = null;

    public virtual void OnPointerEnter(PointerEventData pointer) => Show(isHovered: true, _isPressed);

    public virtual void OnPointerExit(PointerEventData pointer) => Show(isHovered: false, isPressed: false);

    public virtual void OnPointerDown(PointerEventData pointer) => Show(_isHovered, isPressed: _isPressed || Accepts(pointer));

    public virtual void OnPointerUp(PointerEventData pointer) => Show(_isHovered, isPressed: false);

    public virtual void OnPointerClick(PointerEventData pointer)
    {
        if (Accepts(pointer))
            Clicked?.Invoke();
    }

    protected override void OnDisable() => (_isHovered, _isPressed, _liftFrom, _liftTo) = (false, false, 0, 0);

    private void Show(bool isHovered, bool isPressed)
    {
        (_isHovered, _isPressed) = (isHovered, isPressed);
        (_liftFrom, _liftTo, _liftChangedAt) = (Lift, isPressed ? -1 : isHovered ? 1 : 0, Time.RealSeconds);
    }
}
