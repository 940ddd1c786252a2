namespace Tovrask.UI.Animations;

/// <summary>Makes a widget breathe for as long as it is enabled.</summary>
public sealed class IdleAnimation : Component
{
    private Vector3 _defaultSize = Vector3.One;
    private Sequence? _animationSequence;

    public Vector3 TransformFrom { get; set; } = new(0.8f);
    public Ease StartEase { get; init; } = Ease.OutSine;
    public Ease EndEase { get; init; } = Ease.InSine;

    /// <summary>Seconds each way.</summary>
    public float AnimationDuration { get; set; } = 1;

    public void StartAnimation()
    {
        StopAnimation();
        _animationSequence = this.TweenSequence()
            .OnStart(() => Owner.LocalScale = _defaultSize)
            .Append(Owner.TweenScale(TransformFrom, AnimationDuration).WithEase(StartEase))
            .Append(Owner.TweenScale(_defaultSize, AnimationDuration).WithEase(EndEase))
            .Looping(LoopType.BackAndForth);
    }

    public void StopAnimation()
    {
        _animationSequence?.Kill();
        _animationSequence = null;
    }

    /// <summary>The component keeps its own eases.</summary>
    public void SetData(IdleAnimationData data)
    {
        (_defaultSize, TransformFrom, AnimationDuration) = (data.DefaultSize, data.TransformFrom, data.AnimationDuration);
        StartAnimation();
    }

    protected override void OnCreate() => _defaultSize = Owner.LocalScale;

    protected override void OnEnable() => StartAnimation();

    protected override void OnDisable() => StopAnimation();
}

public sealed record IdleAnimationData(Vector3 DefaultSize, Vector3 TransformFrom, Ease StartEase, Ease EndEase, float animationDuration)
{
    public IdleAnimationData() : this(Vector3.One, new Vector3(0.8f), Ease.InOutSine, Ease.InOutSine, 0) { }

    /// <summary>The same for all, whatever was given, so that cards side by side breathe in step.</summary>
    public float AnimationDuration => 0.5f;
}
