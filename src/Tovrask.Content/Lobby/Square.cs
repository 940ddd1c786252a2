/*
 * Builds the lobby's scenery from code and adds it to a scene: sky, ground with its surroundings,
 * a mosaic with bunting, and poles with balloons. Meshes and landscape are drawn on first use and
 * kept in static state, so a later visit only attaches them to the new scene. The pole positions
 * tie the parts together: the bunting hangs between the same points at which the poles are placed.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Content.Models;
using Tovrask.Gameplay.Cameras;
using static Tovrask.Content.Levels.Landscape;

namespace Tovrask.Content.Lobby;

/// <summary>The lobby's scenery: a paved square in a blossoming garden, dressed for a fair.</summary>
public static class Square
{
    private const float HalfWidth = 16;
    private const float Length = 32;
    private const float GardenDepth = 9;
    private const float CliffDepth = 8;
    private const float PoleHeight = 9;

    private static readonly Vector3 Middle = new(0, 0, 18);
    private static readonly Color[] FairColors = [Palette.Red, Palette.Gold, Palette.Teal, Palette.Pink, Palette.Blue, Palette.Orange];
    /// <summary>
    /// The order matters, since bunting joins each pole to the one before it. Last and first are
    /// not joined, which leaves the side at Z 1 open.
    /// </summary>
    private static readonly Vector3[] Poles = [new(-15, 0, 1), new(-15, 0, 31), new(0, 0, 34), new(15, 0, 31), new(15, 0, 1)];

    private static readonly Theme Blossom = new()
    {
        Name = "Lobby",
        Ground = Color.Hex(0x7CD655),
        Path = Color.Hex(0xF2D3A4),
        Cliff = Color.Hex(0xD9A06B),
        Accent = Color.White,
        WallColor = Palette.Pink,
        WallPattern = WallPattern.Bricks,
        Climate = new Climate { Zenith = Color.Hex(0x4AA5FF), Horizon = Color.Hex(0xFFEAF0) },
        Landmarks = () =>
            [Props.Tree(Color.Hex(0xFFA6C9)), Props.Tree(Color.Hex(0x58C24A)), Props.Tree(Color.Hex(0xFFD3E6)), Props.Parasol(Palette.Teal)],
        Litter = () => [.. FairColors.Select(Props.Flower)],
    };

    private static Landscape Land => field ??= DrawLand();
    private static Mesh Finery => field ??= DrawFinery();
    /// <summary>
    /// Has to stay below the list of poles, because static initialisers run from top to bottom and
    /// this one reads its length.
    /// </summary>
    private static readonly Mesh?[] PoleMeshes = new Mesh?[Poles.Length];

    public static void AddTo(SceneObject scene)
    {
        scene.AddChild("Sky").Add(new Atmosphere { Climate = Blossom.Climate });
        Land.AddTo(scene);
        scene.AddChild(new SceneObject("Finery") { IsStatic = true }).Show(Finery);
        AddPoles(scene);
    }

    private static Landscape DrawLand()
    {
        const float Garden = HalfWidth + GardenDepth, Far = Length + GardenDepth;
        var land = new Landscape(Blossom);
        land.Solid(Area(-HalfWidth, 0, HalfWidth, Length), -4, 0);
        land.Tiles(Area(-HalfWidth, 0, HalfWidth, Length), Blossom.Path);
        // The garden takes the square from 16 out to 25 on either side, and from -9 to 41 along Z.
        // The cliffs start at exactly that outline, so both calls must use the same depth.
        Surround(Area(-HalfWidth, 0, HalfWidth, Length), GardenDepth, side => land.Garden(side));
        Surround(Area(-Garden, -GardenDepth, Garden, Far), CliffDepth, side => land.Cliffs(side, 6));
        return land;
    }

    /// <summary>
    /// Draws a frame of four strips around a rectangle, whose Y is the world's Z. The first two
    /// strips run the full width and take the corners, the other two fit between them, so nothing
    /// overlaps.
    /// </summary>
    private static void Surround(Rect inside, float depth, Action<Rect> draw)
    {
        var (min, max) = (inside.Min, inside.Max);
        draw(Area(min.X - depth, min.Y - depth, max.X + depth, min.Y));
        draw(Area(min.X - depth, max.Y, max.X + depth, max.Y + depth));
        draw(Area(min.X - depth, min.Y, min.X, max.Y));
        draw(Area(max.X, min.Y, max.X + depth, max.Y));
    }

    private static Mesh DrawFinery()
    {
        var finery = new MeshBuilder();
        DrawMosaic(finery);
        for (var i = 1; i < Poles.Length; i++)
            finery.Bunting(Poles[i - 1] + Vector3.UnitY * PoleHeight, Poles[i] + Vector3.UnitY * PoleHeight);

        return finery.Build();
    }

    /// <summary>Each on its own, so that the camera can look past the one that stands in its way.</summary>
    private static void AddPoles(SceneObject scene)
    {
        for (var i = 0; i < Poles.Length; i++)
        {
            var pole = scene.AddChild("Pole", Poles[i]);
            // Each pole has a mesh of its own, as the turn and colours of its balloons depend on
            // the index.
            pole.Show(PoleMeshes[i] ??= DrawPole(i));
            pole.Add(new SeenThrough());
        }
    }

    /// <summary>A pole with a bunch of balloons tied to it, turned a little further round than the one before.</summary>
    private static Mesh DrawPole(int index)
    {
        var (top, knot) = (Vector3.UnitY * PoleHeight, Vector3.UnitY * 2);
        var pole = new MeshBuilder().Rod(default, top, 0.35f, Palette.Paper).Ball(top, 0.8f, Palette.Gold);
        for (var balloon = 0; balloon < 3; balloon++)
        {
            // Balloons sit 1.1 out from the pole, a third of a turn apart, at heights 5, 5.6 and
            // 6.2.
            var at = knot + Rotations.FromEuler(0, 120 * balloon + 50 * index, 0).Turn(new Vector3(0, 3 + 0.6f * balloon, 1.1f));
            // Steps of two through six colours give a bunch three different ones: pole 0 gets red,
            // teal and blue, pole 1 gold, pink and orange.
            pole.Rod(knot, at, 0.05f, Color.White).Ball(at, new Vector3(1.3f, 1.6f, 1.3f), FairColors[(index + 2 * balloon) % FairColors.Length]);
        }

        return pole.Build();
    }

    private static void DrawMosaic(MeshBuilder finery)
    {
        (float Radius, Color Color)[] rings = [(5.6f, Palette.Teal), (5.1f, Palette.Paper), (3.5f, Palette.Sky)];
        // Each smaller disc is also thicker, so it shows above the wider one instead of flickering
        // in the same plane.
        for (var i = 0; i < rings.Length; i++)
            finery.Add(Shapes.Tube(36, rings[i].Radius, rings[i].Radius), Middle, new Vector3(1, 0.03f * (i + 1), 1), rings[i].Color);

        finery.Add(Cutouts.Star, Middle with { Y = 0.06f }, new Vector3(5.6f, 5.6f, 0.6f), Palette.Gold, new Vector3(-90, 180, 0));
        for (var i = 0; i < 18; i++)
        {
            // A radius of 4.3 is midway between 3.5 and 5.1, which centres the dots on the
            // paper-coloured ring. Eighteen dots go three times through the six colours, so the
            // circle closes without two alike side by side.
            var dot = Middle + Rotations.FromEuler(0, 20 * i, 0).Turn(new Vector3(0, 0, 4.3f));
            finery.Cylinder(dot, 0.8f, 0.1f, FairColors[i % FairColors.Length]);
        }
    }

    /// <summary>A sagging string of pennants.</summary>
    private static MeshBuilder Bunting(this MeshBuilder builder, Vector3 from, Vector3 to)
    {
        const float PennantWidth = 1.2f, Sag = 1.3f;
        // Rounding down stretches the pennants a little to fill the string: 15.3 units give 12 of
        // about 1.27 each. Ends closer than one pennant's width give zero, and nothing is drawn.
        var count = (int)(Vector3.Distance(from, to) / PennantWidth);
        for (var i = 0; i < count; i++)
        {
            var (left, right, color) = (Along(i), Along(i + 1), FairColors[i % FairColors.Length]);
            var tip = (left + right) / 2 - Vector3.UnitY * PennantWidth;
            // The second face has the opposite winding, so the pennant is seen from both sides.
            builder.Face(color, left, right, tip).Face(color, right, left, tip);
        }

        return builder;

        // The sine is zero at both ends, which keeps them on the pole tops, and lowers the middle
        // by the full sag.
        Vector3 Along(float step) => Vector3.Lerp(from, to, step / count) - Vector3.UnitY * Sag * MathF.Sin(MathF.PI * step / count);
    }
}
