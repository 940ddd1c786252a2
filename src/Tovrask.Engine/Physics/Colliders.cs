namespace Tovrask.Engine.Physics;

/// <summary>
/// A convex solid or trigger volume that follows its object's pose and scale. It is part of the nearest
/// <see cref="Physics.Body"/> on or above its object; without one it is scenery.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? _world;

    // Made once: a wall that is switched on and off with each run would otherwise make a delegate each time.
    private readonly Action _markStale;

    private protected Collider() => (Shape, _markStale) = (new ColliderShape(this), MarkStale);

    /// <summary>A trigger stops nothing; it only reports what overlaps it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    public Vector3 Center { get; set => Change(ref field, value); }

    public Body? Body => Owner.FindInParents<Body>();

    /// <summary>In world space.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Owner.WorldMatrix);

    internal ColliderShape Shape { get; }

    /// <summary>New each time the collider is switched on, and 0 while it is off.</summary>
    internal int Id { get; set; }

    internal bool IsStale { get; set; }

    private protected abstract Bounds LocalBounds { get; }

    internal abstract Solid SolidAt(Vector3 scale);

    internal void MarkStale() => _world?.MarkStale(this);

    /// <summary>
    /// Makes, while the collider is off, the static body that it will stand on as scenery, so that the frame that
    /// switches it on makes none. For scenery that is built ahead and kept off until it is needed.
    /// </summary>
    public void ReserveBody() => App.Current.Physics.Reserve(this);

    protected sealed override void OnEnable()
    {
        _world = App.Current.Physics;
        _world.Add(this);
        Owner.Moved += _markStale;
    }

    protected sealed override void OnDisable()
    {
        Owner.Moved -= _markStale;
        _world?.Remove(this);
        _world = null;
    }

    protected sealed override void OnDestroy()
    {
        App.Current.Physics.Forget(Shape.SpareStatic);
        Shape.SpareStatic = null;
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkStale();
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Bounds LocalBounds => Bounds.Around(Center, Size);

    internal override Solid SolidAt(Vector3 scale) => new(Vector3.Abs(Size * scale) / 2);
}

/// <summary>Stays round: it grows with the largest of its object's three scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Bounds LocalBounds => Bounds.Around(Center, new Vector3(2 * Radius));

    internal override Solid SolidAt(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        return new Solid(Vector3.Zero, Radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
    }
}

/// <summary>Stands along its object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2;

    private protected override Bounds LocalBounds => Bounds.Around(Center, new Vector3(2 * Radius, MathF.Max(Height, 2 * Radius), 2 * Radius));

    internal override Solid SolidAt(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(size.X, size.Z);
        return new Solid(Vector3.UnitY * MathF.Max(Height * size.Y / 2 - radius, 0), radius);
    }
}

/// <summary>The convex hull of a small mesh, such as a ramp.</summary>
public sealed class ConvexCollider : Collider
{
    private Vector3[]? _corners;

    public required Mesh Mesh { get; init; }

    private protected override Bounds LocalBounds => Bounds.Around(Center + Mesh.Bounds.Center, Mesh.Bounds.Size);

    internal override Solid SolidAt(Vector3 scale) =>
        new(scale, Corners: _corners ??= [.. Mesh.Vertices.ToArray().Select(vertex => vertex.Position).Distinct()]);
}
