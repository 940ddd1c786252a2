/*
 * Turns a kinematic body by a fixed angle in each physics step and keeps Timing, the fraction of a
 * full turn done, in step with it.
 */
using Tovrask.Gameplay.Stages;

namespace Tovrask.Gameplay.Obstacles;

/// <summary>Turns for ever, by degrees a second about the world's axes. A <see cref="MovingTrigger"/> beside it carries riders.</summary>
public sealed class RotatingPlatform : Component, IObstacleAnimateable
{
    private Body _rigidbody = null!;

    public float RotationSpeedX { get; init; }
    public float RotationSpeedY { get; init; }
    public float RotationSpeedZ { get; init; } = 10;

    public float Timing { get; private set; }
    /// <summary>
    /// The default speed of 10 gives 36 seconds. With all speeds at zero the division yields
    /// infinity, and Timing stays at 0.
    /// </summary>
    public float SecondsInLoop => 360 / Speed.Length();

    private Vector3 Speed => new(RotationSpeedX, RotationSpeedY, RotationSpeedZ);

    protected override void OnCreate()
    {
        _rigidbody = Get<Body>();
        (_rigidbody.UseGravity, _rigidbody.IsKinematic) = (false, true);
    }

    protected override void OnPhysicsStep()
    {
        _rigidbody.MoveRotation(Rotations.FromEuler(Speed * Time.PhysicsStep) * _rigidbody.Rotation);
        Timing = Scalars.Repeat(Timing + Time.PhysicsStep / SecondsInLoop, 1);
    }
}
