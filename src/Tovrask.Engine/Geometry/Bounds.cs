/*
 * Does the arithmetic on axis-aligned boxes and rectangles that Frustum and Cover build their
 * visibility tests on. Both types are immutable, so a box grows only if the caller keeps what each
 * Including call returns, starting from Empty. Neither constructor checks that Min lies below Max:
 * inverted corners stand for "nothing", in Empty as in the Intersection of rectangles that lie
 * apart.
 */
namespace Tovrask.Engine.Geometry;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start for <see cref="Including(Vector3)"/>.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Zero for a point inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Min(Vector3.Max(point, Min), Max));

    /// <summary>Whether the straight line between the two points passes through the box or ends in it.</summary>
    public bool Crosses(Vector3 from, Vector3 to)
    {
        var (way, enter, leave) = (to - from, 0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, min, max) = (from[axis], way[axis], Min[axis], Max[axis]);
            // Dividing by so small a step would blow up; the start alone decides, as the line
            // hardly moves on this axis.
            if (MathF.Abs(step) < 1e-7f)
            {
                if (start < min || start > max)
                    return false;

                continue;
            }

            // Fractions of the way to each face: from -1 to 3, a box from 0 to 1 gives 0.25 and
            // 0.5.
            var (near, far) = ((min - start) / step, (max - start) / step);
            if (near > far)
                (near, far) = (far, near);

            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
            if (enter > leave)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Encloses the turned box, so it can grow: a unit cube turned 45 degrees about Y becomes about
    /// 1.41 wide.
    /// </summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var size = Size;
        return Around(
            Vector3.Transform(Center, m),
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * size.X
                + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * size.Y
                + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * size.Z);
    }
}

/// <summary>A rectangle from its bottom-left to its top-right corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The top and right edges are outside, so rectangles side by side never share a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
