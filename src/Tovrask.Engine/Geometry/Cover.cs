namespace Tovrask.Engine.Geometry;

/// <summary>
/// What a view cannot see: what lies wholly behind a rectangle of it, in its cube's X and Y, that the screen's opaque
/// UI covers, and what lies wholly behind the near faces of solid boxes in the world.
/// </summary>
public readonly ref struct Cover(in Matrix4x4 viewProjection, Rect area, ReadOnlySpan<Occluder> occluders = default)
{
    private readonly Matrix4x4 _viewProjection = viewProjection;
    private readonly ReadOnlySpan<Occluder> _occluders = occluders;

    public Rect Area { get; } = area;

    /// <summary>Never when a corner of the box is behind the camera.</summary>
    public bool Hides(in Bounds bounds)
    {
        if (Area.IsEmpty && _occluders.IsEmpty)
            return false;

        var (min, max, nearest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var clip = Vector4.Transform(corner, _viewProjection);
            if (clip.W <= 0)
                return false;

            var point = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max, nearest) = (Vector2.Min(min, point), Vector2.Max(max, point), MathF.Min(nearest, clip.W));
        }

        if (Holds(Area, min, max))
            return true;

        foreach (ref readonly var occluder in _occluders)
        {
            if (nearest > occluder.Depth && Holds(occluder.Area, min, max))
                return true;
        }

        return false;

        static bool Holds(Rect area, Vector2 min, Vector2 max) => !area.IsEmpty && area.Contains(min) && area.Contains(max);
    }
}

/// <summary>
/// A face of a solid box as a view sees it: a rectangle of the view, in its cube's X and Y, inside the face's outline,
/// and the depth of the face's farthest corner. Whatever lies inside the rectangle and beyond that depth is hidden.
/// </summary>
public readonly record struct Occluder(Rect Area, float Depth)
{
    /// <summary>Pixels along the face's edge may let through some of what lies behind.</summary>
    private const float Inset = 0.005f;

    /// <summary>Closer than this, a corner is as good as behind the camera.</summary>
    private const float NearestDepth = 0.01f;

    /// <summary>The corners of each face of a box, around its outline, by their bits: 1 for the far X, 2 for Y, 4 for Z.</summary>
    private static readonly int[][] Faces = [[0, 2, 6, 4], [1, 3, 7, 5], [0, 1, 5, 4], [2, 3, 7, 6], [0, 1, 3, 2], [4, 5, 7, 6]];

    /// <summary>How much of the view's cube the rectangle covers.</summary>
    public float Coverage => Area.Width * Area.Height;

    /// <summary>
    /// From the face of the box, placed in the world, that covers the most of the view among those that face the eye;
    /// null when none of them lies wholly in front of the camera, as when the eye is inside the box.
    /// </summary>
    public static Occluder? Of(in Bounds box, in Matrix4x4 placement, in Matrix4x4 viewProjection, Vector3 eye)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            corners[i] = Vector3.Transform(new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z), placement);
        }

        var middle = (corners[0] + corners[7]) / 2;
        Occluder? best = null;
        Span<Vector2> outline = stackalloc Vector2[4];
        foreach (var face in Faces)
        {
            var faceMiddle = (corners[face[0]] + corners[face[2]]) / 2;
            if (Vector3.Dot(faceMiddle - middle, eye - faceMiddle) <= 0)
                continue;

            var (depth, nearest) = (0f, float.MaxValue);
            for (var i = 0; i < 4; i++)
            {
                var clip = Vector4.Transform(corners[face[i]], viewProjection);
                outline[i] = new Vector2(clip.X, clip.Y) / clip.W;
                (depth, nearest) = (MathF.Max(depth, clip.W), MathF.Min(nearest, clip.W));
            }

            if (nearest >= NearestDepth && Inside(outline) is { IsEmpty: false } area && new Occluder(area, depth) is var seen
                && (best is null || seen.Coverage > best.Value.Coverage))
                best = seen;
        }

        return best;
    }

    /// <summary>A rectangle inside a convex outline, between its two middle corners in X and in Y; empty when that one is not inside.</summary>
    private static Rect Inside(ReadOnlySpan<Vector2> outline)
    {
        Span<float> xs = [outline[0].X, outline[1].X, outline[2].X, outline[3].X];
        Span<float> ys = [outline[0].Y, outline[1].Y, outline[2].Y, outline[3].Y];
        xs.Sort();
        ys.Sort();
        var area = new Rect(new Vector2(xs[1], ys[1]) + new Vector2(Inset), new Vector2(xs[2], ys[2]) - new Vector2(Inset));
        if (area.IsEmpty)
            return default;

        ReadOnlySpan<Vector2> rectangle = [area.Min, new(area.Min.X, area.Max.Y), area.Max, new(area.Max.X, area.Min.Y)];
        var turn = 0f;
        for (var i = 0; i < 4; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % 4]);
            foreach (var point in rectangle)
            {
                var side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
                if (side * turn < 0)
                    return default;

                turn = turn == 0 ? side : turn;
            }
        }

        return area;
    }
}
