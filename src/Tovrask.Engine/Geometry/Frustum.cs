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
