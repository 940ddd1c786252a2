using Tovrask.Core.Configs;

namespace Tovrask.Gameplay.Stages;

/// <summary>Marks two opposite corners of the ground that the meshes below it cover.</summary>
public sealed class LevelBounds : Component
{
    public Template? SpawnPointPrefab { get; init; }

    protected override void OnStart()
    {
        if (SpawnPointPrefab is null)
        {
            Log.Error("Spawn point prefab is not assigned.");
            return;
        }

        var bounds = Owner.FindAllInChildren<MeshRenderer>().Aggregate(Bounds.Empty, (all, renderer) => all.Including(renderer.Bounds));
        SpawnPointPrefab.Instantiate(bounds.Min.Flattened(), Quaternion.Identity, Owner);
        SpawnPointPrefab.Instantiate(bounds.Max.Flattened(), Quaternion.Identity, Owner);
    }
}

public sealed class PartsColorPalette : ConfigBase
{
    public required IReadOnlyList<Material> Colors { get; init; }
}

/// <summary>Deals a palette's materials out to its object's children in turn.</summary>
public sealed class PartColorer : Component
{
    public required PartsColorPalette ColorPalette { get; init; }

    public void Color()
    {
        foreach (var (index, child) in Owner.Children.Index())
            child.Find<MeshRenderer>()?.Material = ColorPalette.Colors[index % ColorPalette.Colors.Count];
    }
}
