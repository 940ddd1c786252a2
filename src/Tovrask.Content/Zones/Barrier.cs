using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Zones;

/// <summary>An arch over the road that names the next zone, shut by a red field until the need is met.</summary>
public static class Barrier
{
    private const float Width = GroundPlan.RoadWidth - 1;
    private const float Height = 5.5f;
    private const float BlockedHeight = 30;

    private static readonly Arch Frame = new(Width, Height, Palette.Blue, glow: Palette.Red with { A = 0.88f });

    public static WallToNextLevel AddTo(SceneObject zoneRoot, ZoneLoader zone, ZoneLoader nextZone)
    {
        var gateway = new Place(GroundPlan.Barrier.X, GroundPlan.Barrier.Z, 180).Put(new SceneObject("Gateway"), zoneRoot);
        var next = nextZone.CurrentZoneConfig;
        Frame.AddTo(gateway, $"{next.CurrentLevel}. {next.Name}");

        // The camera looks through the field, so that a player who backs up to it still sees themselves.
        var barrier = gateway.AddChild(new SceneObject("Barrier") { Layer = Layers.IgnoreRaycast });
        barrier.Add(new SeenThrough());
        var size = new Vector3(GroundPlan.RoadWidth, BlockedHeight, 1);
        barrier.Add(new BoxCollider { Center = new Vector3(0, size.Y / 2, -0.4f), Size = size });
        Frame.AddCurtainTo(barrier);
        barrier.AddEmblem(Icon.Lock, new Vector3(0, 1.9f, 0.1f), 2.4f);
        return barrier.Add(new WallToNextLevel
        {
            TextWall = barrier.AddCaption("Need", new Vector3(0, 4.1f, 0.1f), new Vector2(Width - 0.4f, 1.4f)),
            ZoneLoader = zone,
            NextZone = nextZone,
        });
    }
}
