/*
 * Draws the decks and makes the colliders that go with them. Slab and Disc look a mesh up by size,
 * colours and shape, and Of draws it only the first time. DrawSlab and DrawDisc fill the chequered
 * top, then both leave the rim, sides and underside to DrawEdge, which knows the shape only
 * through an outline function. As equal decks share one mesh, a mesh from here must not be changed
 * afterwards.
 */
using Tovrask.Content.Art;

namespace Tovrask.Content.Obby;

/// <summary>The meshes that the player stands on, their tops at height 0: chequered and rimmed, so that a jump can be judged.</summary>
public static class Decks
{
    public const float Thickness = 1;

    private const float RimWidth = 0.3f;
    private const float TileSize = 1.5f;
    private const float Taper = 0.3f;
    private const int Sectors = 24;

    private static readonly Dictionary<(Vector2 Size, Color Color, Color Rim, bool IsRound), Mesh> Drawn = [];

    /// <summary>
    /// Without a rim colour, a much lighter shade of the deck's own colour is used. It is worked
    /// out before the lookup, so passing that same shade finds the same mesh.
    /// </summary>
    public static Mesh Slab(Vector2 size, Color color, Color? rim = null) => Of((size, color, rim ?? color.Lighter(0.8f), false));

    public static Mesh Disc(float diameter, Color color, Color? rim = null) =>
        Of((new Vector2(diameter), color, rim ?? color.Lighter(0.8f), true));

    /// <summary>Makes the object a slab that can be stood on.</summary>
    public static SceneObject WithSlab(this SceneObject owner, Vector2 size, Color color, Color? rim = null, Material? material = null)
    {
        owner.Show(Slab(size, color, rim), material);
        owner.Add(Solid(size));
        return owner;
    }

    /// <summary>
    /// A box would stick out at the corners, so the collider takes the drawn mesh itself, which is
    /// convex.
    /// </summary>
    public static SceneObject WithDisc(this SceneObject owner, float diameter, Color color, Color? rim = null)
    {
        owner.Add(new ConvexCollider { Mesh = owner.Show(Disc(diameter, color, rim)).Mesh });
        return owner;
    }

    /// <summary>
    /// The centre lies half a thickness down, which puts the top at height 0, level with the drawn
    /// deck.
    /// </summary>
    public static BoxCollider Solid(Vector2 size) => new() { Center = -Vector3.UnitY * Thickness / 2, Size = new(size.X, Thickness, size.Y) };

    /// <summary>A trigger over a deck. A walker's collider begins half a unit above the feet, so it has to be higher than that.</summary>
    public static BoxCollider Above(Vector2 size, float height = 0.8f) =>
        new() { Center = Vector3.UnitY * height / 2, Size = new(size.X, height, size.Y), IsTrigger = true };

    private static Mesh Of((Vector2 Size, Color Color, Color Rim, bool IsRound) deck) => Drawn.TryGetValue(deck, out var mesh) ? mesh
        : Drawn[deck] = deck.IsRound ? DrawDisc(deck.Size.X / 2, deck.Color, deck.Rim) : DrawSlab(deck.Size / 2, deck.Color, deck.Rim);

    private static Mesh DrawSlab(Vector2 half, Color color, Color rim)
    {
        var inner = half - new Vector2(RimWidth);
        // Rounding to whole tiles stretches them a little instead of cutting the last one. A slab
        // of 6 by 5 leaves 5.4 by 4.4 inside the rim, which gives 4 by 3 tiles of 1.35 by about
        // 1.47. The minimum of one keeps narrow slabs from having no top.
        var tiles = Vector2.Max(Vector2.Round(2 * inner / TileSize), Vector2.One);
        var slab = new MeshBuilder();
        for (var column = 0; column < tiles.X; column++)
        {
            for (var row = 0; row < tiles.Y; row++)
            {
                var (min, max) = (Tile(column, row), Tile(column + 1, row + 1));
                slab.Face(Chequer(color, column + row), min, min with { Z = max.Z }, max, max with { Z = min.Z });
            }
        }

        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
        return DrawEdge(slab, corners.Length, Outline, color, rim);

        // The remainder is needed because DrawEdge also asks for the corner after the last, which
        // is the first again.
        Vector3 Outline(int corner, float inset) => Flat(corners[corner % corners.Length] * (half - new Vector2(inset)));

        Vector3 Tile(int column, int row) => Flat(2 * inner * new Vector2(column, row) / tiles - inner);
    }

    private static Mesh DrawDisc(float radius, Color color, Color rim)
    {
        var (inner, disc) = (radius - RimWidth, new MeshBuilder());
        // Rings are about 2.25 wide. A diameter of 34 has 16.7 inside the rim and gets 7 rings, a
        // diameter of 6 gets 1.
        var rings = Math.Max((int)(inner / TileSize / 1.5f), 1);
        for (var sector = 0; sector < Sectors; sector++)
        {
            for (var ring = 0; ring < rings; ring++)
            {
                var (near, far) = (inner * ring / rings, inner * (ring + 1) / rings);
                // Two sectors share a colour, so 12 fields go round. That number has to be even,
                // or two equal fields would meet at the seam. In the innermost ring both near
                // points fall together and the face becomes a triangle.
                disc.Face(Chequer(color, sector / 2 + ring), At(sector, near), At(sector, far), At(sector + 1, far), At(sector + 1, near));
            }
        }

        return DrawEdge(disc, Sectors, (sector, inset) => At(sector, radius - inset), color, rim);

        static Vector3 At(int sector, float distance) =>
            Rotations.FromEuler(0, 360f * (sector % Sectors) / Sectors, 0).Turn(Vector3.UnitZ) * distance;
    }

    /// <summary>The rim, the sides and the underside, round an outline that runs clockwise and can be drawn in by an inset.</summary>
    private static Mesh DrawEdge(MeshBuilder deck, int corners, Func<int, float, Vector3> outline, Color color, Color rim)
    {
        (float Inset, float Depth, Color Color)[] profile =
            [(RimWidth, 0, rim), (0, 0, rim), (0, 0.25f, color.Darker(0.12f)), (0, 0.7f, color.Darker(0.3f)), (Taper, Thickness, color)];
        // Each band joins two neighbouring points of the profile and takes the colour of the upper
        // one: first the flat rim, then three steps down the side, the last of them drawn in by
        // Taper.
        for (var corner = 0; corner < corners; corner++)
        {
            for (var band = 0; band < profile.Length - 1; band++)
                deck.Face(profile[band].Color, At(corner, band), At(corner, band + 1), At(corner + 1, band + 1), At(corner + 1, band));
        }

        // The corners are taken backwards so that this face looks down. The first index equals the
        // corner count, so the outline has to wrap round.
        Vector3[] underside = [.. Enumerable.Range(0, corners).Select(corner => At(corners - corner, profile.Length - 1))];
        return deck.Face(color.Darker(0.3f), underside).Build();

        Vector3 At(int corner, int band) => outline(corner, profile[band].Inset) - Vector3.UnitY * profile[band].Depth;
    }

    private static Color Chequer(Color color, int index) => index % 2 == 0 ? color : color.Lighter(0.22f);

    private static Vector3 Flat(Vector2 point) => new(point.X, 0, point.Y);
}
