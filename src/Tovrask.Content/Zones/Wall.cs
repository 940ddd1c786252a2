using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;
using Tovrask.Content.Sounds;
using Tovrask.Gameplay.Walls;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Zones;

/// <summary>A wall: a unit block standing on its origin, which the zone stretches to size. It is punched from -Z.</summary>
public static class Wall
{
    public const float Depth = 2;

    /// <summary>Over the brawler's head, and still in view with their nose against the wall.</summary>
    private const float InfoHeight = 3.7f;

    private static readonly Vector3 Size = new(ZoneLoader.WallWidth, ZoneLoader.WallHeight, Depth);
    private static readonly Mesh Block = new MeshBuilder().Box(new Vector3(0, 0.5f, 0), Vector3.One, Color.White).Build();

    public static SceneObject Build(Theme theme)
    {
        var wall = new SceneObject("Wall");
        wall.Add(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = Vector3.One, Enabled = false });
        var body = wall.AddChild("Body");
        var crack = new Material("Crack") { Shading = Shading.Crack, Blending = Blending.Alpha, Texture = CrackTexture.Texture };
        wall.Add(new WallDestroy
        {
            View = AddView(body, body.Add(new MeshRenderer { Mesh = Block, Materials = [theme.WallMaterial, crack] })),
            Body = body,
            Strength = 0.16f,
            Duration = 0.3f,
            Vibrato = 24,
            WallHitSounds = Clips.Punches,
            AudioSources = wall.Add(new AudioSource()),
            SoundEffect = Crash,
            PoofEffect = () => Effect.WallBurst(theme.WallColor),
        });
        return wall;
    }

    private static WallView AddView(SceneObject body, MeshRenderer renderer)
    {
        var unstretched = body.AddChild(new SceneObject("View") { LocalScale = Vector3.One / Size });
        var sign = unstretched.AddSign("Info", new Vector3(0, InfoHeight, -Depth / 2 - 0.05f), new Vector2(5, 1.5f));
        sign.LocalRotation = Quaternion.Identity;
        var canvas = sign.Get<WorldCanvas>();
        canvas.Enabled = false;

        var group = sign.AddChild("Group", UiRect.Stretched());
        var track = group.AddChild("Bar", UiRect.At(Anchor.Bottom, Vector2.Zero, new Vector2(420, 46)));
        track.Add(new Image { Sprite = Frames.Track(Palette.Navy) });
        var fill = track.AddChild("Area", UiRect.Stretched(new Edges(6))).AddChild("Fill", UiRect.Stretched());
        fill.Add(new Image { Sprite = Frames.Bar(Palette.Green) });
        return unstretched.Add(new WallView
        {
            Enabled = false,
            Canvas = canvas,
            CanvasGroup = group.Add(new CanvasGroup { Alpha = 0 }),
            WallInfo = group.AddChild("Health", UiRect.At(Anchor.Top, Vector2.Zero, new Vector2(620, 104)))
                .Add(new Label { FontSize = 80, Outline = 0.12f, OutlineColor = Palette.Ink }),
            WallSlider = track.Add(new Slider { Fill = fill.Get<UiRect>(), Interactable = false }),
            WallRenderer = renderer,
        });
    }

    private static SceneObject Crash()
    {
        var crash = new SceneObject("WallCrash");
        crash.Add(new AudioSource());
        crash.Add(new WallInstanceSound { WallDestroyClis = Clips.WallBreaks });
        return crash;
    }
}
