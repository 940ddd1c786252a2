namespace Tovrask.Engine.Physics;

/// <summary>Where a cast met a collider. <paramref name="Distance"/> is how far the ray or the sphere's centre travelled.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Finds the first collider along a line. A cast passes through whatever it starts inside, through triggers unless
/// it asks for them, and without a mask of its own through the "Ignore Raycast" layer.
/// </summary>
public static class Casts
{
    private static readonly LayerMask DefaultMask = LayerMask.All.Without(Layers.IgnoreRaycast);

    public static CastHit? Ray(Vector3 origin, Vector3 direction, float maxDistance, LayerMask? mask = null, bool hitTriggers = false) =>
        Sphere(origin, 0, direction, maxDistance, mask, hitTriggers);

    public static CastHit? Sphere(
        Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask? mask = null, bool hitTriggers = false) =>
        App.Current.Physics.Cast(origin, radius, direction.Normalized(), maxDistance, mask ?? DefaultMask, hitTriggers);

    /// <summary>A ray that sees this collider alone.</summary>
    public static CastHit? RayAgainst(Collider collider, Vector3 origin, Vector3 direction, float maxDistance)
    {
        App.Current.Physics.CatchUp();
        return collider.IsRunning ? collider.Shape.Cast(origin, 0, direction.Normalized(), maxDistance) : null;
    }
}
