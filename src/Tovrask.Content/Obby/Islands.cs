/*
 * Makes the islands, signposts, trophy and background scenery of the course. The meshes in static
 * fields are built once and shown by whatever objects need them, while Build, Signpost and Trophy
 * return a new object for the caller to place. Sky also returns a new object, but takes its meshes
 * from a cache; on a miss DrawSky draws them with a random generator seeded by the stretch number,
 * and merges them into one mesh of clouds and one of islets.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;
using Tovrask.Content.Models;
using Tovrask.Content.UI;

namespace Tovrask.Content.Obby;

/// <summary>The safe ground between stages, and the clouds and islets that fill the sky around them.</summary>
public static class Islands
{
    /// <summary>
    /// Side of a square island. ObbyScene derives its checkpoint trigger and the position of the
    /// last slab from it, so they follow a change here.
    /// </summary>
    public const float Size = 9;

    private static readonly Color Grass = Color.Hex(0x63CF45);
    private static readonly Color Earth = Color.Hex(0xB9804F);
    private static readonly Mesh Rock = Shapes.Faceted(Shapes.Tube(7, 0.08f, 0.5f));
    private static readonly Mesh Puff = Shapes.Sphere(9, 5);
    private static readonly Material Vapour = new("Vapour") { Shading = Shading.Unlit };
    /// <summary>
    /// Keyed by stretch number alone: the length counts only the first time a number is asked for,
    /// and later calls get the same meshes.
    /// </summary>
    private static readonly Dictionary<int, (Mesh Clouds, Mesh Islets)> Skies = [];

    /// <summary>
    /// Has to stay below Rock and Earth, because static fields are initialised in the order they
    /// are written.
    /// </summary>
    private static readonly Mesh Root = new MeshBuilder().Add(Rock, new(0, -0.27f, 0), new(0.95f, 0.5f, 0.95f), Earth).Build();

    private static readonly Mesh Board = new MeshBuilder()
        .Rod(new(0, 0, 0.2f), new(0, 1, 0.2f), 0.3f, Paints.Wood)
        .RoundedBox(new(0, 1.3f, 0.12f), new(4.6f, 1.9f, 0.3f), 0.15f, Palette.Paper)
        .Box(new(0, 1.3f, 0), new(4.3f, 1.6f, 0.1f), Palette.Navy).Build();

    private static readonly Mesh Cup = new MeshBuilder()
        .RoundedBox(new(0, 0.5f, 0), new(3, 1, 3), 0.15f, Palette.Navy)
        .Add(Shapes.Lathe(14, [new(1.1f, 1), new(0.3f, 1.5f), new(0.3f, 2.3f), new(1.3f, 3), new(1.7f, 5), new(1.7f, 5), new(0, 4.8f)]),
            default, Vector3.One, Palette.Gold)
        .Pair(side => side.Ring(new(1.75f, 3.9f, 0), 1.4f, 0.3f, Palette.Orange, new(90, 0, 0)))
        .Cutout(Cutouts.Star, new(0, 3.9f, -1.5f), 1.3f, Palette.Cream).Build();

    public static SceneObject Build(float size = Size)
    {
        var island = new SceneObject("Island").WithSlab(new Vector2(size), Grass, Palette.Cream);
        // Root is modelled for an island one unit wide, so scaling by the size fits it to any
        // island: its 0.95 becomes 8.55 under an island of 9.
        island.AddChild(new SceneObject("Root") { LocalPosition = -Vector3.UnitY * 0.8f, LocalScale = new Vector3(size) }).Show(Root);
        return island;
    }

    /// <summary>A board that tells someone who comes along Z what lies ahead, low enough not to hide it.</summary>
    public static SceneObject Signpost(string title, string hint)
    {
        var post = new SceneObject("Signpost") { LocalEuler = new Vector3(15, -20, 0), LocalScale = new Vector3(0.8f) };
        post.Show(Board);
        // The front of the navy board lies at z = -0.05, so the face at -0.08 floats just before
        // it and isn't hidden by it.
        var face = post.AddSign("Face", new Vector3(0, 1.3f, -0.08f), 410, 150);
        face.AddLabel(title, 66, Palette.Gold).Span(0, 0.45f, 1, 1);
        face.AddLabel(hint, 44).Span(0, 0.05f, 1, 0.45f);
        return post;
    }

    public static SceneObject Trophy()
    {
        var trophy = new SceneObject("Cup");
        trophy.Show(Cup);
        // Covers y from 0 to 5, from the foot of the plinth to the rim. The handles, centred 1.75
        // out, stick out of this box, which ends at 1.5.
        trophy.Add(new BoxCollider { Center = new Vector3(0, 2.5f, 0), Size = new Vector3(3, 5, 3) });
        var sparkle = trophy.AddChild(Effect.Sparkle());
        (sparkle.LocalPosition, sparkle.LocalScale) = (new Vector3(0, 4, 0), new Vector3(2));
        return trophy;
    }

    /// <summary>The scenery beside and below a stretch of the course, all of it well out of reach.</summary>
    public static SceneObject Sky(int stretch, float length)
    {
        // The stretch number is the seed, so a stretch gets the same sky on every run.
        if (!Skies.TryGetValue(stretch, out var meshes))
            Skies[stretch] = meshes = DrawSky(new Random(stretch), length);

        var sky = new SceneObject("Scenery");
        sky.Show(meshes.Clouds, Vapour).CastsShadow = false;
        sky.Show(meshes.Islets).CastsShadow = false;
        return sky;
    }

    /// <summary>
    /// Each value comes from the one generator in turn, so adding, removing or reordering a draw
    /// changes all the scenery drawn after it.
    /// </summary>
    private static (Mesh Clouds, Mesh Islets) DrawSky(Random whim, float length)
    {
        Mesh[] landmarks =
        [
            Props.Tree(Palette.Green), Props.Tree(Palette.Pink), Props.Palm(Palette.Green), Props.Rainbow(), Props.Mushroom(Palette.Purple),
            Props.Lollipop(Palette.Pink), Props.Crystals(Palette.Sky),
        ];
        var (cloud, clouds, islets) = (DrawCloud(), new MeshBuilder(), new MeshBuilder());
        foreach (var side in (int[])[-1, 1])
        {
            // One islet a side. This point is the top of its turf, where the landmark stands.
            var at = new Vector3(side * Between(27, 42), Between(-7, 3), Between(0, length));
            var size = Between(9, 13);
            // The turf is 0.8 thick and sunk by 0.4, which brings its top level with the
            // landmark's foot. Landmarks keep their own scale at size 9 and grow to about 1.44
            // times at 13.
            islets.Add(Rock, at - Vector3.UnitY * size * 0.4f, new(size, size * 0.7f, size), Earth)
                .Add(Shapes.Tube(7, 0.5f, 0.48f), at - Vector3.UnitY * 0.4f, new(size * 1.06f, 0.8f, size * 1.06f), Grass)
                .Add(landmarks[whim.Next(landmarks.Length)], at, new(size / 9), Color.White, new(0, Between(160, 200), 0));
            // A length of 60 gives three clouds a side, from z = 0, 26 and 52. Each is pushed on
            // by up to 20, so the last may lie beyond the end, at 72.
            for (var z = 0f; z < length; z += 26)
            {
                var below = new Vector3(side * Between(8, 70), Between(-26, -15), z + Between(0, 20));
                clouds.Add(cloud, below, new(Between(7, 12)), Color.White, new(0, Between(-30, 30), 0));
            }
        }

        return (clouds.Build(), islets.Build());

        float Between(float min, float max) => float.Lerp(min, max, whim.NextSingle());
    }

    /// <summary>Its shading is painted on, because the sun would leave a cloud's underside as dark as a rock's.</summary>
    private static Mesh DrawCloud()
    {
        var lumps = new MeshBuilder().Each([-0.65f, 0, 0.7f], (cloud, x) => cloud.Add(
            Puff, new(x, -MathF.Abs(x) * 0.15f, x * 0.2f), new Vector3(1.2f, 0.8f, 1.1f) * (1 - MathF.Abs(x) * 0.35f), Color.White)).Build();
        // Copies the merged lumps with new vertex colours and leaves the indices alone, so the
        // shape stays as it was.
        return new Mesh([.. lumps.Vertices.ToArray().Select(Shaded)], [.. lumps.Indices]);

        // Blends by how far a normal points up: full blue at -0.3 and below, pure white from 0.7,
        // and an even mix at 0.2.
        static Vertex Shaded(Vertex vertex) =>
            vertex with { Color = Color.Lerp(Color.Hex(0xC4DCFA), Color.White, Scalars.Clamp01(vertex.Normal.Y + 0.3f)) };
    }
}
