/*
 * Draws the track's land, sea and colliders once and hands the same meshes to each scene that
 * asks. The constructor walks the circuit's stations in chunks; DrawPiece spans one station and
 * the next, adding what is seen to the chunk's mesh and what is solid to _slabs and _fences. AddTo
 * is the entry: it shows the water and scenery and hangs the colliders on separate child objects.
 * Outline and ColorsOf must agree, since a cut's points mark the strips that the colours fill.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Gameplay.Cycling;

namespace Tovrask.Content.Cycling;

/// <summary>The ring of land that carries the <see cref="Circuit"/>, and the sea around it.</summary>
public sealed class Causeway
{
    private const float RailWidth = 0.8f;
    private const float RailHeight = 0.8f;
    private const float FenceHeight = 40;
    private const float FenceDepth = 2;
    /// <summary>
    /// From the road's edge to the coast, before Wobble moves it by up to 2 either way. Plants
    /// stand at most 4.3 out, so they stay on the grass.
    /// </summary>
    private const float Verge = 7;
    /// <summary>
    /// Each chunk is one mesh. A larger number gives fewer meshes, but more land is taken in
    /// whenever one comes into view.
    /// </summary>
    private const int StationsPerChunk = 12;

    private static readonly Color Tarmac = Color.Hex(0x7A80B8);
    private static readonly Color Grass = Color.Hex(0x74D24A);
    private static readonly Color Rock = Color.Hex(0xE0A070);
    private static readonly Color Sand = Color.Hex(0xFFE9AE);
    private static readonly Color Sea = Color.Hex(0x27B4E6);
    private static readonly Color Shallows = Color.Hex(0x7FE6EE);

    private readonly Circuit _circuit = Circuit.Lagoon;
    /// <summary>
    /// The seed is fixed, so the land looks the same on each run. The draws follow the order of the
    /// stations, so one more or one fewer changes the scenery after it.
    /// </summary>
    private readonly Random _whim = new(40);
    private readonly List<Mesh> _scenery = [];
    private readonly List<Mesh> _slabs = [];
    private readonly List<Mesh> _fences = [];

    /// <summary>
    /// DrawIslets takes the first two as its palms, so they must stay in front.
    /// </summary>
    private readonly Mesh[] _landmarks =
    [
        Props.Palm(Color.Hex(0x3FC457)), Props.Palm(Color.Hex(0x74D143)), Props.Parasol(Palette.Red),
        Props.Tree(Color.Hex(0xFFA6C9)), Props.Palm(Color.Hex(0x1E9E4A)), Props.Boulders(Rock),
    ];

    private readonly Mesh[] _litter = [Props.Flower(Palette.Pink), Props.Flower(Palette.Gold), Props.Tuft(Grass.Darker(0.2f))];

    private Causeway()
    {
        foreach (var stations in Enumerable.Range(0, _circuit.Count).Chunk(StationsPerChunk))
        {
            var chunk = new MeshBuilder();
            foreach (var index in stations)
                DrawPiece(chunk, index);

            _scenery.Add(chunk.Build());
        }

        _scenery.AddRange(DrawIslets());
    }

    /// <summary>
    /// Drawn at first use and kept, so going back to the scene reuses the same meshes.
    /// </summary>
    private static Causeway Drawn => field ??= new Causeway();
    private static Mesh[] Water => field ??= DrawWater();

    public static void AddTo(SceneObject scene)
    {
        var sea = scene.AddChild("Sea");
        foreach (var tile in Water)
            sea.Show(tile, Surfaces.Glow).CastsShadow = false;

        var land = scene.AddChild(new SceneObject("Causeway") { IsStatic = true });
        Drawn._scenery.ForEach(mesh => land.Show(mesh));

        var road = land.AddChild("Road");
        road.Add(new InclindedSurface());
        Drawn._slabs.ForEach(slab => road.Add(new ConvexCollider { Mesh = slab }));

        // The fences get colliders but no renderer, so nothing of them is seen, and a layer of
        // their own apart from the road's.
        var fences = land.AddChild(new SceneObject("Fences") { Layer = Layers.IgnoreRaycast });
        Drawn._fences.ForEach(fence => fences.Add(new ConvexCollider { Mesh = fence }));
    }

    /// <summary>The left half of a cut, from the sea up to the middle, and then the right half.</summary>
    private static Vector3[] Outline(Station station, float wobble)
    {
        // Heights count from the road's middle, so subtracting its height sets the three outermost
        // points at 0.12, 0.15 and 0.8 above the sea, however high the road runs.
        var (road, height) = (station.HalfWidth, station.Middle.Y);
        var (rail, verge) = (road + RailWidth, road + Verge + wobble);
        Vector2[] half =
        [
            new(verge + 7, 0.12f - height), new(verge + 4, 0.15f - height), new(verge + 1.2f, 0.8f - height),
            new(verge, -0.6f), new(verge - 0.3f, 0), new(rail, 0),
            new(rail, RailHeight), new(road, RailHeight), new(road, 0), new(0.2f, 0),
        ];
        // Twenty points run from the left shore to the right one. They bound 19 strips, the middle
        // one being the road's line, from -0.2 to 0.2.
        return [.. half.Select(point => station.At(-point.X, point.Y)), .. half.Reverse().Select(point => station.At(point.X, point.Y))];
    }

    /// <summary>The corners of a solid that reaches so far below and above a face.</summary>
    private static Mesh Prism(Vector3[] corners, float below, float above) => new MeshBuilder()
        .Face(Color.White, [.. corners.Select(corner => corner + Vector3.UnitY * above)])
        .Face(Color.White, [.. corners.Select(corner => corner - Vector3.UnitY * below)])
        .Build();

    /// <summary>In tiles, so that a view takes only those it sees: the camera looks at a small part of the sea.</summary>
    private static Mesh[] DrawWater()
    {
        const int Cells = 40;
        const int TileCells = 5;
        const float CellSize = 25;
        // A separate generator, so that drawing the sea does not shift the draws for the land.
        var whim = new Random(7);
        // One shade for each corner of the whole grid, so tiles that touch have the same colours
        // along their common edge.
        var shades = new float[Cells + 1, Cells + 1];
        for (var row = 0; row <= Cells; row++)
        {
            for (var column = 0; column <= Cells; column++)
                shades[column, row] = 0.16f * whim.NextSingle();
        }

        var tiles = new List<Mesh>();
        for (var near = 0; near < Cells; near += TileCells)
        {
            for (var left = 0; left < Cells; left += TileCells)
            {
                // The sea is 40 * 25 = 1000 across and centred on the origin, cut into 64 tiles of
                // 125 a side.
                tiles.Add(new MeshBuilder().Grid(TileCells, TileCells, (column, row) => new Vertex(
                    new Vector3(left + column - Cells / 2, 0, near + row - Cells / 2) * CellSize, Vector3.UnitY, Vector2.Zero,
                    Sea.Lighter(shades[left + column, near + row]))).Build());
            }
        }

        return [.. tiles];
    }

    /// <summary>Whole waves round the loop, so that the coast meets itself.</summary>
    private float Wobble(int index) =>
        1.2f * MathF.Sin(MathF.Tau * 23 * index / _circuit.Count) + 0.8f * MathF.Sin(MathF.Tau * 37 * index / _circuit.Count);

    private void DrawPiece(MeshBuilder chunk, int index)
    {
        // The last piece asks for station Count, which must be station 0 again, or the ring would
        // stay open.
        var (near, far) = (_circuit[index], _circuit[index + 1]);
        foreach (var side in (int[])[-1, 1])
        {
            var (nearRail, farRail, depth) = (side * near.HalfWidth, side * far.HalfWidth, side * FenceDepth);
            Vector3[] foot = [near.At(nearRail), far.At(farRail), far.At(farRail + depth), near.At(nearRail + depth)];
            // The inner face stands at the road's edge, in line with the rail's, so the rail needs
            // no collider. This comes before the gap is handled, so riders are held in over the
            // gap as well.
            _fences.Add(Prism(foot, near.Middle.Y + 3, FenceHeight));
        }

        var (back, front) = (Outline(near, Wobble(index)), Outline(far, Wobble(index + 1)));
        // A gap gets no strips and no slab, so there is nothing to ride on. The land's two open
        // ends are closed instead, the far one reversed so that it faces the other way.
        if (near.Stretch == Stretch.Gap)
        {
            DrawCliffFace(chunk, back);
            DrawCliffFace(chunk, [.. front.Reverse()]);
            return;
        }

        var colors = ColorsOf(index);
        // The 10 colours serve both halves, mirrored: with 20 points, strips 0 and 18 both take
        // colour 0, and strip 9 in the middle takes colour 9.
        for (var i = 0; i < back.Length - 1; i++)
            chunk.Face(colors[Math.Min(i, back.Length - 2 - i)], back[i], front[i], front[i + 1], back[i + 1]);

        // The slab reaches out under the fences, which leaves no slit between the two. It is flat
        // on top and goes down to 3 below the sea at its near end.
        var (nearEdge, farEdge) = (near.HalfWidth + FenceDepth, far.HalfWidth + FenceDepth);
        _slabs.Add(Prism([near.At(-nearEdge), far.At(-farEdge), far.At(farEdge), near.At(nearEdge)], near.Middle.Y + 3, 0));
        if (near.Stretch == Stretch.Ramp)
            DrawChevron(chunk, near, far);
        else
            Plant(chunk, index);
    }

    /// <summary>For the strips of an <see cref="Outline"/>. Striped, so that speed can be seen.</summary>
    private Color[] ColorsOf(int index)
    {
        var isOdd = index % 2 == 1;
        var (grass, rail) = (Grass.Darker(isOdd ? 0.06f : 0), isOdd ? Palette.Red : Color.White);
        var road = (_circuit[index].Stretch == Stretch.Ramp ? Palette.Orange : Tarmac).Darker(isOdd ? 0.05f : 0);
        // The line differs from the road on odd pieces of plain road alone, which makes it a
        // dashed one.
        var line = isOdd && _circuit[index].Stretch == Stretch.Road ? Color.White : road;
        // One colour for each strip of a half, from the shore inward, so the order must follow the
        // points in Outline.
        return [Shallows, Sand, Rock.Darker(0.12f * _whim.NextSingle()), grass, grass, rail, rail, rail, road, line];
    }

    private static void DrawCliffFace(MeshBuilder chunk, Vector3[] outline)
    {
        for (var i = 0; i < outline.Length - 1; i++)
        {
            var (left, right) = (outline[i], outline[i + 1]);
            // Two points straight above each other, as at the sides of the rail, would give a face
            // with no width. The others drop to 1 below the sea, so no lower edge shows.
            if (!(right - left).Flattened().IsNearlyZero())
                chunk.Face(Rock, right with { Y = -1 }, right, left, left with { Y = -1 });
        }
    }

    private static void DrawChevron(MeshBuilder chunk, Station near, Station far)
    {
        // Lifts the arrows off the road; at the same height the two surfaces would flicker through
        // each other.
        const float Lift = 0.04f;
        foreach (var across in (float[])[-4, 0, 4])
        {
            var tip = Vector3.Lerp(near.At(across, Lift), far.At(across, Lift), 0.8f);
            chunk.Face(Palette.Cream, near.At(across - 1.4f, Lift), tip, near.At(across + 1.4f, Lift));
        }
    }

    private void Plant(MeshBuilder chunk, int index)
    {
        var station = _circuit[index];
        foreach (var side in (int[])[-1, 1])
        {
            // The left side gets a landmark at stations 0, 4, 8 and the right side at 2, 6, 10, so
            // they alternate along the road.
            var isLandmark = (index + side + 1) % 4 == 0;
            var (kinds, offset) = isLandmark ? (_landmarks, 4) : (_litter, 1.8f + 2.5f * _whim.NextSingle());
            var (size, turn) = (new Vector3(0.9f + 0.5f * _whim.NextSingle()), new Vector3(0, _whim.Next(360), 0));
            chunk.Add(kinds[_whim.Next(kinds.Length)], station.At(side * (station.HalfWidth + offset)), size, Color.White, turn);
        }
    }

    /// <summary>Each on its own, so that a view takes only those it sees.</summary>
    private IEnumerable<Mesh> DrawIslets()
    {
        (float X, float Z, float Size)[] places =
            [(36, 0, 26), (106, -22, 14), (34, 72, 13), (-52, 70, 30), (20, 168, 40), (124, 70, 34), (186, -30, 36), (70, -104, 32), (-54, -56, 28)];
        foreach (var (i, (x, z, size)) in places.Index())
        {
            var middle = new Vector3(x, 0, z);
            var islet = new MeshBuilder();
            islet.Cylinder(middle, size * 1.3f, 0.2f, Shallows)
                .Ball(middle, new Vector3(size * 1.1f, 2, size * 1.1f), Sand)
                .Lump(middle, new Vector3(size * 0.9f, size * 0.45f, size * 0.9f), Grass, new Vector3(0, x, 0));
            for (var palm = 0; palm < 3; palm++)
            {
                // The palms stand 120 degrees apart, and adding z turns each islet's group by its
                // own angle. With size 40 they are 10 from the middle and 4 up.
                var yaw = new Vector3(0, 120 * palm + z, 0);
                var foot = middle + Rotations.FromEuler(yaw).Turn(new Vector3(size * 0.25f, size * 0.1f, 0));
                islet.Add(_landmarks[palm % 2], foot, new Vector3(1.4f), Color.White, yaw);
            }

            // The first islet's hill is 26 * 0.45 = 11.7 high and centred on sea level, so its top
            // is at 5.85 and a foot at 4 is sunk into it.
            if (i == 0)
                DrawLighthouse(islet, new Vector3(x, 4, z));

            yield return islet.Build();
        }
    }

    private static void DrawLighthouse(MeshBuilder builder, Vector3 foot)
    {
        const int Storeys = 5;
        const float Storey = 3.6f;
        for (var i = 0; i < Storeys; i++)
        {
            // Each storey's top radius is the next one's bottom radius (3.2, 2.95, 2.7 and so on),
            // so the wall tapers without a step.
            var wall = Shapes.Tube(12, 3.2f - 0.25f * i, 2.95f - 0.25f * i);
            // The tube is centred on its origin, so each is raised by a further half storey to
            // stand on the one below.
            builder.Add(wall, foot + Vector3.UnitY * Storey * (i + 0.5f), new Vector3(1, Storey, 1), i % 2 == 0 ? Palette.Red : Color.White);
        }

        var gallery = foot + Vector3.UnitY * Storey * Storeys;
        // The gold room spans 0.2 to 2.6 above the gallery, and the roof, from 2.6 to 4.8, sits
        // right on it.
        builder.Cylinder(gallery, 5.6f, 0.6f, Palette.Navy)
            .Cylinder(gallery + Vector3.UnitY * 1.4f, 3, 2.4f, Palette.Gold)
            .Cone(gallery + Vector3.UnitY * 3.7f, 4.6f, 2.2f, Palette.Navy);
    }
}
