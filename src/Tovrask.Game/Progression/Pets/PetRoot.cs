/*
 * Moves and turns the anchor each late frame from position and rotation fields of its own, which
 * are read from the anchor only once, at creation; whatever else moves the anchor is overwritten.
 * The distance to the target decides between resting and chasing, while the walker's direction
 * decides whether a chase gains or loses speed and where the anchor faces.
 */
using Tovrask.Gameplay.Walking;

namespace Tovrask.Progression.Pets;

/// <summary>Leads an anchor after a target on a slack leash: it sets off once the target is some way off, and brakes as it comes near.</summary>
public sealed class PetRoot : Component
{
    private Vector3 _position;
    private Quaternion _rotation;
    private Quaternion _wantedRotation;
    private float _speed;
    private bool _isStopped = true;

    public required SceneObject Anchor { get; init; }
    public required SceneObject Target { get; init; }
    public required PlayerWalkerController Walker { get; init; }
    public required float TargetPositionTriggerRadius { get; init; }
    public required float TargetPositionStopMoveRadius { get; init; }
    public required float MaxSpeed { get; init; }
    public required float SpeedGainingMultiplier { get; init; }
    public required float SpeedLosingMultiplier { get; init; }
    public required float SpeedLosingAtDistanceMultiplier { get; init; }
    public required float StartLoseSpeedAtDistance { get; init; }
    public required float RotationSpeedMultiplier { get; init; }

    private float Distance => Vector3.Distance(_position, Target.Position);

    protected override void OnCreate() => (_position, _rotation, _wantedRotation) = (Anchor.Position, Anchor.Rotation, Anchor.Rotation);

    protected override void OnLateFrame()
    {
        var isWalking = !Walker.Direction.IsNearlyZero();
        // Two radii keep it from flickering between rest and chase: with a trigger of 3 and a stop
        // of 1, at distance 2 a resting anchor stays and a moving one goes on.
        if (_isStopped && Distance <= TargetPositionTriggerRadius)
            Accelerate(-SpeedLosingMultiplier);
        else
            Chase(isWalking);

        // Standing still gives no direction to face, so the last one stays.
        if (isWalking)
            _wantedRotation = Rotations.Look(Walker.Direction);

        _rotation = Quaternion.Slerp(_rotation, _wantedRotation, Scalars.Clamp01(RotationSpeedMultiplier * Time.Delta));
        (Anchor.Position, Anchor.Rotation) = (_position, _rotation);
    }

    private void Chase(bool isWalking)
    {
        // Braking grows as the target nears: with a start distance of 3 and a multiplier of 2,
        // distance 1 takes off 4 per second and distance 5 nothing.
        Accelerate(isWalking ? SpeedGainingMultiplier : -SpeedLosingAtDistanceMultiplier * MathF.Max(StartLoseSpeedAtDistance - Distance, 0));
        _position = Vectors.MoveTowards(_position, Target.Position, _speed * Time.Delta);
        _isStopped = Distance < TargetPositionStopMoveRadius;
    }

    private void Accelerate(float perSecond) => _speed = Math.Clamp(_speed + perSecond * Time.Delta, 0, MaxSpeed);
}
