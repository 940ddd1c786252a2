/*
 * Builds meshes in two main ways. Lathe spins an outline about Y for the round shapes, with Arc
 * giving the outline of spheres and rings, while Sides lays a grid on each of six faces and lets a
 * callback bend it into a cube or a rounded box. The ready-made shapes are built once, when the
 * class is initialised, and shared by whoever asks; the methods build a new mesh on each call.
 */
namespace Tovrask.Content.Art;

/// <summary>White shapes around the origin, one unit across unless a size is given.</summary>
public static class Shapes
{
    /// <summary>
    /// Must stay above Cube: static initialisers run in the order they are written, and Cube's
    /// reads this table through Sides. Each Up is square to its Normal, so that their cross product
    /// gives the third axis.
    /// </summary>
    private static readonly (Vector3 Normal, Vector3 Up)[] BoxSides =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
    ];

    /// <summary>Each side shows the whole texture.</summary>
    public static Mesh Cube { get; } = Sides(1, (normal, _, _, point) => (point / 2, normal));

    public static Mesh Ball { get; } = Sphere(12, 8);
    public static Mesh Lump { get; } = Faceted(Sphere(6, 4));
    public static Mesh Cylinder { get; } = Tube(16, 0.5f, 0.5f);
    public static Mesh Rod { get; } = Tube(6, 0.5f, 0.5f);
    public static Mesh Cone { get; } = Tube(10, 0.5f, 0);

    /// <summary>A ramp that rises along Z.</summary>
    public static Mesh Wedge { get; } = BuildWedge();

    public static Mesh Sphere(int sides, int rings) => Lathe(sides, Arc(rings, -90, 90, 0, 0.5f));

    /// <summary>A closed, upright tube one unit high.</summary>
    public static Mesh Tube(int sides, float bottomRadius, float topRadius)
    {
        var (bottom, top) = (new Vector2(bottomRadius, -0.5f), new Vector2(topRadius, 0.5f));
        // Each rim is given twice for a sharp edge: one copy takes its normal from the flat cap,
        // the other from the wall. With a radius of 0 the cap shrinks to a point, which makes a
        // cone.
        return Lathe(sides, [bottom with { X = 0 }, bottom, bottom, top, top, top with { X = 0 }]);
    }

    /// <summary>
    /// Diameter is measured to the middle of the tube, so the ring is diameter + thickness across
    /// on the outside.
    /// </summary>
    public static Mesh Ring(float diameter, float thickness, int sides = 20, int tubeSides = 6) =>
        Lathe(sides, Arc(tubeSides, -180, 180, diameter / 2, thickness / 2));

    /// <summary>Turns an outline of (radius, height) points, bottom first, about Y. A point given twice is a sharp edge.</summary>
    public static Mesh Lathe(int sides, Vector2[] outline) => new MeshBuilder().Grid(sides, outline.Length - 1, (side, row) =>
    {
        var point = outline[row];
        // Adds the direction from the previous point to the direction of the next. At either end,
        // or beside a repeated point, one difference is zero and must stay zero when normalised,
        // so that the other alone sets the normal.
        var along = (point - outline[Math.Max(row - 1, 0)]).Normalized() + (outline[Math.Min(row + 1, outline.Length - 1)] - point).Normalized();
        var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
        var outward = new Vector3(cos, 0, sin);
        // An outline that goes up, along (0, 1), gets a normal straight outward; one that goes
        // outward, along (1, 0), gets one straight down.
        return new Vertex(
            outward * point.X + Vector3.UnitY * point.Y,
            (outward * along.Y - Vector3.UnitY * along.X).Normalized(),
            new Vector2((float)side / sides, (float)row / (outline.Length - 1)),
            Color.White);
    }).Build();

    public static Mesh RoundedBox(Vector3 size, float radius)
    {
        // A radius above half the shortest side would make the core negative and turn the box
        // inside out.
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var core = size / 2 - new Vector3(radius);

        // Each side is three cells by three: the flat middle, and around it the side's half of every rounded edge.
        return Sides(3, (normal, across, upward, _) =>
        {
            // On each axis the offsets are -1, -1/3, 1/3 and 1. Normalising makes both -1 and -1/3
            // into -1, so both points start at the same corner of the core, but Rim counts only
            // the -1, which tilts its normal into the rounded edge.
            var outward = (normal + Rim(across) + Rim(upward)).Normalized();
            return ((normal + across.Normalized() + upward.Normalized()) * core + outward * radius, outward);
        });

        static Vector3 Rim(Vector3 offset) => offset.Length() > 0.9f ? offset : Vector3.Zero;
    }

    /// <summary>The same shape with every triangle lit flat.</summary>
    public static Mesh Faceted(Mesh smooth)
    {
        var builder = new MeshBuilder();
        // Each triangle gets a face of its own instead of sharing smooth corners, in the colour of
        // its first corner.
        for (var i = 0; i < smooth.Indices.Length; i += 3)
            builder.Face(Corner(i).Color, Corner(i).Position, Corner(i + 1).Position, Corner(i + 2).Position);

        return builder.Build();

        Vertex Corner(int index) => smooth.Vertices[smooth.Indices[index]];
    }

    /// <summary>
    /// Both ends are included, so there are segments + 1 points.
    /// </summary>
    private static Vector2[] Arc(int segments, float fromDegrees, float toDegrees, float offset, float radius) =>
    [
        .. Enumerable.Range(0, segments + 1)
            .Select(i => MathF.SinCos(float.DegreesToRadians(float.Lerp(fromDegrees, toDegrees, (float)i / segments))))
            .Select(angle => new Vector2(offset + angle.Cos * radius, angle.Sin * radius)),
    ];

    /// <summary>Six grids. <paramref name="shape"/> gets a side's normal, the offsets from -1 to 1 across and up it, and their sum.</summary>
    private static Mesh Sides(int cells, Func<Vector3, Vector3, Vector3, Vector3, (Vector3 Position, Vector3 Normal)> shape)
    {
        var builder = new MeshBuilder();
        foreach (var (normal, up) in BoxSides)
        {
            builder.Grid(cells, cells, (column, row) =>
            {
                var uv = new Vector2(column, row) / cells;
                var (across, upward) = (Vector3.Cross(normal, up) * (uv.X * 2 - 1), up * (uv.Y * 2 - 1));
                var (position, outward) = shape(normal, across, upward, normal + across + upward);
                return new Vertex(position, outward, uv, Color.White);
            });
        }

        return builder.Build();
    }

    /// <summary>
    /// Corners run clockwise as seen from outside, which is the side that StickerPainter draws.
    /// </summary>
    private static Mesh BuildWedge()
    {
        var (nearLeft, nearRight) = (new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, -0.5f, -0.5f));
        var (farLeft, farRight) = (nearLeft + Vector3.UnitZ, nearRight + Vector3.UnitZ);
        var (topLeft, topRight) = (farLeft + Vector3.UnitY, farRight + Vector3.UnitY);
        return new MeshBuilder()
            .Face(Color.White, nearLeft, topLeft, topRight, nearRight)
            .Face(Color.White, farRight, topRight, topLeft, farLeft)
            .Face(Color.White, farLeft, nearLeft, nearRight, farRight)
            .Face(Color.White, farLeft, topLeft, nearLeft)
            .Face(Color.White, nearRight, topRight, farRight)
            .Build();
    }
}
