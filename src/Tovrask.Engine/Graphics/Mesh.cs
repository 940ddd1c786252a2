namespace Tovrask.Engine.Graphics;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

/// <summary>
/// Triangles that never change. The front of triangle (a, b, c) is the side that
/// <c>Cross(b - a, c - a)</c> points to: clockwise, as seen in our left-handed space.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public Bounds Bounds { get; } = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    /// <summary>One mesh of several, each moved to its place.</summary>
    public static Mesh Merge(IReadOnlyList<(Mesh Mesh, Matrix4x4 Placement)> pieces)
    {
        var vertices = new Vertex[pieces.Sum(piece => piece.Mesh.Vertices.Length)];
        var indices = new int[pieces.Sum(piece => piece.Mesh.Indices.Length)];
        var (vertexCount, indexCount) = (0, 0);
        foreach (var (mesh, placement) in pieces)
        {
            var firstIndex = indexCount;
            foreach (var index in mesh.Indices)
                indices[indexCount++] = vertexCount + index;

            // A mirror turns triangles inside out.
            if (placement.GetDeterminant() < 0)
                indices.AsSpan(firstIndex..indexCount).Reverse();

            Matrix4x4.Invert(placement, out var inverse);
            var forNormals = Matrix4x4.Transpose(inverse);
            foreach (var (position, normal, uv, color) in mesh.Vertices)
                vertices[vertexCount++] = new(Vector3.Transform(position, placement), Vector3.TransformNormal(normal, forNormals).Normalized(), uv, color);
        }

        return new Mesh(vertices, indices);
    }

    /// <summary>
    /// A rougher copy for far away: the corners within one cube of <paramref name="cell"/> units become one, and what
    /// that leaves flat is gone. Each triangle left is lit flat in the colour of its first corner.
    /// </summary>
    public Mesh Coarsened(float cell)
    {
        var corners = new Dictionary<(int, int, int), (Vector3 Sum, int Count)>();
        var keys = new (int, int, int)[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var key = keys[i] = Key(vertices[i].Position);
            var (sum, count) = corners.GetValueOrDefault(key);
            corners[key] = (sum + vertices[i].Position, count + 1);
        }

        var seen = new HashSet<((int, int, int), (int, int, int), (int, int, int))>();
        var (coarse, triangles) = (new List<Vertex>(), new List<int>());
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (keys[indices[i]], keys[indices[i + 1]], keys[indices[i + 2]]);
            if (a == b || b == c || c == a || !seen.Add(Turned(a, b, c)))
                continue;

            var (pa, pb, pc) = (Middle(a), Middle(b), Middle(c));
            var normal = Vector3.Cross(pb - pa, pc - pa);
            if (normal.LengthSquared() <= 1e-12f)
                continue;

            var first = vertices[indices[i]];
            foreach (var (position, corner) in (ReadOnlySpan<(Vector3, int)>)[(pa, i), (pb, i + 1), (pc, i + 2)])
            {
                triangles.Add(coarse.Count);
                coarse.Add(new Vertex(position, normal.Normalized(), vertices[indices[corner]].Uv, first.Color));
            }
        }

        return new Mesh([.. coarse], [.. triangles]);

        (int, int, int) Key(Vector3 point) => ((int)MathF.Floor(point.X / cell), (int)MathF.Floor(point.Y / cell), (int)MathF.Floor(point.Z / cell));

        Vector3 Middle((int, int, int) key) => corners[key].Sum / corners[key].Count;

        // The same triangle, whichever corner it starts from; one facing the other way stays another.
        static ((int, int, int), (int, int, int), (int, int, int)) Turned((int, int, int) a, (int, int, int) b, (int, int, int) c) =>
            a.CompareTo(b) < 0 && a.CompareTo(c) < 0 ? (a, b, c) : b.CompareTo(c) < 0 ? (b, c, a) : (c, a, b);
    }
}
