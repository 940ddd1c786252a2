namespace Tovrask.Engine.Physics;

/// <summary>
/// A wheel on a sprung ray. It hangs below its object, carries the nearest <see cref="Body"/> above it, and rolls
/// along its object's forward axis.
/// </summary>
public sealed class WheelCollider : Component
{
    private const float FreeSpinLoss = 0.02f;

    private Body _body = null!;

    public float Radius { get; set; } = 0.5f;

    /// <summary>How far below the object the hub hangs with no weight on it.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Force per unit of compression.</summary>
    public float Spring { get; set; } = 200;

    /// <summary>Force per unit of compression speed.</summary>
    public float Damper { get; set; } = 12;

    /// <summary>The most force that the tyre passes on along the ground, as a multiple of its load.</summary>
    public float Grip { get; set; } = 2;

    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }

    /// <summary>Degrees to the right.</summary>
    public float SteerAngle { get; set; }

    public float Rpm { get; private set; }
    public CastHit? Ground { get; private set; }
    public bool IsGrounded => Ground is not null;

    internal void Roll(PhysicsWorld world)
    {
        const float Step = Time.PhysicsStep;
        var reach = SuspensionDistance + Radius;
        Ground = world.Cast(Owner.Position, 0, -Owner.Up, reach, Layers.MetBy(Owner.Layer).Without(Layers.IgnoreRaycast), hitTriggers: false, except: _body);
        if (Ground is not { } ground || _body.IsKinematic)
        {
            Rpm *= BrakeTorque > 0 ? 0 : 1 - FreeSpinLoss;
            return;
        }

        // The tyre pushes on the body's centre line, so that neither a turn nor the motor tips a two-wheeler over.
        var point = _body.WorldCenterOfMass + (ground.Point - _body.WorldCenterOfMass).OnPlane(Owner.Up);
        var forward = Rotations.Around(Owner.Up, SteerAngle).Turn(Owner.Forward).OnPlane(ground.Normal).Normalized();
        var side = Vector3.Cross(ground.Normal, forward);
        var velocity = _body.VelocityAt(point);

        // Solved for the end of the step, which keeps even a stiff spring from shaking.
        var damping = Damper + Spring * Step;
        var push = Spring * (reach - ground.Distance) - damping * Vector3.Dot(velocity, ground.Normal);
        var load = MathF.Max(push * Step / (1 + damping * Step / _body.MassAt(point, ground.Normal)), 0);

        var speed = Vector3.Dot(velocity, forward);
        var mostBraking = BrakeTorque / Radius * Step;
        var drive = MotorTorque / Radius * Step - Math.Clamp(speed * _body.MassAt(point, forward), -mostBraking, mostBraking);
        var cornering = -Vector3.Dot(velocity, side) * _body.MassAt(point, side);
        _body.AddImpulse(ground.Normal * load + (forward * drive + side * cornering).ClampedTo(Grip * load), point);
        Rpm = speed / (MathF.Tau * Radius) * 60;
    }

    protected override void OnEnable()
    {
        _body = Owner.FindInParents<Body>() ?? throw new InvalidOperationException($"{Owner.Path} has no body to carry.");
        App.Current.Physics.Wheels.Add(this);
    }

    protected override void OnDisable() => App.Current.Physics.Wheels.Remove(this);
}
