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
}
