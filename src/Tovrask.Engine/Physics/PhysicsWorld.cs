using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tovrask.Engine.Physics;

/// <summary>Keeps the simulation in line with the scene's colliders and bodies, steps it, and answers casts.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private const float LongestCast = 10_000;

    /// <summary>Rounding alone shifts a collider by less than this against the body that carries it.</summary>
    private const float Drift = 1e-3f;

    private readonly Jitter2.World _simulation = new() { AllowDeactivation = false, Gravity = JVector.Zero };
    private readonly ContactTracker _contacts = new();
    private readonly List<Body> _bodies = [];
    private readonly List<Collider> _stale = [];
    private readonly List<IDynamicTreeProxy> _nearby = new(64);
    private int _lastId;

    // Nearly everything is scenery. Rebalancing the tree, and watching the pieces that overlap, would be most of what a step costs.
    public PhysicsWorld()
    {
        _simulation.BroadPhaseFilter = new SolidsOnly();
        _simulation.DynamicTree.EnableAutomaticOptimization = false;
        _simulation.DynamicTree.Filter = static (a, b) => ((ColliderShape)a).Carrier != ((ColliderShape)b).Carrier;
    }

    public static Vector3 Gravity => new(0, -9.81f, 0);

    public List<WheelCollider> Wheels { get; } = [];

    public void Add(Collider collider)
    {
        collider.Id = ++_lastId;
        MarkStale(collider);
    }

    public void Remove(Collider collider)
    {
        collider.Id = 0;
        Detach(collider.Shape);
    }

    /// <summary>A body that is switched on again takes back the rigid body that it had.</summary>
    public RigidBody Add(Body body)
    {
        _bodies.Add(body);
        var rigid = body.SpareRigid ?? CreateRigid(MotionType.Dynamic);
        (body.SpareRigid, rigid.MotionType, rigid.EnableCcd) = (null, MotionType.Dynamic, true);
        return rigid;
    }

    /// <summary>
    /// The rigid body stays in the simulation, bare and static, which costs a step nothing, until the body is destroyed:
    /// a new one for each switch made some hundreds of bytes of garbage.
    /// </summary>
    public void Remove(Body body)
    {
        _bodies.Remove(body);
        var rigid = body.Rigid!;
        while (rigid.Shapes is [.., ColliderShape shape])
        {
            Detach(shape);
            shape.Collider.MarkStale();
        }

        (rigid.Velocity, rigid.AngularVelocity, rigid.MotionType) = (JVector.Zero, JVector.Zero, MotionType.Static);
        body.SpareRigid = rigid;
    }

    /// <summary>Lets go of what a body or collider kept for when it would be switched on again.</summary>
    public void Forget(RigidBody? spare)
    {
        if (spare is not null)
            _simulation.Remove(spare);
    }

    /// <summary>A collider of a body has the body's; one that was switched on before has kept its own.</summary>
    public void Reserve(Collider collider)
    {
        var shape = collider.Shape;
        if (shape.RigidBody is null && shape.SpareStatic is null && collider.Body is null)
            shape.SpareStatic = CreateRigid(MotionType.Static);
    }

    public void MarkStale(Collider collider)
    {
        if (collider.IsStale)
            return;

        collider.IsStale = true;
        _stale.Add(collider);
    }

    /// <summary>Takes in whatever was added, moved or resized since the last look.</summary>
    public void CatchUp()
    {
        foreach (var collider in _stale)
        {
            if (collider.IsRunning)
                Fit(collider);

            collider.IsStale = false;
        }

        _stale.Clear();
    }

    /// <inheritdoc cref="Body.Show"/>
    public void ShowBodies(float blend)
    {
        foreach (var body in _bodies)
            body.Show(blend);
    }

    public void Step()
    {
        CatchUp();
        _contacts.BeginStep();
        if (_bodies.Count == 0)
            return;

        foreach (var body in _bodies)
            body.BeginStep();

        foreach (var wheel in Wheels)
            wheel.Roll(this);

        foreach (var body in _bodies)
            body.BeforeSolving();

        _simulation.Step(Time.PhysicsStep, multiThread: false);
        foreach (var body in _bodies)
            body.AfterSolving();

        foreach (var body in _bodies)
        {
            foreach (var shape in body.Rigid!.Shapes)
                FindContacts((ColliderShape)shape);
        }

        _contacts.Report();
    }

    public CastHit? Cast(
        Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, bool hitTriggers, Body? except = null)
    {
        if (direction == Vector3.Zero || maxDistance < 0)
            return null;

        CatchUp();
        var end = origin + direction * MathF.Min(maxDistance, LongestCast);
        FindNearby(Vector3.Min(origin, end), Vector3.Max(origin, end), radius);

        CastHit? nearest = null;
        foreach (ColliderShape shape in _nearby)
        {
            var isSeen = mask.Contains(shape.Collider.Owner.Layer) && (hitTriggers || !shape.Collider.IsTrigger);
            if (isSeen && (except is null || shape.Carrier != except))
                nearest = shape.Cast(origin, radius, direction, nearest?.Distance ?? maxDistance) ?? nearest;
        }

        return nearest;
    }

    public void Dispose() => _simulation.Dispose();

    private static bool CanMeet(ColliderShape a, ColliderShape b) => Layers.MetBy(a.Collider.Owner.Layer).Contains(b.Collider.Owner.Layer);

    private RigidBody CreateRigid(MotionType motion)
    {
        var rigid = _simulation.CreateRigidBody();
        (rigid.MotionType, rigid.Friction, rigid.Damping) = (motion, 0, (0, 0));
        return rigid;
    }

    private void Fit(Collider collider)
    {
        var (shape, owner) = (collider.Shape, collider.Owner);
        var carrier = collider.Body is { Rigid: not null } body ? body : null;
        if (carrier != shape.Carrier)
            Detach(shape);

        var solid = collider.SolidAt(owner.WorldScale);
        var (position, rotation) = (owner.ToWorldPoint(collider.Center), Quaternion.Normalize(owner.Rotation));
        var rigid = shape.RigidBody ?? carrier?.Rigid ?? TakeSpare(shape) ?? CreateRigid(MotionType.Static);
        if (carrier is null)
        {
            (shape.Solid, shape.Offset, shape.Turn) = (solid, Vector3.Zero, Quaternion.Identity);
            (rigid.Position, rigid.Orientation) = (position, rotation);
        }
        else
        {
            carrier.FollowOwner();
            var toBody = Quaternion.Conjugate(Quaternion.Normalize(carrier.Owner.Rotation));
            var (offset, turn) = (toBody.Turn(position - carrier.Owner.Position) - carrier.CenterOfMass, toBody * rotation);
            var isInPlace = (offset - shape.Offset).Length() < Drift && (turn - shape.Turn).Length() < Drift;
            if (shape.RigidBody is not null && solid == shape.Solid && isInPlace)
                return;

            (shape.Carrier, shape.Solid, shape.Offset, shape.Turn) = (carrier, solid, offset, turn);
            carrier.MarkInertiaStale();
        }

        if (shape.RigidBody is null)
        {
            rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);

            // Scenery is only looked at again when it is fitted anew, below.
            if (carrier is null)
                _simulation.DynamicTree.DeactivateProxy(shape);
        }
        else
        {
            _simulation.DynamicTree.Update(shape);
        }
    }

    private void Detach(ColliderShape shape)
    {
        if (shape.RigidBody is not { } rigid)
            return;

        rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);

        // Scenery keeps its bare static body for when it is switched on again, as the trophy gate does with a whole row of walls.
        if (shape.Carrier is null)
            shape.SpareStatic = rigid;

        shape.Carrier?.MarkInertiaStale();
        shape.Carrier = null;
    }

    private static RigidBody? TakeSpare(ColliderShape shape)
    {
        var spare = shape.SpareStatic;
        shape.SpareStatic = null;
        return spare;
    }

    private void FindContacts(ColliderShape shape)
    {
        FindNearby(shape.WorldBoundingBox.Min, shape.WorldBoundingBox.Max, ContactTracker.PartingGap);
        foreach (ColliderShape other in _nearby)
        {
            // Two bodies find each other twice; the older collider takes the pair.
            var isOurs = other.Carrier is null || (other.Carrier != shape.Carrier && shape.Collider.Id < other.Collider.Id);
            if (isOurs && CanMeet(shape, other))
                _contacts.Test(shape, other);
        }
    }

    /// <summary>Oldest first, so that nothing depends on how the tree happens to be balanced.</summary>
    private void FindNearby(Vector3 min, Vector3 max, float margin)
    {
        _nearby.Clear();
        _simulation.DynamicTree.Query(_nearby, new JBoundingBox(min - new Vector3(margin), max + new Vector3(margin)));
        _nearby.Sort(static (a, b) => ((ColliderShape)a).Collider.Id - ((ColliderShape)b).Collider.Id);
    }

    private sealed class SolidsOnly : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
            first is ColliderShape { Collider.IsTrigger: false } a && second is ColliderShape { Collider.IsTrigger: false } b && CanMeet(a, b);
    }
}
