namespace Tovrask.Gameplay.Walking;

/// <summary>
/// Floats a body a step's height above the ground on a <see cref="Sensor"/>. The collider ends above the feet,
/// so low ledges pass under it and lift the body instead of stopping it.
/// </summary>
public sealed class Mover : Component
{
    /// <summary>Keeps rounding from losing the ground at rest, and the sensor from reaching outside the collider.</summary>
    private const float Margin = 0.001f;

    private Collider _collider = null!;
    private Body _body = null!;
    private Sensor _sensor = null!;
    private int _currentLayer;
    private float _baseSensorRange;
    private bool _isGrounded;
    private Vector3 _currentGroundAdjustmentVelocity;

    /// <summary>The share of the height that lies below the collider.</summary>
    public float StepHeightRatio { get; set; } = 0.25f;

    public float ColliderHeight { get; set; } = 2;
    public float ColliderThickness { get; set; } = 1;

    /// <summary>In heights: half of one upwards puts the object at the feet.</summary>
    public Vector3 ColliderOffset { get; init; }

    public Sensor.CastType SensorType { get; init; }
    public float SensorRadiusModifier { get; init; } = 0.8f;
    public int SensorArrayRows { get; init; } = 1;
    public int SensorArrayRayCount { get; init; } = 6;
    public bool SensorArrayRowsAreOffset { get; init; }

    /// <summary>Reaching a step further down keeps a walker on stairs and slopes that fall away.</summary>
    public bool IsUsingExtendedSensorRange { get; set; } = true;

    private float Scale => Owner.LocalScale.X;
    private float StepHeight => ColliderHeight * StepHeightRatio;

    /// <summary>From the middle of the collider down to the feet.</summary>
    private float RideHeight => (StepHeight + (ColliderHeight - StepHeight) / 2) * Scale;

    public bool IsGrounded() => _isGrounded;

    public Vector3 GetGroundNormal() => _sensor.GetNormal();

    public Vector3 GetGroundPoint() => _sensor.GetPosition();

    public Collider? GetGroundCollider() => _sensor.GetCollider();

    public void SetExtendSensorRange(bool isExtended) => IsUsingExtendedSensorRange = isExtended;

    public void SetVelocity(Vector3 velocity) => _body.Velocity = velocity + _currentGroundAdjustmentVelocity;

    public void CheckForGround()
    {
        if (_currentLayer != Owner.Layer)
            RecalculateSensorLayerMask();

        _sensor.CastLength = _baseSensorRange + (IsUsingExtendedSensorRange ? StepHeight * Scale : 0);
        _sensor.Cast();
        _isGrounded = _sensor.HasDetectedHit();
        _currentGroundAdjustmentVelocity = _isGrounded ? Owner.Up * ((RideHeight - _sensor.GetDistance()) / Time.PhysicsStep) : Vector3.Zero;
    }

    public void SetColliderHeight(float newColliderHeight)
    {
        if (ColliderHeight == newColliderHeight)
            return;

        ColliderHeight = newColliderHeight;
        RecalculateColliderDimensions();
    }

    public void SetColliderThickness(float newColliderThickness)
    {
        if (ColliderThickness == newColliderThickness)
            return;

        ColliderThickness = MathF.Max(newColliderThickness, 0);
        RecalculateColliderDimensions();
    }

    public void SetStepHeightRatio(float newStepHeightRatio)
    {
        StepHeightRatio = Scalars.Clamp01(newStepHeightRatio);
        RecalculateColliderDimensions();
    }

    public void RecalculateColliderDimensions()
    {
        var height = ColliderHeight - StepHeight;
        _collider.Center = ColliderOffset * ColliderHeight + Vector3.UnitY * (StepHeight / 2);
        switch (_collider)
        {
            case BoxCollider box: box.Size = new Vector3(ColliderThickness, height, ColliderThickness); break;
            case SphereCollider sphere: sphere.Radius = height / 2; break;
            case CapsuleCollider capsule: (capsule.Height, capsule.Radius) = (height, MathF.Min(ColliderThickness, height) / 2); break;
        }

        RecalibrateSensor(widestRadius: (_collider is BoxCollider ? ColliderThickness : height) / 2);
    }

    protected override void OnCreate()
    {
        Setup();
        _sensor = new Sensor(Owner, _collider) { CalculateRealDistance = true, CalculateRealSurfaceNormal = true };
        RecalculateColliderDimensions();
    }

    private void Setup()
    {
        _collider = Find<Collider>() ?? Owner.Add(new CapsuleCollider());
        _body = Find<Body>() ?? Owner.Add(new Body());
        (_body.FreezeRotation, _body.UseGravity) = (true, false);
    }

    private void RecalibrateSensor(float widestRadius)
    {
        var radius = MathF.Max(MathF.Min(ColliderThickness / 2 * SensorRadiusModifier, widestRadius * (1 - Margin)), Margin);
        _baseSensorRange = RideHeight * (1 + Margin);
        _sensor.SetCastOrigin(_collider.Bounds.Center);
        _sensor.SetCastDirection(Sensor.CastDirection.Down);
        (_sensor.Type, _sensor.SphereCastRadius, _sensor.CastLength) = (SensorType, radius * Scale, RideHeight);
        (_sensor.ArrayRows, _sensor.ArrayRayCount, _sensor.OffsetArrayRows) = (SensorArrayRows, SensorArrayRayCount, SensorArrayRowsAreOffset);
        _sensor.RecalibrateRaycastArrayPositions();
        RecalculateSensorLayerMask();
    }

    private void RecalculateSensorLayerMask()
    {
        _currentLayer = Owner.Layer;
        _sensor.Layermask = Layers.MetBy(_currentLayer).Without(Layers.IgnoreRaycast);
    }
}
