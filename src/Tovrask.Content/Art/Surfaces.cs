namespace Tovrask.Content.Art;

/// <summary>The materials that most models share. Their colours come from the meshes, so copy one before changing it.</summary>
public static class Surfaces
{
    public static Material Toy { get; } = new("Toy");
    public static Material Glow { get; } = new("Glow") { Shading = Shading.Unlit };

    /// <summary>Glows, and lets through as much as its mesh's colours say.</summary>
    public static Material Veil { get; } = new("Veil") { Shading = Shading.Unlit, Blending = Blending.Alpha };

    /// <summary>Makes the object show a mesh.</summary>
    public static MeshRenderer Show(this SceneObject owner, Mesh mesh, Material? material = null) =>
        owner.Add(new MeshRenderer { Mesh = mesh, Materials = [material ?? Toy] });
}
