/*
 * Probes for a surface along one of the owner's axes and keeps the result for the getters to read.
 * The caller sets the shape, origin and direction, then calls Cast, which runs one kind of probe
 * and overwrites the stored hit as a whole. Nothing is refreshed in between, so the getters
 * describe the moment of the last Cast, not the present one.
 */
namespace Tovrask.Gameplay.Walking;

/// <summary>Feels for a surface with a ray, a sphere or a ring of rays, and never finds its owner's own collider.</summary>
public sealed class Sensor(SceneObject owner, Collider? ownCollider)
{
    private const float SteepestRealNormal = 89;

    private Vector3 _origin;
    private CastDirection _castDirection;
    private Vector3[] _raycastArrayStartPositions = [];
    private Collider? _hitCollider;
    private Vector3 _hitPosition;
    private Vector3 _hitNormal;
    private Vector3 _backupNormal;
    private float _hitDistance;

    public enum CastDirection
    {
        Forward,
        Right,
        Up,
        Backward,
        Left,
        Down,
    }

    public enum CastType
    {
        Raycast,
        RaycastArray,
        Spherecast,
    }

    public CastType Type { get; set; }
    public float CastLength { get; set; } = 1;
    public float SphereCastRadius { get; set; } = 0.2f;
    public LayerMask Layermask { get; set; } = new(255);

    /// <summary>A sphere that rests on an edge reports the face beside it, not its own slanted touch.</summary>
    public bool CalculateRealSurfaceNormal { get; set; }

    /// <summary>A sphere reports the depth of what it touched, not of its own tip.</summary>
    public bool CalculateRealDistance { get; set; }

    public int ArrayRayCount { get; set; } = 9;
    public int ArrayRows { get; set; } = 3;
    public bool OffsetArrayRows { get; set; }

    private Vector3 WorldDirection => _castDirection switch
    {
        CastDirection.Forward => owner.Forward,
        CastDirection.Right => owner.Right,
        CastDirection.Up => owner.Up,
        CastDirection.Backward => -owner.Forward,
        CastDirection.Left => -owner.Right,
        CastDirection.Down => -owner.Up,
        _ => Vector3.One,
    };

    /// <summary>The centre, then rings of rays that grow denser with their radius.</summary>
    public static Vector3[] GetRaycastStartPositions(int sensorRows, int sensorRayCount, bool offsetRows, float sensorRadius)
    {
        List<Vector3> positions = [Vector3.Zero];
        for (var row = 0; row < sensorRows; row++)
        {
            // The count grows with the row: 3 rows of 9 give rings of 9, 18 and 27 rays, 55 points
            // with the centre.
            var count = (row + 1) * sensorRayCount;
            // Turns the first, third and later odd rings by half a step; with 9 rays that is 20 of
            // the 40 degrees between neighbours.
            var start = offsetRows && row % 2 == 0 ? 0.5f : 0;
            for (var ray = 0; ray < count; ray++)
            {
                var (sin, cos) = MathF.SinCos((start + ray) * MathF.Tau / count);
                positions.Add(new Vector3(cos, 0, sin) * (sensorRadius * (row + 1) / sensorRows));
            }
        }

        return [.. positions];
    }

    public bool HasDetectedHit() => _hitCollider is not null;

    public float GetDistance() => _hitDistance;

    public Vector3 GetNormal() => _hitNormal;

    public Vector3 GetPosition() => _hitPosition;

    public Collider? GetCollider() => _hitCollider;

    public SceneObject? GetTransform() => _hitCollider?.Owner;

    /// <summary>Takes a world point, which then moves with the owner.</summary>
    public void SetCastOrigin(Vector3 origin) => _origin = owner.ToLocalPoint(origin);

    public void SetCastDirection(CastDirection direction) => _castDirection = direction;

    /// <summary>
    /// The array cast reads only these stored points. Until this has run there are none and it
    /// reports no hit, and a change to the rows, ray count, offset or radius has no effect on them
    /// until it runs again.
    /// </summary>
    public void RecalibrateRaycastArrayPositions() =>
        _raycastArrayStartPositions = GetRaycastStartPositions(ArrayRows, ArrayRayCount, OffsetArrayRows, SphereCastRadius);

    /// <summary>
    /// A miss stores no collider, a zero position, the reversed cast direction as normal and
    /// distance 0, so HasDetectedHit must be asked before a 0 is read as contact.
    /// </summary>
    public void Cast()
    {
        var (origin, direction) = (owner.ToWorldPoint(_origin), WorldDirection);
        // Read before the layer is overwritten, because it is put back once the probe is done.
        // Without an own collider both writes are skipped.
        var ownLayer = ownCollider?.Owner.Layer ?? 0;
        ownCollider?.Owner.Layer = Layers.IgnoreRaycast;
        var hit = Type switch
        {
            CastType.Raycast => Casts.Ray(origin, direction, CastLength, Layermask),
            CastType.RaycastArray => CastRayArray(origin, direction),
            CastType.Spherecast => CastSphere(origin, direction),
            _ => null,
        };
        ownCollider?.Owner.Layer = ownLayer;
        (_hitCollider, _hitPosition) = (hit?.Collider, hit?.Point ?? Vector3.Zero);
        (_hitNormal, _hitDistance) = (hit?.Normal ?? -direction, hit?.Distance ?? 0);
    }

    /// <summary>
    /// Merges all rays that hit into one: the mean of their points and the normalized sum of their
    /// normals, under the first collider met, counting from the centre outwards.
    /// </summary>
    private CastHit? CastRayArray(Vector3 origin, Vector3 direction)
    {
        Collider? first = null;
        var (points, normals, count) = (Vector3.Zero, Vector3.Zero, 0);
        foreach (var start in _raycastArrayStartPositions)
        {
            if (Casts.Ray(origin + owner.Rotation.Turn(start), direction, CastLength, Layermask) is not { } hit)
                continue;

            first ??= hit.Collider;
            (points, normals, count) = (points + hit.Point, normals + hit.Normal, count + 1);
        }

        // With no hits this is a float division by zero, which gives NaN and does not throw; the
        // null returned below discards it.
        var mean = points / count;
        return first is null ? null : new CastHit(first, mean, normals.Normalized(), (mean - origin).Along(direction).Length());
    }

    private CastHit? CastSphere(Vector3 origin, Vector3 direction)
    {
        // The sweep is shorter by the radius so that the sphere's tip ends at CastLength: with 1
        // and 0.2 the centre travels 0.8, and a hit there reports 0.8 + 0.2 = 1.
        if (Casts.Sphere(origin, SphereCastRadius, direction, CastLength - SphereCastRadius, Layermask) is not { } hit)
            return null;

        var distance = CalculateRealDistance ? (hit.Point - origin).Along(direction).Length() : hit.Distance + SphereCastRadius;
        if (!CalculateRealSurfaceNormal)
            return hit with { Distance = distance };

        // Looks again at the touched collider alone, from just before the touch to a little past
        // it. A miss, or a face 89 degrees or more from facing the cast, leaves the last accepted
        // normal in use.
        var surface = Casts.RayAgainst(hit.Collider, hit.Point - direction, direction, 1.5f);
        if (surface is { Normal: var normal } && Vectors.Angle(normal, -direction) < SteepestRealNormal)
            _backupNormal = normal;

        return hit with { Distance = distance, Normal = _backupNormal };
    }
}
