/*
 * Adds small shapes to a mesh builder through chainable extension methods, and holds the flat
 * figures and colours that go with them. Beads, spikes and gems stretch three shared meshes, while
 * curls compute their own surface. Pair and Around first build a piece on a fresh builder, then
 * add copies of the result, so pieces can be nested. The cutouts are fans of triangles, made once
 * from outlines and kept white so that the colour given on adding them tints them.
 */
using Tovrask.Content.Art;

namespace Tovrask.Content.Models;

/// <summary>Small shapes of few triangles, of which a figure can afford dozens.</summary>
public static class Sculpting
{
    private static readonly Mesh BeadShape = Shapes.Sphere(8, 5);
    /// <summary>
    /// Along expects a shape one unit wide and one unit high, centred on the origin. This one
    /// narrows from a radius of 0.5 to a point.
    /// </summary>
    private static readonly Mesh SpikeShape = Shapes.Tube(6, 0.5f, 0);
    /// <summary>
    /// Also fits Along: its profile runs from -0.5 to 0.5 and is widest at 0.15, so a gem is
    /// thickest 65 percent of the way to its tip.
    /// </summary>
    private static readonly Mesh GemShape = Shapes.Faceted(Shapes.Lathe(5, [new(0, -0.5f), new(0.5f, 0.15f), new(0, 0.5f)]));

    public static MeshBuilder Add(this MeshBuilder builder, Mesh mesh) => builder.Add(mesh, Matrix4x4.Identity, Color.White);

    /// <summary>Adds what is made for the right side (+X), and its mirror image on the left.</summary>
    public static MeshBuilder Pair(this MeshBuilder builder, Func<MeshBuilder, MeshBuilder> right)
    {
        // A fresh builder keeps whatever the caller had already added from being mirrored too.
        // Anything placed on the middle line comes out twice, so add that outside the pair.
        var half = right(new MeshBuilder()).Build();
        return builder.Add(half).Add(half.Mirrored());
    }

    /// <summary>Adds copies evenly turned about the upright axis through <paramref name="middle"/>.</summary>
    public static MeshBuilder Around(this MeshBuilder builder, Vector3 middle, int count, Func<MeshBuilder, MeshBuilder> one,
        Vector3 turn = default)
    {
        // The piece is built once, around the origin rather than the final place, because the
        // copies turn about the origin before the circle is moved.
        var (copy, circle) = (one(new MeshBuilder()).Build(), new MeshBuilder());
        for (var i = 0; i < count; i++)
            circle.Add(copy, Matrix4x4.CreateRotationY(MathF.Tau * i / count), Color.White);

        // Moving comes last, and the turn tilts the circle as a whole. A count of 6 gives steps of
        // 60 degrees, with the first copy left unturned.
        return builder.Add(circle.Build(), middle, Vector3.One, Color.White, turn);
    }

    /// <summary>
    /// Feeds the builder returned for one item into the next, so the function must return what it
    /// added to. An empty list returns the builder as it came.
    /// </summary>
    public static MeshBuilder Each<T>(this MeshBuilder builder, IEnumerable<T> items, Func<MeshBuilder, T, MeshBuilder> add) =>
        items.Aggregate(builder, add);

    /// <summary>
    /// Scaling X by -1 sends (0.3, 1, 0) to (-0.3, 1, 0). Such a scale also reverses the winding of
    /// triangles, which matters to anyone who changes how matrices are applied.
    /// </summary>
    public static Mesh Mirrored(this Mesh mesh) => new MeshBuilder().Add(mesh, Matrix4x4.CreateScale(-1, 1, 1), Color.White).Build();

    public static MeshBuilder Bead(this MeshBuilder builder, Vector3 at, float diameter, Color color) =>
        builder.Bead(at, new Vector3(diameter), color);

    public static MeshBuilder Bead(this MeshBuilder builder, Vector3 at, Vector3 size, Color color, Vector3 turn = default) =>
        builder.Add(BeadShape, at, size, color, turn);

    /// <summary>
    /// Makes a ring for each call instead of stretching a shared one, as scaling would thicken the
    /// tube along with the diameter.
    /// </summary>
    public static MeshBuilder Hoop(this MeshBuilder builder, Vector3 at, float diameter, float thickness, Color color,
        Vector3 turn = default) =>
        builder.Add(Shapes.Ring(diameter, thickness, 12), at, Vector3.One, color, turn);

    /// <summary>A cone that stands on <paramref name="foot"/> and ends <paramref name="reach"/> away.</summary>
    public static MeshBuilder Spike(this MeshBuilder builder, Vector3 foot, Vector3 reach, float diameter, Color color) =>
        builder.Add(SpikeShape, Along(foot, reach, diameter), color);

    public static MeshBuilder Gem(this MeshBuilder builder, Vector3 foot, Vector3 reach, float diameter, Color color) =>
        builder.Add(GemShape, Along(foot, reach, diameter), color);

    /// <summary>One of the <see cref="Cutouts"/>, facing along Z unless turned.</summary>
    public static MeshBuilder Cutout(this MeshBuilder builder, Mesh cutout, Vector3 at, float size, Color color, Vector3 turn = default) =>
        builder.Add(cutout, at, new Vector3(size), color, turn);

    /// <summary>
    /// A horn, tail or tentacle. It leaves <paramref name="root"/> towards <paramref name="bend"/> and ends at <paramref name="tip"/>,
    /// both relative to the root. <paramref name="girth"/> is its diameter at root, middle and tip.
    /// </summary>
    public static MeshBuilder Curl(this MeshBuilder builder, Vector3 root, Vector3 bend, Vector3 tip, Vector3 girth, Color color,
        Color? tipColor = null)
    {
        const int Sides = 6, Segments = 4;
        // Perpendicular to the plane in which the whole curve lies, hence to its heading at every
        // point. Bend and tip must not be parallel, or the cross product is zero and gives no
        // direction.
        var across = Vector3.Cross(bend, tip).Normalized();
        return builder.Grid(Sides, Segments + 1, (side, row) =>
        {
            // Rows 0 to 4 step along the curve. The extra row 5 stays at t = 1 and serves to close
            // the tip.
            var t = MathF.Min((float)row / Segments, 1);
            // A quadratic Bézier curve: bend is its control point, which it leans towards without
            // passing through. Halfway, it stands at half of bend plus a quarter of tip.
            var point = root + 2 * t * (1 - t) * bend + t * t * tip;
            // The direction of the curve's derivative, so each ring stands square to the path.
            var heading = Vector3.Lerp(bend, tip - bend, t).Normalized();
            var outward = Rotations.Around(heading, -360f * side / Sides).Turn(across);
            // The parabola through the three girths, halved to a radius: t = 0, 0.5 and 1 give
            // exactly X/2, Y/2 and Z/2. Between middle and tip the root counts negatively, -0.125
            // at t = 0.75, so a root more than six times the middle could turn the radius negative
            // there.
            var radius = (girth.X * (1 - t) * (1 - 2 * t) + girth.Y * 4 * t * (1 - t) + girth.Z * t * (2 * t - 1)) / 2;
            var normal = row > Segments ? heading : outward;
            // In the last row all sides share one normal, so they meet in a single point 0.7 of a
            // radius beyond the tip and round it off. The tip's colour starts at row 3, where t is
            // 0.75.
            return new Vertex(point + normal * radius * (row > Segments ? 0.7f : 1), normal, Vector2.Zero,
                t > 0.7f ? tipColor ?? color : color);
        });
    }

    /// <summary>
    /// The leftmost matrix applies first: stretch, turn from upright to the reach, then move to the
    /// midpoint. A foot at height 1 with a reach of 0.4 upward is centred at 1.2 and spans 1 to
    /// 1.4.
    /// </summary>
    private static Matrix4x4 Along(Vector3 foot, Vector3 reach, float diameter) =>
        Matrix4x4.CreateScale(diameter, reach.Length(), diameter)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromTo(Vector3.UnitY, reach))
            * Matrix4x4.CreateTranslation(foot + reach / 2);
}

/// <summary>Flat white figures about one unit across, puffed up in the middle. Wings, ears and flames grow from the origin.</summary>
public static class Cutouts
{
    public static Mesh Star { get; } = Puff(Vector2.Zero, 0.14f, Spokes(10, i => i % 2 == 0 ? 0.5f : 0.24f));
    public static Mesh Sparkle { get; } = Puff(Vector2.Zero, 0.1f, Spokes(8, i => i % 2 == 0 ? 0.5f : 0.15f));
    /// <summary>
    /// Two spokes out, then two in: 24 spokes make 6 teeth with flat tops.
    /// </summary>
    public static Mesh Cog { get; } = Puff(Vector2.Zero, 0.1f, Spokes(24, i => i % 4 < 2 ? 0.5f : 0.34f));
    public static Mesh Ear { get; } = Puff(new(0, 0.25f), 0.2f,
        [new(0, 1), new(0.33f, 0.55f), new(0.45f, 0), new(0, -0.2f), new(-0.45f, 0), new(-0.33f, 0.55f)]);
    public static Mesh Leaf { get; } = Puff(new(0, 0.45f), 0.08f,
        [new(0, 1), new(0.24f, 0.7f), new(0.26f, 0.3f), new(0, 0), new(-0.26f, 0.3f), new(-0.24f, 0.7f)]);

    public static Mesh Heart { get; } = Puff(Vector2.Zero, 0.18f,
        [new(0, 0.25f), new(0.2f, 0.45f), new(0.42f, 0.38f), new(0.5f, 0.1f), new(0, -0.48f), new(-0.5f, 0.1f), new(-0.42f, 0.38f),
            new(-0.2f, 0.45f)]);

    public static Mesh Bolt { get; } = Puff(Vector2.Zero, 0.08f,
        [new(0.2f, 0.55f), new(0.08f, 0.12f), new(0.34f, 0.12f), new(-0.2f, -0.55f), new(-0.08f, -0.12f), new(-0.34f, -0.12f)]);

    public static Mesh Flame { get; } = Puff(new(0, 0.25f), 0.22f,
    [
        new(0.05f, 1), new(0.2f, 0.55f), new(0.38f, 0.72f), new(0.42f, 0.25f), new(0.22f, 0), new(-0.22f, 0), new(-0.42f, 0.25f),
        new(-0.36f, 0.62f), new(-0.2f, 0.48f),
    ]);

    /// <summary>
    /// Spreads towards +X from a root edge at X = 0, which suits the right side of a Pair.
    /// </summary>
    public static Mesh Wing { get; } = Puff(new(0.3f, 0.2f), 0.08f,
    [
        new(0, 0.15f), new(0.25f, 0.55f), new(1, 0.85f), new(0.92f, 0.55f), new(0.7f, 0.4f), new(0.92f, 0.35f), new(0.78f, 0.14f),
        new(0.56f, 0.1f), new(0.68f, -0.03f), new(0.4f, -0.15f), new(0, -0.1f),
    ]);

    public static Mesh BatWing { get; } = Puff(new(0.35f, 0.3f), 0.06f,
    [
        new(0, 0.12f), new(0.4f, 0.75f), new(0.8f, 0.6f), new(1.05f, 0.2f), new(0.75f, 0.25f), new(0.68f, -0.05f), new(0.45f, 0.1f),
        new(0.3f, -0.15f), new(0, -0.08f),
    ]);

    /// <summary>
    /// Starts straight up and goes clockwise, as Puff needs: a quarter of the way round is +X.
    /// </summary>
    private static Vector2[] Spokes(int count, Func<int, float> radius) =>
        [.. Enumerable.Range(0, count)
            .Select(i => new Vector2(MathF.Sin(MathF.Tau * i / count), MathF.Cos(MathF.Tau * i / count)) * radius(i))];

    /// <summary>The outline runs clockwise, and all of it must be in sight of <paramref name="hub"/>.</summary>
    private static Mesh Puff(Vector2 hub, float bulge, Vector2[] outline)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < outline.Length; i++)
        {
            // The remainder joins the last point back to the first, closing the outline.
            var (from, to) = (new Vector3(outline[i], 0), new Vector3(outline[(i + 1) % outline.Length], 0));
            // Each edge gets one triangle per side, with its ends swapped so that the two face
            // opposite ways. The rim has no thickness and the hub is twice the bulge thick; a
            // star's 10 points give 20 triangles.
            builder.Face(Color.White, new Vector3(hub, -bulge), from, to).Face(Color.White, new Vector3(hub, bulge), to, from);
        }

        return builder.Build();
    }
}

/// <summary>The colours that figures have in common.</summary>
public static class Paints
{
    public static readonly Color Ink = Color.Hex(0x2A2140);
    public static readonly Color Snow = Color.Hex(0xFFFFFF);
    public static readonly Color Ivory = Color.Hex(0xFFF3D6);
    public static readonly Color Blush = Color.Hex(0xFF8FA8);
    public static readonly Color Gold = Color.Hex(0xFFC928);
    public static readonly Color Lemon = Color.Hex(0xFFF07A);
    public static readonly Color Orange = Color.Hex(0xFF8A1F);
    public static readonly Color Red = Color.Hex(0xF23B3B);
    public static readonly Color Violet = Color.Hex(0x8E4DF0);
    public static readonly Color Blue = Color.Hex(0x2F7DF6);
    public static readonly Color Aqua = Color.Hex(0x5CF0FF);
    public static readonly Color Green = Color.Hex(0x4CC94A);
    public static readonly Color Wood = Color.Hex(0x8A5630);
    public static readonly Color Steel = Color.Hex(0xC3CEDF);
    public static readonly Color Slate = Color.Hex(0x454B6B);
}
