/*
 * Swings an object's position, rotation and scale with one tween per channel, started on enable
 * and killed on disable. The base class records the starting pose, applies delay, ease and
 * looping, and resets the channels that ask for it; subclasses choose which channels play and how
 * a move or turn is made. One subclass tweens the transform itself, the other drives a Body in
 * physics steps. The two differ in their defaults for space and reset.
 */
namespace Tovrask.Gameplay.Obstacles;

/// <summary>How one of position, rotation and scale swings.</summary>
public abstract record LoopChannel(bool ShouldReset)
{
    /// <summary>The offset of the far end; degrees for a rotation.</summary>
    public Vector3 Vector { get; init; }

    /// <summary>The seconds of one pass.</summary>
    public float Speed { get; init; } = 1;

    public float StartDelay { get; init; }
    public int Loops { get; init; } = Tween.Forever;
    public LoopType LoopType { get; init; } = LoopType.BackAndForth;
    public Ease Ease { get; init; } = Ease.InOutCubic;

    /// <summary>
    /// Channels without a choice of space, such as scale, count as local.
    /// </summary>
    internal virtual bool IsLocal => true;
}

/// <summary>Swings its object while it is enabled. Each channel starts, moves and is reset in the space that it names.</summary>
public abstract class LoopAnimator<TPoseLoop, TScaleLoop> : Component where TPoseLoop : LoopChannel, new() where TScaleLoop : LoopChannel, new()
{
    private readonly List<Tween> _tweens = [];
    private Vector3 _initialPosition;
    private Quaternion _initialRotation;
    private Vector3 _initialScale;

    public TPoseLoop Position { get; init; } = new();
    public TPoseLoop Rotation { get; init; } = new();
    public TScaleLoop Scale { get; init; } = new();

    /// <summary>
    /// The start is read afresh at every enable, so a channel that is not reset swings on from
    /// wherever it was stopped.
    /// </summary>
    protected sealed override void OnEnable()
    {
        _initialPosition = Position.IsLocal ? Owner.LocalPosition : Owner.Position;
        _initialRotation = Rotation.IsLocal ? Owner.LocalRotation : Owner.Rotation;
        _initialScale = Owner.LocalScale;
        Play(Position, () => Move(_initialPosition));
        Play(Rotation, () => Turn(_initialRotation));
        Play(Scale, () => Owner.TweenScale(_initialScale + Scale.Vector, Scale.Speed));
    }

    protected sealed override void OnDisable()
    {
        // The tweens die before the reset, or they could write over the restored pose.
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        if (Position is { ShouldReset: true, IsLocal: true })
            Owner.LocalPosition = _initialPosition;
        else if (Position.ShouldReset)
            Owner.Position = _initialPosition;

        if (Rotation is { ShouldReset: true, IsLocal: true })
            Owner.LocalRotation = _initialRotation;
        else if (Rotation.ShouldReset)
            Owner.Rotation = _initialRotation;

        if (Scale.ShouldReset)
            Owner.LocalScale = _initialScale;
    }

    protected abstract bool Plays(LoopChannel channel);

    protected abstract Tween Move(Vector3 start);

    protected abstract Tween Turn(Quaternion start);

    /// <summary>
    /// Takes a delegate so that no tween is created for a channel that does not play.
    /// </summary>
    private void Play(LoopChannel channel, Func<Tween> start)
    {
        if (Plays(channel))
            _tweens.Add(start().WithDelay(channel.StartDelay).WithEase(channel.Ease).Looping(channel.LoopType, channel.Loops));
    }
}

/// <summary>For decorations and hazards, which nobody stands on.</summary>
public sealed class ObjectLoopAnimator : LoopAnimator<ObjectLoopAnimator.TransformTypeLoop, ObjectLoopAnimator.Loop>
{
    public enum TransformTypes
    {
        /// <summary>
        /// First, hence the default here; the body version below defaults to Local.
        /// </summary>
        Global,
        Local,
    }

    /// <summary>
    /// A channel with no offset gets no tween, which leaves that property free while the object is
    /// enabled.
    /// </summary>
    protected override bool Plays(LoopChannel channel) => !channel.Vector.IsNearlyZero();

    protected override Tween Move(Vector3 start) => Position.IsLocal
        ? Owner.TweenLocalMove(start + Position.Vector, Position.Speed)
        : Owner.TweenMove(start + Position.Vector, Position.Speed);

    protected override Tween Turn(Quaternion start)
    {
        // Multiplying on the right turns about the object's own axes. The quaternion keeps only
        // the final orientation, so whole turns vanish: a Vector of 360 on one axis ends where it
        // started.
        var end = (start * Rotations.FromEuler(Rotation.Vector)).ToEuler();
        return Rotation.IsLocal ? Owner.TweenLocalRotate(end, Rotation.Speed) : Owner.TweenRotate(end, Rotation.Speed);
    }

    /// <summary>
    /// The reset does not ask whether a channel played: on disable, even one without an offset gets
    /// its recorded value back.
    /// </summary>
    public record Loop() : LoopChannel(ShouldReset: true);

    public sealed record TransformTypeLoop : Loop
    {
        public TransformTypes TransformType { get; init; }

        internal override bool IsLocal => TransformType == TransformTypes.Local;
    }
}

/// <summary>For solids: it moves its object's body, step by step with the physics.</summary>
public sealed class ObjectLoopAnimatorRigidbody : LoopAnimator<ObjectLoopAnimatorRigidbody.TransformTypeLoop, ObjectLoopAnimatorRigidbody.Loop>
{
    private Body? _rigidbody;

    public enum TransformTypes
    {
        Local,
        Global,
    }

    protected override void OnCreate()
    {
        _rigidbody = Find<Body>();
        if (_rigidbody is null)
            Log.Error("Rigidbody component is missing.");
    }

    /// <summary>
    /// Looks only at the body, so channels with a zero Vector play as well and hold the body at its
    /// start. Without a body nothing plays, scale included.
    /// </summary>
    protected override bool Plays(LoopChannel channel) => _rigidbody is not null;

    /// <summary>
    /// The body takes world positions, so a local point is converted at each step and follows a
    /// parent that moves. A local channel therefore needs a parent; an object at the root has to
    /// use Global.
    /// </summary>
    protected override Tween Move(Vector3 start) =>
        Swing(Position, start, point => _rigidbody!.MovePosition(Position.IsLocal ? Owner.Parent!.ToWorldPoint(point) : point));

    /// <summary>
    /// Interpolates the angles themselves and builds the rotation from them at each step, so unlike
    /// the transform version a Vector of 360 makes a full turn.
    /// </summary>
    protected override Tween Turn(Quaternion start) => Swing(Rotation, start.ToEuler(), angles =>
        _rigidbody!.MoveRotation((Rotation.IsLocal ? Owner.Parent!.Rotation : Quaternion.Identity) * Rotations.FromEuler(angles)));

    private Tween Swing(LoopChannel channel, Vector3 start, Action<Vector3> apply) =>
        this.TweenValue(() => start, apply, start + channel.Vector, channel.Speed).InPhysicsSteps();

    /// <summary>
    /// No reset by default: a disabled solid stays where it is instead of jumping back.
    /// </summary>
    public record Loop() : LoopChannel(ShouldReset: false);

    public sealed record TransformTypeLoop : Loop
    {
        public TransformTypes TransformType { get; init; }

        internal override bool IsLocal => TransformType == TransformTypes.Local;
    }
}
