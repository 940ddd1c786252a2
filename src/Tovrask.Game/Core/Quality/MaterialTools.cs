/*
 * Adjusts materials once, when a scene object starts, through three components that work
 * independently. MaterialOptimizer makes renderers share materials by colour, while the two tilers
 * derive texture repeats from the object's scale. They work on copies, so the source materials
 * keep their values, and a later change of scale is not followed.
 */
namespace Tovrask.Core.Quality;

/// <summary>Gives all renderers of one colour the same material, so that their meshes can be merged.</summary>
public sealed class MaterialOptimizer : Component
{
    /// <summary>
    /// One copy per exact colour. Two equal reds share one, while a slightly different red gets its
    /// own.
    /// </summary>
    private readonly Dictionary<Color, Material> _materialInstances = [];

    public SceneObject? TargetTransform { get; init; }
    public required Material UniversalMaterial { get; init; }

    /// <summary>The materials to replace.</summary>
    public required IReadOnlyList<Material> Materials { get; init; }

    protected override void OnStart()
    {
        if (TargetTransform is null)
        {
            Log.Error("Target Transform is not assigned!");
            return;
        }

        foreach (var renderer in TargetTransform.FindAllInChildren<MeshRenderer>())
        {
            // Only the first material decides. The base colour is checked before Color is read,
            // and renderers that do not match keep what they have.
            if (renderer.Materials is [var material, ..] && Materials.Contains(material) && material.Has(Material.BaseColor))
                renderer.Material = InstanceFor(material.Color);
        }
    }

    private Material InstanceFor(Color color)
    {
        if (!_materialInstances.TryGetValue(color, out var instance))
        {
            // Copied before colouring, so UniversalMaterial itself stays unchanged.
            _materialInstances[color] = instance = UniversalMaterial.Copy();
            instance.Color = color;
        }

        return instance;
    }
}

/// <summary>Repeats the texture of each face of a stretched cube once per unit.</summary>
public sealed class CubeTextureTiler : Component
{
    public SceneObject? CubeBack { get; init; }
    public SceneObject? CubeBot { get; init; }
    public SceneObject? CubeFront { get; init; }
    public SceneObject? CubeLeft { get; init; }
    public SceneObject? CubeRight { get; init; }
    public SceneObject? CubeTop { get; init; }
    public Material? Material { get; init; }

    protected override void OnStart()
    {
        // With a scale of (4, 2, 1), front and back repeat 4 by 2, left and right 1 by 2, and top
        // and bottom 4 by 1.
        var scale = Owner.LocalScale;
        Tile(CubeBack, scale.X, scale.Y);
        Tile(CubeBot, scale.X, scale.Z);
        Tile(CubeFront, scale.X, scale.Y);
        Tile(CubeLeft, scale.Z, scale.Y);
        Tile(CubeRight, scale.Z, scale.Y);
        Tile(CubeTop, scale.X, scale.Z);
    }

    private static void Tile(SceneObject? face, float across, float up)
    {
        // A face that is unassigned or has no renderer is skipped.
        if (face?.Find<MeshRenderer>() is not { } renderer)
            return;

        // Each face needs its own copy, or faces with a common material would overwrite each
        // other's tiling.
        renderer.Material = renderer.Material.Copy();
        renderer.Material.SetVector(Material.Tiling, new Vector4(across, up, 0, 0));
    }
}

/// <summary>Gives a stretched box a material that repeats once per unit: as its overlay when it has one, else as its surface.</summary>
public sealed class TextureTiler : Component
{
    private Material? _materialInstance;

    public Material? Material { get; init; }

    protected override void OnStart()
    {
        if (Material is null)
            return;

        _materialInstance = Material.Copy();
        // With one material this picks index 0, the surface. With two or more it picks index 1,
        // the overlay. A renderer without materials is passed over.
        if (Find<MeshRenderer>() is { Materials: [_, ..] materials })
            materials[Math.Min(1, materials.Length - 1)] = _materialInstance;

        // Hands over the whole scale, whereas CubeTextureTiler works out two repeats per face.
        _materialInstance.SetVector(Material.ObjectScale, new Vector4(Owner.LocalScale, 0));
    }
}
