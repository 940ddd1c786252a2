namespace Tovrask.Gameplay.Obstacles;

/// <summary>Carries riders along with a body that something else moves and turns.</summary>
public sealed class MovingTrigger : Component
{
    private Body _rigidbody = null!;
    private TriggerArea? _triggerArea;

    protected override void OnCreate()
    {
        (_rigidbody, _triggerArea) = (Get<Body>(), Owner.FindInChildren<TriggerArea>());
        (_rigidbody.FreezeRotation, _rigidbody.UseGravity, _rigidbody.IsKinematic) = (true, false, true);
    }

    protected override void OnEnable()
    {
        if (_triggerArea is not null)
            StartRoutine(CarryRiders(_triggerArea.RigidbodiesInTriggerArea));
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> CarryRiders(List<Body> riders)
    {
        while (true)
        {
            var (previousPosition, previousRotation) = (_rigidbody.Position, _rigidbody.Rotation);
            yield return Wait.PhysicsStep;

            // The body's pose includes the move that it is about to make, so a rider makes it in the same step.
            var turn = _rigidbody.Rotation * Quaternion.Inverse(previousRotation);
            foreach (var rider in riders)
                rider.MovePosition(_rigidbody.Position + turn.Turn(rider.Position - previousPosition));
        }
    }
}
