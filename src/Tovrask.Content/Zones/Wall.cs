using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;
using Tovrask.Content.Sounds;
using Tovrask.Content.UI;
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Walls;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Zones;

/// <summary>A wall: a unit block standing on its origin, which the zone stretches to size. It is punched from -Z.</summary>
public static class Wall
{
    /// <summary>Every wall in the table is this deep. Its label is unstretched for this depth.</summary>
    public const float Depth = 2;

    /// <summary>Over the brawler's head, and still in view with their nose against the wall.</summary>
    private const float InfoHeight = 3.95f;

    private static readonly Vector3 Size = new(ZoneLoader.WallWidth, ZoneLoader.WallHeight, Depth);
    private static readonly Mesh Block = new MeshBuilder().Box(new Vector3(0, 0.5f, 0), Vector3.One, Color.White).Build();

    public static SceneObject Build(Theme theme)
    {
        var wall = new SceneObject("Wall");
        wall.Add(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = Vector3.One, Enabled = false });
        var body = wall.AddChild("Body");
        var crack = new Material("Crack") { Shading = Shading.Crack, Blending = Blending.Alpha, Texture = CrackTexture.Texture };

        // Healed from the start, so that the wall's first turn only sets its radius again.
        crack.SetFloat(Material.Radius, 0);
        wall.Add(new WallDestroy
        {
            View = AddView(body, body.Add(new MeshRenderer { Mesh = Block, Materials = [theme.WallMaterial, crack], Occludes = true })),
            Body = body,
            Strength = 0.16f,
            Duration = 0.3f,
            Vibrato = 24,
            WallHitSounds = Clips.Punches,
            AudioSources = wall.Add(new AudioSource { Volume = 0.45f }),
            SoundEffect = Crash,
            PoofEffect = () => Effect.WallBurst(theme.WallColor),
        });
        return wall;
    }

    private static WallView AddView(SceneObject body, MeshRenderer renderer)
    {
        var unstretched = body.AddChild(new SceneObject("View") { LocalScale = Vector3.One / Size });
        var canvas = unstretched.AddSign("Info", new Vector3(0, InfoHeight, -Depth / 2 - 0.05f), 620, 150).Get<WorldCanvas>();
        canvas.Enabled = false;
        var group = canvas.Add("Group", new CanvasGroup { Alpha = 0 });
        return unstretched.Add(new WallView
        {
            Enabled = false,
            Canvas = canvas,
            CanvasGroup = group,
            WallInfo = group.AddLabel("", 80).Named("Health").Across(Anchor.Top, 0, 104),
            WallSlider = group.AddProgressBar("Bar", Palette.Green).At(Anchor.Bottom, 0, 0, 420, 46),
            WallRenderer = renderer,
        });
    }

    private static SceneObject Crash()
    {
        var crash = new SceneObject("WallCrash");
        crash.Add(new AudioSource { Volume = 0.6f });
        crash.Add(new WallInstanceSound { WallDestroyClis = Clips.WallBreaks });
        crash.Add(new ObjectClear { DestroyTime = Clips.WallBreaks.Max(clip => clip.Length) });
        return crash;
    }
}
