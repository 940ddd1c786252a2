namespace Tovrask.Content.Art;

/// <summary>Puts coloured shapes together into one mesh. Positions are the shapes' middles; turns are Euler degrees.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public MeshBuilder Box(Vector3 at, Vector3 size, Color color, Vector3 turn = default) => Add(Shapes.Cube, at, size, color, turn);

    /// <summary>A block whose edges are rounded by <paramref name="radius"/>.</summary>
    public MeshBuilder RoundedBox(Vector3 at, Vector3 size, float radius, Color color, Vector3 turn = default) =>
        Add(Shapes.RoundedBox(size, radius), at, Vector3.One, color, turn);

    public MeshBuilder Ball(Vector3 at, float diameter, Color color) => Ball(at, new Vector3(diameter), color);

    public MeshBuilder Ball(Vector3 at, Vector3 size, Color color, Vector3 turn = default) => Add(Shapes.Ball, at, size, color, turn);

    /// <summary>A faceted lump of few triangles, for rocks, bushes and gems.</summary>
    public MeshBuilder Lump(Vector3 at, Vector3 size, Color color, Vector3 turn = default) => Add(Shapes.Lump, at, size, color, turn);

    public MeshBuilder Cylinder(Vector3 at, float diameter, float height, Color color, Vector3 turn = default) =>
        Add(Shapes.Cylinder, at, new Vector3(diameter, height, diameter), color, turn);

    public MeshBuilder Cone(Vector3 at, float diameter, float height, Color color, Vector3 turn = default) =>
        Add(Shapes.Cone, at, new Vector3(diameter, height, diameter), color, turn);

    /// <summary>A ring lying flat; <paramref name="diameter"/> is measured along the middle of its tube.</summary>
    public MeshBuilder Ring(Vector3 at, float diameter, float thickness, Color color, Vector3 turn = default, int sides = 20, int tubeSides = 6) =>
        Add(Shapes.Ring(diameter, thickness, sides, tubeSides), at, Vector3.One, color, turn);

    /// <summary>A cylinder from one point to another.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float diameter, Color color) => Add(
        Shapes.Rod,
        Matrix4x4.CreateScale(diameter, Vector3.Distance(from, to), diameter)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromTo(Vector3.UnitY, to - from))
            * Matrix4x4.CreateTranslation((from + to) / 2),
        color);

    /// <summary>Any mesh, tinted. A negative size mirrors it.</summary>
    public MeshBuilder Add(Mesh shape, Vector3 at, Vector3 size, Color tint, Vector3 turn = default) => Add(
        shape,
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(turn)) * Matrix4x4.CreateTranslation(at),
        tint);

    public MeshBuilder Add(Mesh shape, Matrix4x4 placement, Color tint)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = _vertices.Count;
        foreach (var (position, normal, uv, color) in shape.Vertices)
            _vertices.Add(new Vertex(Vector3.Transform(position, placement), Vector3.TransformNormal(normal, forNormals).Normalized(), uv, color * tint));

        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i < shape.Indices.Length; i += 3)
            _indices.AddRange(first + shape.Indices[i], first + shape.Indices[i + second], first + shape.Indices[i + third]);

        return this;
    }

    /// <summary>A flat convex face, its corners clockwise as seen from the front. Four corners get the whole texture.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized();
        var first = _vertices.Count;
        for (var i = 0; i < corners.Length; i++)
            _vertices.Add(new Vertex(corners[i], normal, new Vector2(i / 2 % 2, (i + 1) / 2 % 2), color));

        for (var i = 2; i < corners.Length; i++)
            _indices.AddRange(first, first + i - 1, first + i);

        return this;
    }

    /// <summary>A sheet of cells. Seen from the front, columns run to the right and rows upward.</summary>
    public MeshBuilder Grid(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        var first = _vertices.Count;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
                _vertices.Add(vertexAt(column, row));
        }

        for (var cell = 0; cell < columns * rows; cell++)
        {
            var below = first + cell + cell / columns;
            var above = below + columns + 1;
            AddUnlessFlat(below, above, above + 1);
            AddUnlessFlat(below, above + 1, below + 1);
        }

        return this;
    }

    public Mesh Build() => new([.. _vertices], [.. _indices]);

    private void AddUnlessFlat(int a, int b, int c)
    {
        var origin = _vertices[a].Position;
        if (Vector3.Cross(_vertices[b].Position - origin, _vertices[c].Position - origin).LengthSquared() > 1e-14f)
            _indices.AddRange(a, b, c);
    }
}
