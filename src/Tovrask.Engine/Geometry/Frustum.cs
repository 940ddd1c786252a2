namespace Tovrask.Engine.Geometry;

/// <summary>The part of the world that a view-projection matrix shows, with depth from -1 to 1.</summary>
public readonly struct Frustum(in Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>Errs on the side of yes, for boxes just outside a corner.</summary>
    public bool Touches(in Bounds bounds)
    {
        var (center, reach) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Size / 2, 0));
        var (x, y, z, w) = (_columns.X, _columns.Y, _columns.Z, _columns.W);
        return Reaches(w + z) && Reaches(w - z) && Reaches(w + x) && Reaches(w - x) && Reaches(w + y) && Reaches(w - y);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), reach) >= 0;
    }
}

/// <summary>A rectangle of a view, in its cube's X and Y, behind which nothing can be seen: what the screen's opaque UI covers.</summary>
public readonly struct Cover(in Matrix4x4 viewProjection, Rect area)
{
    private readonly Matrix4x4 _viewProjection = viewProjection;

    public Rect Area { get; } = area;

    /// <summary>Whether the whole box lies behind the rectangle; never when a corner of it is behind the camera.</summary>
    public bool Hides(in Bounds bounds)
    {
        if (Area.IsEmpty)
            return false;

        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var clip = Vector4.Transform(corner, _viewProjection);
            if (clip.W <= 0 || !Area.Contains(new Vector2(clip.X, clip.Y) / clip.W))
                return false;
        }

        return true;
    }
}
