using Tovrask.Content.Art;
using Tovrask.Gameplay.Interactions;

namespace Tovrask.Content.Obby;

/// <summary>Shows a still likeness of a stage, in a few meshes, for as long as the stage itself is unloaded.</summary>
public sealed class StandIn : Component
{
    private static readonly Dictionary<string, (Mesh Mesh, Material Material)[]> Likenesses = [];

    private SceneObject _likeness = null!;

    /// <summary>The stage has to be complete and in its place. The likeness goes under an object at the world's origin.</summary>
    public static void AddTo(SceneObject stage, SceneObject parent)
    {
        if (!Likenesses.TryGetValue(stage.Name, out var meshes))
            Likenesses[stage.Name] = meshes = Merge(stage);

        var likeness = parent.AddChild("Likeness");
        foreach (var (mesh, material) in meshes)
            likeness.Show(mesh, material).CastsShadow = false;

        stage.Add(new StandIn { _likeness = likeness });
    }

    protected override void OnEnable() => _likeness.SetActive(false);

    protected override void OnDisable() => _likeness.SetActive(true);

    private static (Mesh, Material)[] Merge(SceneObject stage) =>
    [
        .. from renderer in stage.FindAllInChildren<MeshRenderer>()
           where renderer.Owner.FindInParents<Pickup>() is null
           group (renderer.Mesh, renderer.Owner.WorldMatrix) by renderer.Material into parts
           select (Mesh.Merge([.. parts]), parts.Key),
    ];
}
