namespace Tovrask.UI.Animations;

/// <summary>Scales a widget in whenever it is enabled, flying it in from an origin if asked, and back out again.</summary>
public sealed class OnEnableScaleAnimation : Component
{
    private Sequence? _sequence;
    private Vector3? _finalPosition;
    private Vector3 _fullScale;
    private bool _hasShrunkTarget;

    public event Action? onStartAppearing;
    public event Action? onEndAppearing;
    public event Action? onStartDisappearing;
    public event Action? onEndDisappearing;

    /// <summary>Its own object unless set.</summary>
    public SceneObject Target { get => field ?? Owner; init; }

    /// <summary>Seconds that the motion takes.</summary>
    public float Time { get; init; } = 0.5f;

    public Ease Ease { get; init; } = Ease.InOutCirc;
    public float Delay { get; init; }

    /// <summary>Grows from nothing to the scale that the target has, instead of to <see cref="ScaleTo"/>.</summary>
    public bool UseFrom { get; init; }

    public bool UseCustomStart { get; init; } = true;
    public Vector3 CustomStart { get; init; }
    public Vector3 ScaleTo { get; init; } = Vector3.One;
    public bool UseCustomEnd { get; init; }
    public Vector3 CustomEnd { get; init; }
    public bool UseOriginPosition { get; init; }

    /// <summary>In the world. The target always disappears towards it.</summary>
    public Vector3 OriginPosition { get; set; }

    public Vector3 GetFinalScale() => UseCustomEnd ? CustomEnd : Vector3.Zero;

    public void Disappear(float delay = 0)
    {
        Initialize();
        OnStartDisappearing();
        Play(delay, Target.TweenScale(GetFinalScale(), Time).OnComplete(() => onEndDisappearing?.Invoke()), OriginPosition);
    }

    public void OnEndAppearing() => onEndAppearing?.Invoke();

    public void OnStartDisappearing() => onStartDisappearing?.Invoke();

    protected override void OnEnable()
    {
        Initialize();
        onStartAppearing?.Invoke();
        if (UseOriginPosition)
            Owner.Position = OriginPosition;

        if (UseFrom || UseCustomStart)
            Target.LocalScale = UseFrom ? Vector3.Zero : CustomStart;

        var grow = Target.TweenScale(UseFrom ? _fullScale : ScaleTo, Time).OnComplete(() => _hasShrunkTarget = false);
        Play(Delay, grow.OnComplete(OnEndAppearing), UseOriginPosition ? _finalPosition : null);
    }

    private void Initialize()
    {
        _finalPosition ??= Owner.Position;

        // A scale that we left half grown, or shrank to nothing, is not one to grow back to.
        if (!_hasShrunkTarget)
            _fullScale = Target.LocalScale;
    }

    private void Play(float delay, Tween scale, Vector3? destination)
    {
        _sequence?.Kill();
        _hasShrunkTarget = true;
        _sequence = this.TweenSequence().AppendInterval(delay).Append(scale.WithEase(Ease));
        if (destination is { } point)
            _sequence.Insert(0, Target.TweenMove(point, Time).WithEase(Ease));
    }
}
