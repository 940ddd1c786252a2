using Tovrask.Gameplay.Checkpoints;

namespace Tovrask.Gameplay.Bots;

/// <summary>A bot's body: whatever acts a recording out.</summary>
public abstract class FakeMultiplayerBotBase : Component
{
    public RecordData? Record { get; set; }

    public virtual void HandleFrame(RecordData record, InputFrameData frame) { }

    /// <summary>No frame is shown until the body has called <paramref name="onComplete"/>.</summary>
    public virtual void HandleFirstFrame(RecordData record, InputFrameData frame, Action onComplete) { }

    public virtual void Clear() { }

    public virtual void MoveToCheckpointCenter(CheckpointBase checkpoint, Action? onComplete) { }

    public virtual void MoveToPoint(Vector3 point, Action? onComplete) { }
}

/// <summary>A bot on foot. It glides after the recorded positions, through anything.</summary>
public sealed class SimpleBot : FakeMultiplayerBotBase
{
    /// <summary>The share of the way to its target that the body makes in a physics step.</summary>
    public const float GlidePerStep = 3 * Time.PhysicsStep;

    /// <summary>A target further than this from the one before is a cut, not a move.</summary>
    public const float LongestGlide = 5;

    private const float TurnPerStep = 10 * Time.PhysicsStep;
    private const float ArrivalDistance = 0.2f;

    private Body _body = null!;
    private BotAnimatorController _animatorController = null!;

    public Vector3 TargetPosition { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 TargetRotation { get; set; }

    public InputFrameData? Frame { get; private set; }

    public void PlaceAt(Vector3 position, Vector3 rotation)
    {
        (TargetPosition, TargetRotation) = (position, rotation);
        (_body.Position, _body.Rotation) = (position, Rotations.FromEuler(rotation));
    }

    public override void HandleFirstFrame(RecordData record, InputFrameData frame, Action onComplete) => onComplete();

    public override void HandleFrame(RecordData record, InputFrameData frame)
    {
        if (Vector3.Distance(frame.Position, TargetPosition) > LongestGlide)
            PlaceAt(frame.Position, frame.Rotation);

        (Frame, TargetPosition, TargetRotation) = (frame, frame.Position, frame.Rotation);
        _animatorController.UpdateAnimation();
    }

    public override void MoveToPoint(Vector3 point, Action? onComplete)
    {
        TargetPosition = point;
        StartRoutine(AwaitArrival(point, onComplete));
    }

    public IEnumerator<Wait> Rotate(Action? onComplete)
    {
        Log.Info("rotate complete");
        onComplete?.Invoke();
        yield break;
    }

    public IEnumerator<Wait> TeleportToStart()
    {
        _body.Interpolate = false;
        _body.Position = Record?.StartVector ?? _body.Position;
        yield return Wait.PhysicsStep;
        _body.Interpolate = true;
    }

    protected override void OnCreate() => (_body, _animatorController) = (Get<Body>(), Get<BotAnimatorController>());

    protected override void OnPhysicsStep()
    {
        _body.MovePosition(Vector3.Lerp(_body.Position, TargetPosition, GlidePerStep));
        _body.MoveRotation(Quaternion.Lerp(_body.Rotation, Rotations.FromEuler(TargetRotation), TurnPerStep));
    }

    private IEnumerator<Wait> AwaitArrival(Vector3 point, Action? onComplete)
    {
        yield return Wait.Until(() => Vector3.Distance(Owner.Position, point) <= ArrivalDistance);
        onComplete?.Invoke();
    }
}
