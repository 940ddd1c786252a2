/*
 * Draws a view's meshes in two passes: DrawOpaque sorts them from near to far, and DrawBlended
 * keeps the order it is given. Both call Begin to forget the remembered program and texture, then
 * Draw for each mesh, which picks shader features from the material and sets what belongs to that
 * mesh. Use switches programs only when the features change, and sets the view's values at each
 * switch. So one pass must keep to one view, and nothing else may change the program or texture
 * during it.
 */
using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>Draws meshes with their materials.</summary>
internal sealed class MeshPainter(GpuResources resources) : IDisposable
{
    /// <summary>Of the opaque triangles; a hand-over costs a little, and more of them paid less in all.</summary>
    private const float EarlyShare = 0.4f;

    private readonly ShaderFamily _shaders = new("mesh");
    /// <summary>
    /// Scratch space kept between frames; only the first entries, as many as the pass has opaque
    /// meshes, mean anything.
    /// </summary>
    private float[] _distances = [];
    private int[] _order = [];
    private ShaderProgram? _program;
    private ShaderFeatures _features;
    private uint _texture;

    /// <summary>
    /// The nearest first, so that hidden pixels are never shaded. Without a graphics card, GL's threads are handed the
    /// first of them to fill in while the rest are still being handed over.
    /// </summary>
    public void DrawOpaque(ReadOnlySpan<MeshDraw> meshes, in View view)
    {
        // Grown to twice the need, so that a slowly growing scene seldom allocates. The old
        // contents can go, as each pass fills them anew.
        if (_order.Length < meshes.Length)
            (_order, _distances) = (new int[meshes.Length * 2], new float[meshes.Length * 2]);

        var (count, triangles) = (0, 0);
        for (var i = 0; i < meshes.Length; i++)
        {
            if (meshes[i].Material.Blending != Blending.Opaque)
                continue;

            // By the far side, which puts the ground after all that stands on it.
            var bounds = meshes[i].Mesh.Bounds.Transformed(meshes[i].Matrix);
            (_order[count], _distances[count]) = (i, bounds.DistanceTo(view.Eye) + bounds.Size.Length());
            (count, triangles) = (count + 1, triangles + meshes[i].Mesh.Indices.Length / 3);
        }

        // Sorts the distances and moves the indices along with them.
        _distances.AsSpan(0, count).Sort(_order.AsSpan(0, count));
        Begin();
        var handedOver = 0;
        foreach (var index in _order.AsSpan(0, count))
        {
            Draw(meshes[index], view);
            var before = handedOver;
            handedOver += meshes[index].Mesh.Indices.Length / 3;
            // True only for the mesh that crosses the share: of 1000 triangles the mark is 400, so
            // a mesh that takes the count from 350 to 450 flushes, and later ones do not.
            if (before < triangles * EarlyShare && handedOver >= triangles * EarlyShare)
                Gl.Flush();
        }
    }

    public void DrawBlended(ReadOnlySpan<MeshDraw> meshes, in View view)
    {
        Begin();
        foreach (ref readonly var mesh in meshes)
        {
            // A crack whose radius is still zero is skipped.
            var isUnopenedCrack = mesh.Material.Shading == Shading.Crack && mesh.Material.GetFloat(Material.Radius) <= 0;
            if (mesh.Material.Blending != Blending.Opaque && !isUnopenedCrack)
                Draw(mesh, view);
        }
    }

    public void Dispose() => _shaders.Dispose();

    /// <summary>Not when a triangle is so long that the fog of its far end would be smeared over its near one.</summary>
    private static bool CanFogCorners(GpuMesh mesh, in Matrix4x4 matrix, in View view)
    {
        // The largest stretch of the three axes, to bring the mesh's longest edge to world size.
        var scale = MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()));
        // With a FogRange.X of 0.01, an edge of 100 gives 1.0 and passes; one of 130 gives 1.3 and
        // does not.
        return mesh.LongestEdge * scale * view.FogRange.X < 1.2f;
    }

    private void Begin()
    {
        (_program, _texture) = (null, 0);
        Rlgl.EnableBackfaceCulling();
    }

    private void Draw(in MeshDraw draw, in View view)
    {
        var material = draw.Material;
        var isLit = material.Shading == Shading.Lit;
        var mesh = resources.Of(draw.Mesh);
        var features = (material.Texture is null ? 0 : ShaderFeatures.Textured)
            | (isLit && view.SunProjection is not null ? ShaderFeatures.Shadowed : 0)
            | (material.Shading == Shading.Crack ? ShaderFeatures.Crack : 0);
        // Only for an opaque mesh with no texture, shadow or crack. It may still be lit, when the
        // view has no sun projection.
        if (features == ShaderFeatures.None && material.Blending == Blending.Opaque && CanFogCorners(mesh, draw.Matrix, view))
            features = ShaderFeatures.Plain;

        var program = Use(view, features);
        // Neighbours in the order that share a texture bind it once. An untextured mesh leaves the
        // binding alone, so _texture stays true.
        if (material.Texture is { } texture && resources.IdOf(texture) is var id && id != _texture)
            Rlgl.EnableTexture(_texture = id);

        var tint = material.Color * draw.Tint;
        var tiling = material.GetVector(Material.Tiling, Vector4.One);
        program.Set(Uniform.Model, draw.Matrix);
        // An opaque mesh ignores the alpha of its colour and tint.
        program.Set(Uniform.Tint, material.Blending == Blending.Opaque ? tint with { A = 1 } : tint);
        program.Set(Uniform.Surface, new Vector4(material.Blending == Blending.Additive ? 0 : 1, isLit ? 1 : 0, tiling.X, tiling.Y));
        program.Set(Uniform.BoxSize, material.GetVector(Material.ObjectScale, Vector4.One));
        program.Set(Uniform.Opening, material.GetVector(Material.Radius));
        // A negative determinant means the matrix mirrors the mesh, which turns its triangles'
        // winding round; the other side must then be culled.
        Gl.CullBacks(isMirrored: draw.Matrix.GetDeterminant() < 0);
        mesh.Draw();
    }

    private ShaderProgram Use(in View view, ShaderFeatures features)
    {
        // Begin clears _program, so the first draw of a pass gets past this and the new view's
        // values are set.
        if (_program is not null && features == _features)
            return _program;

        (_program, _features) = (_shaders.Use(features), features);
        _program.Set(Uniform.ViewProjection, view.ViewProjection);
        // Without a sun projection this is all zeros, but then Draw never asks for Shadowed.
        _program.Set(Uniform.SunProjection, view.SunProjection.GetValueOrDefault());
        _program.Set(Uniform.SunDirection, view.Climate.SunDirection.Normalized().AsVector4());
        _program.Set(Uniform.Sunlight, view.Climate.Sunlight);
        _program.Set(Uniform.Ambient, view.Climate.Ambient);
        _program.Set(Uniform.ToViewer, -view.Forward.Flattened().AsVector4());
        _program.Set(Uniform.FogRange, view.FogRange.AsVector4());
        _program.Set(Uniform.FogColor, view.Climate.Horizon);
        return _program;
    }
}
