using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Portals;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Zones;

/// <summary>The ring at the end of a level: dark and locked, until it lights up and swirls.</summary>
public static class Portal
{
    private const float Diameter = 6.4f;

    /// <summary>The solid slab, from the back of the ring forward.</summary>
    private const float Back = -0.7f;
    private const float SlabDepth = 0.6f;

    /// <summary>How far the trigger reaches before the ring and beside it.</summary>
    private const float FrontReach = 0.6f;
    private const float SideReach = 0.3f;

    private static readonly Vector3 Middle = new(0, 2.7f, 0);
    private static readonly Vector3 Board = new(0, 5.9f, 0.4f);
    private static readonly Vector3 Upright = new(90, 0, 0);
    private static readonly Mesh Frame = DrawFrame();
    private static readonly Mesh Light = DrawLight();

    public static SceneObject Build(ZoneConfig zone, string sceneName, string title, BlackScreenAnimation wipe)
    {
        var portal = new SceneObject("Portal");
        portal.Show(Frame);
        portal.Add(new BoxCollider { Center = Middle with { Z = Back + SlabDepth / 2 }, Size = new Vector3(Diameter, Diameter, SlabDepth) });

        // The light shows at the front and round the rim, so the trigger wraps the slab there and a player who comes from
        // the side goes through. The back is the dark disc, and only the slab is met there.
        var reach = new Vector3(Diameter + 2 * SideReach, Diameter, FrontReach - Back);
        portal.Add(new BoxCollider { Center = Middle with { Z = (Back + FrontReach) / 2 }, Size = reach, IsTrigger = true });

        var effect = portal.AddChild(new SceneObject("Open") { LocalPosition = Middle with { Z = 0.15f }, IsActiveSelf = false });
        effect.Show(Light, Surfaces.Glow).CastsShadow = false;
        effect.AddChild(new SceneObject("Swirl") { LocalPosition = new Vector3(0, 0, 0.3f), LocalScale = new Vector3(1.3f) })
            .AddChild(Effect.PortalSwirl());
        portal.Add(new LoadNewLevelTrigger
        {
            LevelTitle = portal.AddCaption("Title", Board with { Z = 0.95f }, new Vector2(4, 1.2f)),
            LevelProgres = portal.AddCaption("Need", new Vector3(0, 3.3f, 0.2f), new Vector2(5.1f, 1)),
            LevelUnlockIcon = portal.AddEmblem(Icon.Lock, new Vector3(0, 1.6f, 0.2f), 2.2f),
            PortalEffect = effect,
            ZoneConfig = zone,
            SceneName = sceneName,
            DoorTitle = title,
            BlackAnimation = wipe,
        });
        return portal;
    }

    private static Mesh DrawFrame()
    {
        var frame = new MeshBuilder()
            .Add(Shapes.Ring(Diameter, 1, sides: 28), Middle, Vector3.One, Palette.Purple, Upright)
            .Cylinder(Middle, Diameter, 0.2f, Palette.Navy, Upright)
            .RoundedBox(Board, new Vector3(4.8f, 1.6f, 0.8f), 0.3f, Palette.Gold)
            .Box(Board with { Z = 0.8f }, new Vector3(4.2f, 1.15f, 0.15f), Palette.Navy);
        foreach (var degrees in (int[])[-120, -90, -60, 60, 90, 120])
        {
            var outward = Rotations.FromEuler(0, 0, degrees).Turn(Vector3.UnitY);
            frame.Lump(Middle + outward * (Diameter / 2 + 0.2f), new Vector3(0.9f, 1.3f, 1.3f), Palette.Gold, new Vector3(0, 0, degrees));
        }

        return frame.Build();
    }

    private static Mesh DrawLight()
    {
        Color[] rings = [Palette.Ink, Palette.Purple.Darker(0.4f), Palette.Blue, Palette.Sky.Lighter(0.6f)];
        return new MeshBuilder().Grid(24, rings.Length - 1, (side, ring) => new Vertex(
            Rotations.FromEuler(0, 0, side * 15).Turn(Vector3.UnitY) * Diameter / 2 * ring / (rings.Length - 1),
            Vector3.UnitZ, Vector2.Zero, rings[ring])).Build();
    }
}

/// <summary>A doorway that is always open.</summary>
public sealed class Door(Color color, Sprite icon)
{
    private const float Width = 3.6f;
    private const float Height = 4.2f;

    private readonly Arch _frame = new(Width, Height, color, glow: color.Lighter(0.45f));

    public static Door ToLobby { get; } = new(Palette.Teal, Icon.Home);
    public static Door ToLevel { get; } = new(Palette.Orange, Icon.Gloves);

    public SceneObject Build(string sceneName, string title, BlackScreenAnimation wipe)
    {
        var door = new SceneObject($"{title.Replace(" ", "")}Door");
        _frame.AddCurtainTo(door);
        door.AddEmblem(icon, new Vector3(0, 2.3f, 0.1f), 2.2f);
        var size = new Vector3(Width - 0.6f, Height, 1.2f);
        door.Add(new BoxCollider { Center = new Vector3(0, Height / 2, -0.5f), Size = size, IsTrigger = true });
        door.Add(new LoadLevelTrigger { LevelTitle = _frame.AddTo(door), SceneName = sceneName, DoorTitle = title, BlackAnimation = wipe });
        return door;
    }
}

/// <summary>The circle that closes on a scene and opens on the next.</summary>
public static class ScreenWipe
{
    private const float Seconds = 0.5f;

    /// <summary>The scene opens with the wipe. Returns the one that its doors close it with.</summary>
    public static BlackScreenAnimation AddTo(SceneObject scene)
    {
        var material = new Material("Wipe") { Shading = Shading.CircleWipe };
        var screen = scene.AddCanvas("Wipe", CanvasOrder.Wipe)
            .Add("BlackScreen", new Image { Color = Palette.Ink, Material = material, RaycastTarget = false }).Owner;
        screen.Add(new BlackScreenAnimation { BlackScreenObject = screen, Duration = Seconds, Reverse = true });
        return screen.Add(new BlackScreenAnimation { BlackScreenObject = screen, Duration = Seconds });
    }
}
