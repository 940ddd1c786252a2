namespace Tovrask.Engine.UI;

/// <summary>A value along a bar, from left to right. One that is not interactable is a progress bar, and pointers pass it.</summary>
public sealed class Slider : Control, IPointerDownHandler, IDragHandler
{
    private float _value;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched from its parent's left edge up to the value.</summary>
    public UiRect? Fill { get; init; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    public float Value
    {
        get => InRange(_value);
        set
        {
            var before = Value;
            SetValueWithoutNotify(value);
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    public float NormalizedValue { get => Scalars.InverseLerp(MinValue, MaxValue, Value); set => Value = float.Lerp(MinValue, MaxValue, value); }

    internal override bool CatchesPointer => Interactable;

    public void SetValueWithoutNotify(float value)
    {
        // In an initializer the range may still be to come.
        _value = IsAttached ? InRange(value) : value;
        Show();
    }

    public void OnPointerDown(PointerEventData pointer) => OnDrag(pointer);

    public void OnDrag(PointerEventData pointer)
    {
        if (!Accepts(pointer))
            return;

        var track = Fill?.Parent ?? Rect;
        NormalizedValue = Scalars.InverseLerp(track.LocalRect.Min.X, track.LocalRect.Max.X, track.ScreenToLocal(pointer.Position).X);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private float InRange(float value) => value > MinValue ? Math.Min(value, MaxValue) : MinValue;

    private void Show()
    {
        var share = NormalizedValue;
        if (Fill is not null)
            (Fill.AnchorMin, Fill.AnchorMax) = (Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = share });
    }
}
