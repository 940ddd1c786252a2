using Tovrask.Content.Art;

namespace Tovrask.Content.Levels;

/// <summary>
/// Draws floors, raised gardens and cliffs in one theme, and remembers where they are solid. Areas are
/// rectangles on the ground, with Y standing for Z. Once drawn, a landscape can be put into any number of scenes.
/// </summary>
public sealed class Landscape(Theme theme)
{
    private const float TileSize = 4;
    private const float ChunkSize = 24;
    private const float GardenHeight = 0.8f;
    private const float VergeHeight = 0.3f;
    private const float VergeWidth = 1;
    private const float CliffBlock = 8;
    private const float FenceHeight = 30;

    /// <summary>
    /// Trees and parasols stand this far inside the edges of their bed. A player stops at the edge, and the camera
    /// behind them needs the room over the bed: it stops at a tree.
    /// </summary>
    private const float TreeRoom = 2;

    /// <summary>Far away, landmarks are drawn with their corners gathered into cubes this wide, and litter not at all.</summary>
    private const float FarCell = 1.5f;

    private readonly Dictionary<(int, int), MeshBuilder> _chunks = [];
    private readonly Dictionary<(int, int), List<(Mesh Mesh, Mesh? Far, Matrix4x4 Placement)>> _props = [];
    private readonly List<(Bounds Box, bool IsInvisible)> _solids = [];
    private readonly Mesh[] _landmarks = theme.Landmarks();
    private readonly Mesh[] _litter = theme.Litter();
    private readonly Random _whim = new(theme.Name.Sum(letter => letter));
    private (Mesh Near, Mesh Far)[]? _meshes;
    private int _landmarkCount;

    public static Rect Area(float left, float near, float right, float far) => new(new Vector2(left, near), new Vector2(right, far));

    /// <summary>Chequered, so that speed can be seen.</summary>
    public void Tiles(Rect area, Color color, float height = 0)
    {
        var (columns, rows) = (Pieces(area.Width, TileSize), Pieces(area.Height, TileSize));
        foreach (var (tile, column, row) in Cells(area, columns, rows))
        {
            var (min, max) = (At(tile.Min, height), At(tile.Max, height));
            var isDark = (column + row + (int)MathF.Round((area.Min.X + area.Min.Y) / TileSize)) % 2 == 0;
            Chunk(tile.Center).Face(isDark ? color.Darker(0.07f) : color, min, min with { Z = max.Z }, max, max with { Z = min.Z });
        }
    }

    public void Solid(Rect area, float bottom, float top) => _solids.Add((new Bounds(At(area.Min, bottom), At(area.Max, top)), false));

    /// <summary>Stops the player, but not the camera.</summary>
    public void Fence(Rect area) => _solids.Add((new Bounds(At(area.Min, -1), At(area.Max, FenceHeight)), true));

    /// <summary>A low striped wall that cannot be jumped.</summary>
    public void Kerb(Rect area, float height)
    {
        foreach (var (piece, column, row) in Cells(area, Pieces(area.Width, TileSize / 2), Pieces(area.Height, TileSize / 2)))
            Block(piece, 0, height, (column + row) % 2 == 0 ? theme.Accent : theme.WallColor);

        Solid(area, 0, height);
        Fence(area);
    }

    public void Post(Vector2 at, float height)
    {
        var area = new Rect(at - new Vector2(0.7f), at + new Vector2(0.7f));
        Block(area, 0, height, theme.Cliff);
        Chunk(at).Box(At(at, height + 0.15f), new Vector3(1.8f, 0.3f, 1.8f), theme.Accent).Ball(At(at, height + 0.85f), 1.2f, theme.WallColor);
        Solid(area, 0, height + 0.3f);
        Fence(area);
    }

    /// <summary>
    /// A raised bed full of props, to be looked at and not entered. Its bed is solid, so that the camera rises to look
    /// over its edge. One higher than a kerb stands on a kerb-high verge: a player stops at the verge's edge, and the
    /// camera, which can come no further back than the trees, sees their feet over the verge.
    /// </summary>
    public void Garden(Rect area, float height = GardenHeight)
    {
        var bed = area;
        if (height > VergeHeight)
        {
            Terrace(area, VergeHeight);
            Solid(area, 0, VergeHeight);
            bed = Inset(area, VergeWidth);
        }

        Terrace(bed, height);
        Solid(bed, 0, height);
        Fence(area);
        if (MathF.Min(area.Width, area.Height) > CliffBlock)
            Scatter(area, height, spacing: 9, 0.9f, NextLandmark, Inset(area, TreeRoom));

        Scatter(bed, height, spacing: 5, 1, () => (_litter[_whim.Next(_litter.Length)], null));
    }

    /// <summary>Uneven blocks of about <paramref name="height"/>, with landmarks on top.</summary>
    public void Cliffs(Rect area, float height)
    {
        foreach (var (block, _, _) in Cells(area, Pieces(area.Width, CliffBlock), Pieces(area.Height, CliffBlock)))
        {
            var top = height * Between(0.75f, 1.25f);
            Terrace(block, top);
            Solid(block, 0, top);
            if (_whim.Next(3) > 0)
                Scatter(block, top, spacing: CliffBlock, 1.15f, NextLandmark);
        }

        Fence(area);
    }

    /// <summary>Bare blocks behind the cliffs, which close the view.</summary>
    public void Hills(Rect area, float height)
    {
        foreach (var (block, _, _) in Cells(area, Pieces(area.Width, 2 * CliffBlock), Pieces(area.Height, 2 * CliffBlock)))
            Terrace(block, height * Between(0.7f, 1.3f));
    }

    public void AddTo(SceneObject parent)
    {
        var root = parent.AddChild(new SceneObject("Landscape") { IsStatic = true });
        foreach (var (near, far) in _meshes ??= Bake())
            root.Show(near).FarMesh = far;

        var fences = root.AddChild(new SceneObject("Fences") { Layer = Layers.IgnoreRaycast });
        foreach (var (box, isInvisible) in _solids)
            (isInvisible ? fences : root).Add(new BoxCollider { Center = box.Center, Size = box.Size });
    }

    private static Vector3 At(Vector2 point, float height) => new(point.X, height, point.Y);

    private static int Pieces(float length, float size) => Math.Max(1, (int)MathF.Round(length / size));

    private static IEnumerable<(Rect Cell, int Column, int Row)> Cells(Rect area, int columns, int rows)
    {
        var size = area.Size / new Vector2(columns, rows);
        return
            from row in Enumerable.Range(0, rows)
            from column in Enumerable.Range(0, columns)
            select (new Rect(area.Min + size * new Vector2(column, row), area.Min + size * new Vector2(column + 1, row + 1)), column, row);
    }

    private (Mesh Near, Mesh Far)[] Bake()
    {
        var meshes = new List<(Mesh, Mesh)>();
        foreach (var (key, chunk) in _chunks)
        {
            var (near, far) = (new MeshBuilder(), new MeshBuilder());
            var ground = chunk.Build();
            near.Add(ground, Matrix4x4.Identity, Color.White);
            far.Add(ground, Matrix4x4.Identity, Color.White);
            foreach (var (mesh, farMesh, placement) in _props.GetValueOrDefault(key) ?? [])
            {
                near.Add(mesh, placement, Color.White);
                if (farMesh is not null)
                    far.Add(farMesh, placement, Color.White);
            }

            meshes.Add((near.Build(), far.Build()));
        }

        _chunks.Clear();
        _props.Clear();
        return [.. meshes];
    }

    private static (int, int) KeyOf(Vector2 point) => ((int)MathF.Floor(point.X / ChunkSize), (int)MathF.Floor(point.Y / ChunkSize));

    private MeshBuilder Chunk(Vector2 point)
    {
        var key = KeyOf(point);
        return _chunks.TryGetValue(key, out var chunk) ? chunk : _chunks[key] = new MeshBuilder();
    }

    private void Terrace(Rect area, float top)
    {
        var turf = MathF.Min(top * 0.3f, 0.9f);
        Block(area, 0, top - turf, theme.Cliff.Darker(Between(0, 0.12f)), hasTop: false);
        Block(area, top - turf, top, theme.Ground.Darker(Between(0.04f, 0.12f)));
    }

    /// <summary>Without the faces that nobody can see: every pixel counts when the processor does the drawing.</summary>
    private void Block(Rect area, float bottom, float top, Color color, bool hasTop = true)
    {
        Vector2[] corners = [area.Min, new(area.Min.X, area.Max.Y), area.Max, new(area.Max.X, area.Min.Y)];
        var chunk = Chunk(area.Center);
        for (var i = 0; i < corners.Length; i++)
        {
            var (right, left) = (corners[i], corners[(i + 1) % corners.Length]);
            chunk.Face(color, At(left, bottom), At(left, top), At(right, top), At(right, bottom));
        }

        if (hasTop)
            chunk.Face(color, [.. corners.Select(corner => At(corner, top))]);
    }

    /// <param name="next">A prop, and what stands for it far away: nothing for litter.</param>
    /// <param name="room">Where given, each prop is moved, and if need be made smaller, to stand wholly inside it.</param>
    private void Scatter(Rect area, float height, float spacing, float scale, Func<(Mesh, Mesh?)> next, Rect? room = null)
    {
        foreach (var (cell, _, _) in Cells(area, Pieces(area.Width, spacing), Pieces(area.Height, spacing)))
        {
            var at = cell.Center + cell.Size * new Vector2(Between(-0.22f, 0.22f), Between(-0.3f, 0.3f));

            // Those with faces look back along the way, and toward its middle.
            var yaw = 180 + MathF.Sign(at.X) * Between(10, 55);
            var (mesh, far) = next();
            var placement = Matrix4x4.CreateScale(scale * Between(0.8f, 1.2f)) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0, yaw, 0))
                * Matrix4x4.CreateTranslation(At(at, height));
            if (room is { } inside)
                (placement, at) = KeptInside(mesh.Bounds, placement, At(at, height), inside);

            Chunk(at);

            // Trees and parasols are baked into the ground and cannot fade, so they stop the camera instead.
            if (far is not null)
                _solids.Add((mesh.Bounds.Transformed(placement), false));

            (_props.TryGetValue(KeyOf(at), out var props) ? props : _props[KeyOf(at)] = []).Add((mesh, far, placement));
        }
    }

    /// <summary>Shrinks a prop about its foot until it fits into the room, then moves it in.</summary>
    private static (Matrix4x4 Placement, Vector2 At) KeptInside(Bounds local, Matrix4x4 placement, Vector3 foot, Rect room)
    {
        var box = local.Transformed(placement);
        var shrink = MathF.Min(1, MathF.Min(room.Width / box.Size.X, room.Height / box.Size.Z));
        placement *= Matrix4x4.CreateScale(shrink, shrink, shrink, foot);
        box = local.Transformed(placement);
        var (low, high) = (room.Min + new Vector2(box.Size.X, box.Size.Z) / 2, room.Max - new Vector2(box.Size.X, box.Size.Z) / 2);
        var middle = new Vector2(box.Center.X, box.Center.Z);
        var shift = Vector2.Clamp(middle, low, Vector2.Max(low, high)) - middle;
        return (placement * Matrix4x4.CreateTranslation(shift.X, 0, shift.Y), new Vector2(foot.X, foot.Z) + shift);
    }

    private static Rect Inset(Rect area, float by) => new(area.Min + new Vector2(by), area.Max - new Vector2(by));

    private (Mesh, Mesh?) NextLandmark()
    {
        var landmark = _landmarks[_landmarkCount++ % _landmarks.Length];
        return (landmark, Surfaces.FarVersionOf(landmark, FarCell));
    }

    private float Between(float min, float max) => float.Lerp(min, max, _whim.NextSingle());
}
