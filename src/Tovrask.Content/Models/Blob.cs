using Tovrask.Content.Art;

namespace Tovrask.Content.Models;

/// <summary>
/// A soft lump that heads and bodies are made of: an ellipsoid at squareness 2, a rounded block from about 4.
/// Places on it are a yaw and an elevation in degrees, where (0, 0) is the middle of the face.
/// </summary>
public readonly record struct Blob(Vector3 Center, Vector3 Size, float Squareness = 2)
{
    /// <summary>How far each coat of paint floats above the one below.</summary>
    private const float Coat = 0.006f;

    public Vector3 Top => At(0, 90);

    public Vector3 At(float yaw, float elevation) => Surface(Direction(yaw, elevation), Color.White, 0).Position;

    public Mesh Solid(Color color, int sides = 16, int rings = 10)
    {
        var (self, sphere) = (this, Shapes.Sphere(sides, rings));
        return new Mesh([.. sphere.Vertices.ToArray().Select(vertex => self.Surface(vertex.Position, color, 0))], [.. sphere.Indices]);
    }

    /// <summary>An oval painted on the surface. Its width and height are in degrees.</summary>
    public Mesh Patch(float yaw, float elevation, float width, float height, Color color, int coat = 1)
    {
        var (self, span) = (this, MathF.Max(width, height));
        var (sides, rings) = (span < 12 ? 7 : span < 50 ? 12 : 16, (int)(span / 30) + 1);
        return new MeshBuilder().Grid(sides, rings, (side, ring) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
            return self.Beside(yaw, elevation, new Vector2(sin * width, cos * height) * ring / (2 * rings), color, coat);
        }).Build();
    }

    /// <summary>The lower half of an oval, hanging from the given place: a laughing mouth.</summary>
    public Mesh Bowl(float yaw, float elevation, float width, float depth, Color color, int coat)
    {
        const int Sides = 8;
        var self = this;
        return new MeshBuilder().Grid(Sides, 1, (side, ring) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * side / Sides);
            return self.Beside(yaw, elevation, new Vector2(cos * width / 2, -sin * depth) * ring, color, coat);
        }).Build();
    }

    /// <summary>A painted line. Its ends rise by <paramref name="curve"/>, as in a smile, and the one at higher yaw by the slant.</summary>
    public Mesh Stroke(float yaw, float elevation, float length, float weight, Color color, float curve = 0, float slant = 0, int coat = 2)
    {
        var (self, segments) = (this, curve == 0 ? (int)(length / 14) + 1 : 6);
        return new MeshBuilder().Grid(segments, 1, (segment, edge) =>
        {
            var along = 2f * segment / segments - 1;
            var rise = curve * along * along - slant * along + (edge - 0.5f) * weight;
            return self.Beside(yaw, elevation, new Vector2(along * length / 2, rise), color, coat);
        }).Build();
    }

    /// <summary>Paint all the way round between two elevations: a belt, a stripe, or up to 90 a cap.</summary>
    public Mesh Band(float from, float to, Color color, int coat = 1, float fromYaw = -180, float toYaw = 180)
    {
        var (self, sides, rows) = (this, (int)MathF.Ceiling((toYaw - fromYaw) / 22.5f), (int)((to - from) / 18) + 1);
        return new MeshBuilder().Grid(sides, rows, (side, row) => self.Surface(
            Direction(float.Lerp(toYaw, fromYaw, (float)side / sides), float.Lerp(from, to, (float)row / rows)), color, coat + 1)).Build();
    }

    private static Vector3 Direction(float yaw, float elevation) => Rotations.FromEuler(-elevation, yaw, 0).Turn(Vector3.UnitZ);

    private Vertex Beside(float yaw, float elevation, Vector2 offset, Color color, int coat) =>
        Surface(Rotations.FromEuler(-elevation, yaw, 0).Turn(Direction(-offset.X, offset.Y)), color, coat);

    private Vertex Surface(Vector3 direction, Color color, int coat)
    {
        var reach = Vector3.Abs(direction);
        var slope = new Vector3(MathF.Pow(reach.X, Squareness - 1), MathF.Pow(reach.Y, Squareness - 1), MathF.Pow(reach.Z, Squareness - 1));
        var point = direction / MathF.Pow(Vector3.Dot(slope, reach), 1 / Squareness) * Size / 2;
        var normal = Vector3.Normalize(Vector3.CopySign(slope, direction) / Size);
        return new Vertex(Center + point + normal * coat * Coat, normal, Vector2.Zero, color);
    }
}
