namespace Tovrask.Content.Art;

/// <summary>The materials that most models share. Their colours come from the meshes, so copy one before changing it.</summary>
public static class Surfaces
{
    public static Material Toy { get; } = new("Toy");
    public static Material Glow { get; } = new("Glow") { Shading = Shading.Unlit };

    /// <summary>Makes the object show a mesh.</summary>
    public static MeshRenderer Show(this SceneObject owner, Mesh mesh, Material? material = null) =>
        owner.Add(new MeshRenderer { Mesh = mesh, Materials = [material ?? Toy] });
}
