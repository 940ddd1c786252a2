using System.Runtime.CompilerServices;

namespace Tovrask.Content.Art;

/// <summary>The materials that most models share. Their colours come from the meshes, so copy one before changing it.</summary>
public static class Surfaces
{
    public static Material Toy { get; } = new("Toy");
    public static Material Glow { get; } = new("Glow") { Shading = Shading.Unlit };

    /// <summary>Glows, and lets through as much as its mesh's colours say.</summary>
    public static Material Veil { get; } = new("Veil") { Shading = Shading.Unlit, Blending = Blending.Alpha };

    private static readonly ConditionalWeakTable<Mesh, Mesh> FarVersions = [];

    /// <summary>A rougher copy of a model for far away (<see cref="MeshRenderer.FarMesh"/>), made once.</summary>
    public static Mesh FarVersionOf(Mesh mesh, float cell) => FarVersions.GetValue(mesh, model => model.Coarsened(cell));

    /// <summary>Makes the object show a mesh.</summary>
    public static MeshRenderer Show(this SceneObject owner, Mesh mesh, Material? material = null) =>
        owner.Add(new MeshRenderer { Mesh = mesh, Materials = [material ?? Toy] });
}
