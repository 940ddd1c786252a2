/*
 * Builds small scenes that exercise the renderer: a row of material samples, a set of basic
 * shapes, and a live projection under text and a wipe. The sampler and the shapes are built from
 * plain objects through View.OfScene and View.OfModels, while the projection view boots the game
 * first and adds its objects to the running scene. Arrow is the texture shared by the tiled and
 * the cracked sample.
 */
using SkiaSharp;
using Tovrask.Content.Art;
using Tovrask.Content.Quality;
using Tovrask.Core.Quality;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>Everything that the renderer can do, in one place.</summary>
public sealed class RendererViews : IViewSet
{
    /// <summary>
    /// The stroke runs from the lower left to a dot at the upper right, so a texture that is
    /// flipped or turned shows at once. It has to repeat for the tiled sample.
    /// </summary>
    private static readonly PaintedTexture Arrow = Painting.Texture(128, 128, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 12 };
        canvas.Clear(new SKColor(70, 140, 255));
        canvas.DrawLine(20, 108, 104, 24, paint);
        canvas.DrawCircle(100, 28, 20, paint);
    }, repeats: true);

    public IEnumerable<View> Views =>
    [
        View.OfScene("renderer-sampler", BuildSampler, _ => View.LookFrom(new Vector3(0, 5, -11), new Vector3(0, 2.5f, 0))),
        View.OfModels("renderer-shapes", [.. new[] { Shapes.Cube, Shapes.Ball, Shapes.Cone, Shapes.Wedge }.Select(Model)]),
        new("renderer-projection", ShowProjection),
    ];

    /// <summary>
    /// Returns a factory, not an object: each call makes a new object with its own material.
    /// </summary>
    private static Template Model(Mesh shape) => () => new SceneObject("Shape").Show(shape, new Material("Orange") { Color = Color.Hex(0xFF9A3D) }).Owner;

    /// <summary>A live preview and some text at several sizes, inside a half-closed wipe.</summary>
    private static void ShowProjection(TovraskDriver game)
    {
        game.FinishBoot();
        game.Wait(seconds: 2);
        // The service comes with the projection objects, so these must be in the scene before a
        // projection can be asked of it.
        var projections = Scene.Root.AddChild(QualityObjects.Projections()).Get<ProjectionService>();
        var preview = projections.CreateProjection(Snowman, RenderTextureQualityLevel.Medium, RenderItemType.Character)!;

        var canvas = Scene.Root.AddChild("Overlay").Add(new Canvas { SortOrder = 1000 }).Owner;
        canvas.AddChild("Preview", UiRect.At(Anchor.Center, new Vector2(-350, 0), new Vector2(600))).Add(new Image { Texture = preview.RenderTexture });
        // Size and height fall together: the font sizes are 64, 53, 42, 31 and 20, at heights 200,
        // 110, 20, -70 and -160.
        for (var line = 0; line < 5; line++)
        {
            canvas.AddChild("Line", UiRect.At(Anchor.Center, new Vector2(300, 200 - line * 90), new Vector2(700, 90)))
                .Add(new Label { Text = "Break one more wall", FontSize = 64 - line * 11 });
        }

        var wipe = new Material("Wipe") { Shading = Shading.CircleWipe, Color = Color.Black };
        wipe.SetFloat(Material.ClipRadius, 0.55f);
        canvas.AddChild("Wipe", UiRect.Stretched()).Add(new Image { Material = wipe });

        static SceneObject Snowman() => new SceneObject("Snowman")
            .Show(new MeshBuilder().Ball(Vector3.UnitY * 0.6f, 1.3f, Color.White).Ball(Vector3.UnitY * 1.6f, 0.9f, Color.Hex(0xFF9A3D)).Build()).Owner;
    }

    private static void BuildSampler(SceneObject root)
    {
        var scenery = root.AddChild(new SceneObject("Scenery") { IsStatic = true });
        scenery.Show(new MeshBuilder().Box(new Vector3(0, -0.5f, 0), new Vector3(800, 1, 800), Color.Hex(0x6FD65A)).Build());
        var tree = new MeshBuilder().Cylinder(Vector3.UnitY, 0.7f, 2, Color.Hex(0x9A6238)).Lump(Vector3.UnitY * 3.4f, new Vector3(3.6f), Color.Hex(0x2FB457)).Build();
        // Even trees stand at x = -12 and odd ones at x = 12, each 5 units further on, up to z =
        // 295. The even ones have an x scale of -1, so one mesh is drawn both plain and mirrored,
        // and mirroring reverses the winding of its triangles.
        for (var i = 0; i < 60; i++)
            scenery.AddChild("Tree", new Vector3(i % 2 * 24 - 12, 0, i * 5)).Show(tree).Owner.LocalScale = new Vector3(i % 2 * 2 - 1, 1, 1);

        var tiled = new Material("Tiled") { Texture = Arrow };
        tiled.SetVector(Material.ObjectScale, new Vector4(2, 3, 1, 0));
        var crack = new Material("Crack") { Shading = Shading.Crack, Blending = Blending.Alpha, Texture = Arrow };
        crack.SetFloat(Material.Radius, 0.6f);
        // Written by PreviewCamera at the end of this method and read by the last sample, so both
        // must keep using this same texture.
        var preview = new RenderTexture(128, 128);
        Material[][] samples =
        [
            [new("Lit") { Color = Color.Hex(0xFF5A5A) }],
            [tiled],
            [Surfaces.Toy, crack],
            [new("Glass") { Blending = Blending.Alpha, Color = Color.Hex(0xFF60D0, 0.5f) }],
            [new("Light") { Shading = Shading.Unlit, Blending = Blending.Additive, Color = Color.Hex(0xA04020) }],
            [new("Preview") { Shading = Shading.Unlit, Texture = preview }],
        ];
        for (var i = 0; i < samples.Length; i++)
        {
            // Six samples, 3 units apart, run from x = -7.5 to 7.5 and so stay centred; adding one
            // means changing the offset too.
            var sample = root.AddChild("Sample", new Vector3(i * 3 - 7.5f, 1.5f, 0));
            sample.LocalScale = new Vector3(2);
            sample.Add(new MeshRenderer { Mesh = i == 0 ? Shapes.RoundedBox(Vector3.One, 0.2f) : Shapes.Cube, Materials = samples[i] });
            sample.Add(new BlobShadow { Radius = 1.4f });
        }

        root.AddChild("PreviewCamera", new Vector3(-12, 3, -7)).Add(new Camera { Target = preview, ClearColor = Color.Hex(0x402070) });
    }
}
