using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tovrask.Engine.Physics;

/// <summary>
/// Every collider is a sharp core, grown all round by <paramref name="Radius"/>. The core is the hull of
/// <paramref name="Corners"/>, or without them of a cube from -1 to 1, scaled by <paramref name="Extents"/>.
/// </summary>
internal readonly record struct Solid(Vector3 Extents, float Radius = 0, Vector3[]? Corners = null) : ISupportMappable
{
    public Solid Core => this with { Radius = 0 };

    public Vector3 Middle
    {
        get
        {
            var sum = Vector3.Zero;
            foreach (var corner in Corners ?? [])
                sum += corner;

            return Extents * sum / (Corners?.Length ?? 1);
        }
    }

    public Vector3 Furthest(Vector3 direction)
    {
        var rounding = Radius > 0 && direction.Length() is var length and > 0 ? direction * (Radius / length) : Vector3.Zero;
        if (Corners is null)
            return Vector3.CopySign(Extents, direction) + rounding;

        var (best, bestReach) = (Vector3.Zero, float.MinValue);
        foreach (var corner in Corners)
        {
            var reach = Vector3.Dot(corner * Extents, direction);
            if (reach > bestReach)
                (best, bestReach) = (corner * Extents, reach);
        }

        return best + rounding;
    }

    /// <summary>In the solid's own space. A ray that starts inside hits nothing.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (Corners is null && Radius == 0)
            return RayCastBox(origin, direction, out distance, out normal);

        var isHit = NarrowPhase.RayCast(this, origin, direction, out distance, out var surface);
        normal = surface;
        return isHit && normal != Vector3.Zero;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    void ISupportMappable.GetCenter(out JVector point) => point = Middle;

    // The general search is only close, and on a floor hundreds of units long the error would make the walker tremble.
    private bool RayCastBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.MinValue, Vector3.Zero);
        var exit = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > Extents[axis])
                    return false;

                continue;
            }

            var side = MathF.CopySign(1, direction[axis]);
            var entry = (-side * Extents[axis] - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (side * Extents[axis] - origin[axis]) / direction[axis]);
            if (entry > distance)
                (distance, normal) = (entry, Vector3.Zero.WithElement(axis, -side));
        }

        return distance >= 0 && distance <= exit;
    }
}

/// <summary>A collider as the simulation sees it: a solid at an offset from the centre of a rigid body.</summary>
internal sealed class ColliderShape(Collider collider) : RigidBodyShape
{
    public Collider Collider { get; } = collider;

    /// <summary>The running body that carries the shape; null for scenery, which has a static rigid body to itself.</summary>
    public Body? Carrier { get; set; }

    /// <summary>The static body of scenery that has been switched off, kept for when it is switched on.</summary>
    public RigidBody? SpareStatic { get; set; }

    public Solid Solid { get; set; }
    public Vector3 Offset { get; set; }
    public Quaternion Turn { get; set; } = Quaternion.Identity;

    public Vector3 Position => (Vector3)RigidBody!.Position + ((Quaternion)RigidBody.Orientation).Turn(Offset);
    public Quaternion Rotation => (Quaternion)RigidBody!.Orientation * Turn;

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Offset + Turn.Turn(Solid.Furthest(Quaternion.Conjugate(Turn).Turn(direction)));

    public override void GetCenter(out JVector point) => point = Offset + Turn.Turn(Solid.Middle);

    // Every moving body needs its box in every step. Asking the solid for its furthest point six times
    // over was a tenth of a level's frame, and a core without corners is a box that can be turned directly.
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (Solid.Corners is not null)
        {
            base.CalculateBoundingBox(orientation, position, out box);
            return;
        }

        var (bodyTurn, extents) = ((Quaternion)orientation, Solid.Extents);
        var rotation = bodyTurn * Turn;
        var centre = (Vector3)position + bodyTurn.Turn(Offset);
        var reach = Vector3.Abs(rotation.Turn(Vector3.UnitX * extents.X))
            + Vector3.Abs(rotation.Turn(Vector3.UnitY * extents.Y))
            + Vector3.Abs(rotation.Turn(Vector3.UnitZ * extents.Z))
            + new Vector3(Solid.Radius);
        box = new JBoundingBox(centre - reach, centre + reach);
    }

    /// <summary>Sweeps a sphere, or with no radius a point, along a unit direction.</summary>
    public CastHit? Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance)
    {
        var (position, rotation) = (Position, Rotation);
        var from = Quaternion.Conjugate(rotation).Turn(origin - position);
        var along = Quaternion.Conjugate(rotation).Turn(direction);
        if (!(Solid with { Radius = Solid.Radius + radius }).RayCast(from, along, out var distance, out var normal) || distance > maxDistance)
            return null;

        normal = rotation.Turn(normal);
        return new CastHit(Collider, origin + direction * distance - normal * radius, normal, distance);
    }

    /// <summary>The gap to another shape, negative where they overlap, with the nearest point on it and the way there.</summary>
    public float GapTo(ColliderShape other, out Vector3 point, out Vector3 direction)
    {
        // The cores seldom overlap, and between sharp shapes the search is both quick and exact.
        if (!NarrowPhase.Distance(Solid.Core, other.Solid.Core, Rotation, other.Rotation, Position, other.Position,
                out _, out var nearest, out var normal, out var gap))
        {
            gap = 0;
            if (!Collider.IsTrigger && !other.Collider.IsTrigger)
                NarrowPhase.MprEpa(Solid, other.Solid, Rotation, other.Rotation, Position, other.Position,
                    out _, out nearest, out normal, out _);
        }

        direction = normal;
        point = (Vector3)nearest - direction * other.Solid.Radius;
        return gap - Solid.Radius - other.Solid.Radius;
    }
}
