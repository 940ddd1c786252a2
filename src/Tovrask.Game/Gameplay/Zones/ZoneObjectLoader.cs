
namespace Tovrask.Gameplay.Zones;

/// <summary>When the player enters, shows this area's objects and hides those of the other areas.</summary>
public sealed class ZoneObjectLoader : Component
{
    public List<ZoneObjectLoader> Loaders { get; } = [];
    public required IReadOnlyList<SceneObject> ObjectOnStage { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        foreach (var loader in Loaders)
            loader.SetOnStage(false);

        SetOnStage(true);
    }

    private void SetOnStage(bool isOnStage)
    {
        foreach (var member in ObjectOnStage)
            member.SetActive(isOnStage);
    }
}
