using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tovrask.Engine.Physics;

/// <summary>
/// Makes the colliders on and below its object one moving solid, which slides without friction and never sleeps.
/// Setting the object's position or rotation teleports it.
/// </summary>
public sealed class Body : Component
{
    private Vector3 _position;
    private Vector3 _previousPosition;
    private Vector3 _shownPosition;
    private Vector3 _pendingMove;
    private Quaternion _rotation;
    private Quaternion _previousRotation;
    private Quaternion _shownRotation;
    private Quaternion? _pendingRotation;
    private Vector3 _inverseInertia;
    private bool _isInertiaStale;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Goes only where it is moved, through everything; its velocities tell of its last move.</summary>
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Nothing turns the body but setting its rotation.</summary>
    public bool FreezeRotation { get; set => Reshape(ref field, value); }

    public float Mass { get; set => Reshape(ref field, value); } = 1;

    /// <summary>From the object's position, along its axes.</summary>
    public Vector3 CenterOfMass { get; set => Reshape(ref field, value); }

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Between steps the object is shown on its way from the last step's pose to this one's.</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Where the body really is, moves asked for in this step included. Its object may be shown a little behind.</summary>
    public Vector3 Position
    {
        get => HasOwnPose() ? _position + _pendingMove : Owner.Position;
        set => Teleport(value);
    }

    public Quaternion Rotation
    {
        get => HasOwnPose() ? _pendingRotation ?? _rotation : Owner.Rotation;
        set => Teleport(value);
    }

    internal RigidBody? Rigid { get; private set; }

    /// <summary>While the body is switched off: its rigid body, for when it is switched on again.</summary>
    internal RigidBody? SpareRigid { get; set; }
    internal Vector3 WorldCenterOfMass => _position + _rotation.Turn(CenterOfMass);

    /// <summary>Travels this much further in the next step. The moves of several callers add up.</summary>
    public void Move(Vector3 offset)
    {
        if (HasOwnPose())
            _pendingMove += offset;
    }

    /// <summary>Travels there in the next step. A body that is not kinematic still stops at walls, and keeps its velocity.</summary>
    public void MovePosition(Vector3 target) => Move(target - Position);

    public void MoveRotation(Quaternion target)
    {
        if (HasOwnPose())
            _pendingRotation = Quaternion.Normalize(target);
    }

    /// <summary>Pushes for the length of one step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.PhysicsStep);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        AddImpulse(impulse);
        AngularVelocity += SpinFrom(impulse, point);
    }

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>How heavy the body feels when pushed at a point along a unit direction.</summary>
    internal float MassAt(Vector3 point, Vector3 direction) =>
        1 / (1 / Mass + Vector3.Dot(direction, Vector3.Cross(SpinFrom(direction, point), point - WorldCenterOfMass)));

    internal void MarkInertiaStale() => _isInertiaStale = true;

    /// <summary>Takes over a pose that somebody gave the object.</summary>
    internal void FollowOwner()
    {
        if (Owner.Position != _shownPosition)
            Teleport(Owner.Position, isShown: true);

        if (Owner.Rotation != _shownRotation)
            Teleport(Owner.Rotation, isShown: true);
    }

    /// <summary>Poses the object between the last two steps; 1 is the true pose.</summary>
    internal void Show(float blend)
    {
        FollowOwner();
        var isBetween = Interpolate && blend < 1;
        ShowPose(
            isBetween && _previousPosition != _position ? Vector3.Lerp(_previousPosition, _position, blend) : _position,
            isBetween && _previousRotation != _rotation ? Quaternion.Slerp(_previousRotation, _rotation, blend) : _rotation);
    }

    internal void BeginStep()
    {
        FollowOwner();
        if (_isInertiaStale)
            MeasureInertia(Rigid!);

        if (UseGravity && !IsKinematic)
            Velocity += PhysicsWorld.Gravity * Time.PhysicsStep;
    }

    internal void BeforeSolving()
    {
        const float Step = Time.PhysicsStep;
        var rigid = Rigid!;
        (_previousPosition, _previousRotation) = (_position, _rotation);
        if (IsKinematic)
        {
            var turn = (_pendingRotation ?? _rotation) * Quaternion.Conjugate(_rotation);
            Velocity = _pendingMove / Step;
            AngularVelocity = _pendingRotation is null ? Vector3.Zero : new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2 / Step, turn.W);
        }
        else
        {
            if (_pendingRotation is { } rotation)
            {
                _rotation = rotation;
                PlaceRigid();
            }

            Velocity = Velocity / (1 + Drag * Step) + _pendingMove / Step;
            AngularVelocity = FreezeRotation ? Vector3.Zero : AngularVelocity / (1 + AngularDrag * Step);
        }

        rigid.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        (rigid.Velocity, rigid.AngularVelocity) = (Velocity, AngularVelocity);
    }

    internal void AfterSolving()
    {
        var rigid = Rigid!;
        if (!IsKinematic)
        {
            if (!FreezeRotation)
                _rotation = rigid.Orientation;

            _position = (Vector3)rigid.Position - _rotation.Turn(CenterOfMass);
            Velocity = (Vector3)rigid.Velocity - _pendingMove / Time.PhysicsStep;
            AngularVelocity = rigid.AngularVelocity;
        }
        else if (_pendingMove != Vector3.Zero || _pendingRotation is not null)
        {
            (_position, _rotation) = (_position + _pendingMove, _pendingRotation ?? _rotation);
            PlaceRigid();
        }

        (_pendingMove, _pendingRotation) = (Vector3.Zero, null);
        Show(1);
    }

    protected override void OnEnable()
    {
        Rigid = App.Current.Physics.Add(this);
        Teleport(Owner.Rotation, isShown: true);
        Teleport(Owner.Position, isShown: true);
        RefitColliders();
    }

    protected override void OnDisable()
    {
        App.Current.Physics.Remove(this);
        Rigid = null;
    }

    protected override void OnDestroy()
    {
        App.Current.Physics.Forget(SpareRigid);
        SpareRigid = null;
    }

    private bool HasOwnPose()
    {
        if (Rigid is not null)
            FollowOwner();

        return Rigid is not null;
    }

    private void Teleport(Vector3 position, bool isShown = false)
    {
        if (!isShown)
            Owner.Position = position;

        (_position, _previousPosition, _shownPosition, _pendingMove) = (position, position, Owner.Position, Vector3.Zero);
        PlaceRigid();
    }

    private void Teleport(Quaternion rotation, bool isShown = false)
    {
        if (!isShown)
            Owner.Rotation = rotation;

        _rotation = _previousRotation = Quaternion.Normalize(rotation);
        (_shownRotation, _pendingRotation) = (Owner.Rotation, null);
        PlaceRigid();
    }

    private void PlaceRigid()
    {
        if (Rigid is not null)
            (Rigid.Position, Rigid.Orientation) = (WorldCenterOfMass, _rotation);
    }

    private void ShowPose(Vector3 position, Quaternion rotation)
    {
        if (position != _shownPosition)
            Owner.Position = position;

        if (rotation != _shownRotation)
            Owner.Rotation = rotation;

        (_shownPosition, _shownRotation) = (Owner.Position, Owner.Rotation);
    }

    private Vector3 SpinFrom(Vector3 impulse, Vector3 point) =>
        _rotation.Turn(_inverseInertia * Quaternion.Conjugate(_rotation).Turn(Vector3.Cross(point - WorldCenterOfMass, impulse)));

    private void Reshape<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;

        setting = value;
        if (Rigid is null)
            return;

        PlaceRigid();
        RefitColliders();
    }

    private void RefitColliders()
    {
        _isInertiaStale = true;
        foreach (var collider in Owner.FindAllInChildren<Collider>())
            collider.MarkStale();
    }

    /// <summary>The body turns like the box around its solid colliders.</summary>
    private void MeasureInertia(RigidBody rigid)
    {
        var bounds = Bounds.Around(Vector3.Zero, new Vector3(0.1f));
        foreach (var shape in rigid.Shapes)
        {
            if (shape is not ColliderShape { Collider.IsTrigger: false })
                continue;

            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            bounds = bounds.Including(new Bounds(box.Min, box.Max));
        }

        var squares = bounds.Size * bounds.Size;
        _inverseInertia = FreezeRotation ? Vector3.Zero : new Vector3(12 / Mass) / (new Vector3(Vector3.Sum(squares)) - squares);
        rigid.SetMassInertia(new JSymmetricMatrix { M11 = _inverseInertia.X, M22 = _inverseInertia.Y, M33 = _inverseInertia.Z }, 1 / Mass, true);
        _isInertiaStale = false;
    }
}
