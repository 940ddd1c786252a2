/*
 * Models the landmarks and litter that zones are decorated with, assembling each mesh from a few
 * coloured primitives in a `MeshBuilder`. The static shapes are unit-sized templates which the
 * methods scale, tint, turn and place; the two helpers at the end, `Around` and `Eyes`, repeat
 * parts in a ring or mirror them as a pair. Faces and other fronts look along +Z. Every call
 * builds a new mesh, so a caller that wants to reuse one has to keep it.
 */
using Tovrask.Content.Art;

namespace Tovrask.Content.Levels;

/// <summary>Scenery, standing on its origin. Every zone shows dozens, so each is a hundred or two triangles.</summary>
public static class Props
{
    private static readonly Color Bark = Color.Hex(0x96603A);
    private static readonly Color Ink = Color.Hex(0x2B2440);
    private static readonly Mesh Blob = Shapes.Sphere(8, 5);
    /// <summary>
    /// Four sides tapering to a point and centred on its middle, so a part of height h needs its
    /// centre at h / 2 to stand on the ground. `Peak` and `Drum` are placed the same way.
    /// </summary>
    private static readonly Mesh Spike = Shapes.Faceted(Shapes.Tube(4, 0.5f, 0));
    private static readonly Mesh Peak = Shapes.Faceted(Shapes.Tube(7, 0.5f, 0));
    private static readonly Mesh Drum = Shapes.Tube(10, 0.5f, 0.5f);
    /// <summary>
    /// The profile pairs are radius and height. It starts at height 0, so unlike the other
    /// templates a gem is placed by its foot, not its middle.
    /// </summary>
    private static readonly Mesh Gem = Shapes.Faceted(Shapes.Lathe(5, [new(0.3f, 0), new(0.5f, 0.72f), new(0, 1)]));

    public static Mesh Tree(Color leaves) => new MeshBuilder()
        .Rod(new(0, 0, 0), new(0, 3, 0), 0.9f, Bark)
        .Lump(new(0, 4.4f, 0), new(4.6f, 3.9f, 4.6f), leaves)
        .Lump(new(1.4f, 3.4f, 0.6f), new(2.8f, 2.3f, 2.8f), leaves.Darker(0.08f), new(0, 30, 0))
        .Lump(new(-0.9f, 5.6f, -0.5f), new(2.8f, 2.3f, 2.8f), leaves.Lighter(0.15f), new(0, 15, 0))
        .Build();

    /// <summary>
    /// The tiers overlap so that no trunk shows between them: they span heights 1.2 to 4.2, 2.95 to
    /// 5.65 and 4.65 to 6.95. Without a snow colour the top tier is a lighter shade of the needles.
    /// </summary>
    public static Mesh Pine(Color needles, Color? snow = null) => new MeshBuilder()
        .Rod(new(0, 0, 0), new(0, 1.6f, 0), 0.8f, Bark)
        .Add(Peak, new(0, 2.7f, 0), new(4.4f, 3, 4.4f), needles)
        .Add(Peak, new(0, 4.3f, 0), new(3.4f, 2.7f, 3.4f), needles.Lighter(0.1f), new(0, 25, 0))
        .Add(Peak, new(0, 5.8f, 0), new(2.3f, 2.3f, 2.3f), snow ?? needles.Lighter(0.2f))
        .Build();

    public static Mesh Palm(Color fronds)
    {
        // Shared by the trunk's end, the fronds and the lump that hides their joints, so the whole
        // head moves with this point.
        var crown = new Vector3(1, 6, 0);
        // A pitch of 90 would lay a frond flat; 108 lets its tip droop 18 degrees below the
        // horizontal. Six fronds stand 60 degrees apart.
        return new MeshBuilder()
            .Rod(new(0, 0, 0), new(0.25f, 3.1f, 0), 0.8f, Bark.Lighter(0.2f))
            .Rod(new(0.25f, 3, 0), crown, 0.65f, Bark.Lighter(0.3f))
            .Around(6, (palm, outward, yaw) =>
                palm.Add(Spike, crown + outward * 1.6f - Vector3.UnitY * 0.4f, new(1.9f, 3.8f, 0.4f), fronds, new(108, yaw, 0)))
            .Lump(crown, new(1.5f, 0.9f, 1.5f), fronds.Darker(0.15f))
            .Build();
    }

    public static Mesh DeadTree(Color wood) => new MeshBuilder()
        .Add(Peak, new(0, 3.2f, 0), new(1.4f, 6.4f, 1.4f), wood)
        .Add(Spike, new(1, 3.6f, 0), new(0.7f, 3.2f, 0.7f), wood, new(0, 0, -42))
        .Add(Spike, new(-0.85f, 4.3f, 0.2f), new(0.6f, 2.7f, 0.6f), wood, new(10, 0, 40))
        .Add(Spike, new(0, 2.8f, -0.9f), new(0.6f, 2.4f, 0.6f), wood, new(-50, 0, 0))
        .Build();

    /// <summary>
    /// Each arm is a rod running out from the trunk plus an upright blob at its end, which hides
    /// the elbow.
    /// </summary>
    public static Mesh Cactus(Color green) => new MeshBuilder()
        .Add(Blob, new(0, 2.5f, 0), new(1.6f, 5.8f, 1.6f), green)
        .Rod(new(-1.5f, 2.3f, 0), new(0, 2.1f, 0), 0.7f, green)
        .Add(Blob, new(-1.5f, 3, 0), new(0.95f, 2.3f, 0.95f), green)
        .Rod(new(0, 3, 0), new(1.4f, 3.2f, 0), 0.7f, green)
        .Add(Blob, new(1.4f, 3.8f, 0), new(0.9f, 2, 0.9f), green)
        .Lump(new(0, 5.4f, 0), new(0.7f), Color.Hex(0xFF6FA5))
        .Build();

    /// <summary>
    /// The spots lie on the cap's slope. Between radius 2.2 and 1.2 the cap rises 0.7, which is a
    /// pitch of 35 degrees, and at radius 1.75 its surface is near height 4.6, just under the spots
    /// at 4.7. Reshaping the cap means moving and tilting them again.
    /// </summary>
    public static Mesh Mushroom(Color cap) => new MeshBuilder()
        .Add(Drum, new(0, 1.7f, 0), new(1.4f, 3.4f, 1.4f), Color.Hex(0xFFF0D4))
        .Add(Shapes.Lathe(10, [new(0, 0), new(2.6f, 0), new(2.6f, 0), new(2.2f, 1.1f), new(1.2f, 1.8f), new(0, 2)]), new(0, 3.2f, 0), Vector3.One, cap)
        .Around(4, (mushroom, outward, yaw) => mushroom.Add(Peak, outward * 1.75f + new Vector3(0, 4.7f, 0), new(0.9f, 0.15f, 0.9f), Color.White, new(35, yaw, 0)))
        .Build();

    public static Mesh Boulders(Color stone) => new MeshBuilder()
        .Lump(new(0, 1.3f, 0), new(4.4f, 3.8f, 3.8f), stone, new(10, 0, 12))
        .Lump(new(2.1f, 0.6f, 0.9f), new(2.4f, 2, 2.4f), stone.Lighter(0.12f), new(0, 20, -15))
        .Lump(new(-1.9f, 0.4f, -0.8f), new(1.8f, 1.5f, 1.8f), stone.Darker(0.08f))
        .Build();

    public static Mesh Crystals(Color glow) => new MeshBuilder()
        .Add(Gem, default, new(2, 6, 2), glow, new(4, 0, 5))
        .Add(Gem, new(0.9f, 0, 0.3f), new(1.4f, 3.8f, 1.4f), glow.Lighter(0.3f), new(8, 0, -26))
        .Add(Gem, new(-0.8f, 0, -0.4f), new(1.2f, 3, 1.2f), glow.Darker(0.1f), new(-12, 0, 32))
        .Build();

    /// <summary>
    /// The cap is slightly wider than the stone it covers: at its lower edge, height 3.425, the
    /// body is about 1.92 wide and the cap 2.1. At equal widths the two surfaces would coincide and
    /// flicker.
    /// </summary>
    public static Mesh Pyramid(Color stone) => new MeshBuilder()
        .Add(Spike, new(0, 2.3f, 0), new(7.5f, 4.6f, 7.5f), stone)
        .Add(Spike, new(0, 4.05f, 0), new(2.1f, 1.25f, 2.1f), Color.Hex(0xFFE97A))
        .Build();

    /// <summary>
    /// The cone is cut off at height 4, where its mouth is about 1.09 in radius. The lava lump has
    /// a radius of 1.25, so it fills the mouth and spills over the rim.
    /// </summary>
    public static Mesh Volcano(Color rock, Color lava) => new MeshBuilder()
        .Add(Shapes.Faceted(Shapes.Tube(7, 0.5f, 0.17f)), new(0, 2, 0), new(6.4f, 4, 6.4f), rock)
        .Lump(new(0, 3.9f, 0), new(2.5f, 1.2f, 2.5f), lava)
        .Lump(new(0.3f, 5.2f, 0), new(0.9f), lava.Lighter(0.3f))
        .Lump(new(-0.4f, 6.1f, 0.2f), new(0.6f), lava.Lighter(0.5f))
        .Build();

    /// <summary>
    /// The nose is a spike pitched by 90 degrees to point along +Z. Its base, at depth 0.9, is sunk
    /// into the head, whose radius is 1.05.
    /// </summary>
    public static Mesh Snowman() => new MeshBuilder()
        .Add(Blob, new(0, 1.2f, 0), new(3), Color.White)
        .Add(Blob, new(0, 3.3f, 0), new(2.1f), Color.White)
        .Add(Drum, new(0, 2.55f, 0), new(1.8f, 0.35f, 1.8f), Color.Hex(0xFF5252))
        .Add(Drum, new(0, 4.6f, 0), new(1.2f, 1, 1.2f), Ink)
        .Add(Spike, new(0, 3.25f, 1.35f), new(0.4f, 0.9f, 0.4f), Color.Hex(0xFF8A2B), new(90, 0, 0))
        .Eyes(new(0.38f, 3.6f, 0.88f), 0.24f)
        .Build();

    /// <summary>
    /// The body hangs 1.4 above the ground. Its profile starts at height 0.4 on the axis and drops
    /// to 0 at the hem, which hollows the underside.
    /// </summary>
    public static Mesh Ghost() => new MeshBuilder()
        .Add(Shapes.Lathe(9, [new(0, 0.4f), new(1.5f, 0), new(1.5f, 0), new(1.25f, 1.4f), new(1.2f, 2.4f), new(0.75f, 3.2f), new(0, 3.45f)]),
            new(0, 1.4f, 0), Vector3.One, Color.Hex(0xF1F4FF))
        .Eyes(new(0.42f, 3.7f, 1.08f), 0.4f)
        .Box(new(0, 3, 1.16f), new(0.4f, 0.45f, 0.2f), Ink)
        .Build();

    public static Mesh Totem(Color wood, Color paint) => new MeshBuilder()
        .Box(new(0, 1.4f, 0), new(1.9f, 2.8f, 1.9f), wood.Darker(0.15f))
        .Box(new(0, 3.8f, 0), new(2.2f, 2, 2.2f), wood)
        .Box(new(0, 2.6f, 0), new(4.6f, 0.6f, 0.5f), paint)
        .Box(new(0, 3.3f, 1.1f), new(1.3f, 0.3f, 0.15f), Color.White)
        .Add(Spike, new(0, 5.4f, 0), new(3.4f, 1.2f, 3.4f), paint, new(0, 45, 0))
        .Eyes(new(0.5f, 4.1f, 1.1f), 0.4f)
        .Build();

    /// <summary>
    /// The white top lies about 0.05 above the cloth all the way down, so the two cones never share
    /// a surface.
    /// </summary>
    public static Mesh Parasol(Color cloth) => new MeshBuilder()
        .Rod(new(0, 0, 0), new(0, 4.4f, 0), 0.25f, Color.White)
        .Add(Peak, new(0, 4.3f, 0), new(5.4f, 1.4f, 5.4f), cloth)
        .Add(Peak, new(0, 4.7f, 0), new(2.7f, 0.72f, 2.7f), Color.White)
        .Box(new(1.2f, 0.08f, 0.4f), new(1.5f, 0.16f, 3), cloth.Lighter(0.35f))
        .Build();

    /// <summary>
    /// The discs get thicker as they get narrower, 0.7, 0.8 and 0.9, so each stands 0.05 proud of
    /// the one around it and the rings show on both faces.
    /// </summary>
    public static Mesh Lollipop(Color candy) => new MeshBuilder()
        .Rod(new(0, 0, 0), new(0, 3.6f, 0), 0.4f, Color.White)
        .Cylinder(new(0, 4.8f, 0), 3.6f, 0.7f, candy, new(90, 0, 0))
        .Add(Drum, new(0, 4.8f, 0), new(2.4f, 0.8f, 2.4f), Color.White, new(90, 0, 0))
        .Add(Drum, new(0, 4.8f, 0), new(1.3f, 0.9f, 1.3f), candy, new(90, 0, 0))
        .Build();

    /// <summary>
    /// Turning the cone by 180 degrees points it down. Centred at 1.5 with a height of 4, it has
    /// its tip half a unit below the ground.
    /// </summary>
    public static Mesh IceCream(Color scoop) => new MeshBuilder()
        .Cone(new(0, 1.5f, 0), 2.5f, 4, Color.Hex(0xE8B268), new(180, 0, 0))
        .Add(Blob, new(0, 4, 0), new(3, 2.4f, 3), scoop)
        .Add(Blob, new(0, 5.3f, 0), new(2.2f, 1.9f, 2.2f), Color.White)
        .Lump(new(0, 6.4f, 0), new(0.7f), Color.Hex(0xF0304F))
        .Build();

    public static Mesh Chimney(Color paint) => new MeshBuilder()
        .Box(new(0, 0.9f, 0), new(3.4f, 1.8f, 3.4f), Color.Hex(0x6C7FA3))
        .Add(Drum, new(0, 4, 0), new(1.7f, 4.6f, 1.7f), paint)
        .Add(Drum, new(0, 5, 0), new(1.8f, 0.8f, 1.8f), Color.White)
        .Lump(new(0.3f, 7.2f, 0), new(1.7f, 1.4f, 1.7f), Color.White)
        .Lump(new(1.1f, 8.4f, 0), new(1.1f), Color.White)
        .Build();

    /// <summary>
    /// The gear is built lying flat, where teeth are easy to place in a ring, and then added to a
    /// second builder that stands it upright as one piece. The disc's radius of 2 equals the lift,
    /// so it touches the ground and the lowest tooth sinks in.
    /// </summary>
    public static Mesh Gear(Color metal) => new MeshBuilder().Add(
        new MeshBuilder()
            .Add(Drum, default, new(4, 0.9f, 4), metal)
            .Add(Drum, default, new(1.3f, 1.2f, 1.3f), Ink.Lighter(0.2f))
            .Around(8, (gear, outward, yaw) => gear.Box(outward * 2.2f, new(0.9f, 0.85f, 0.9f), metal, new(0, yaw, 0)))
            .Build(),
        new(0, 2, 0), Vector3.One, Color.White, new(90, 0, 0)).Build();

    public static Mesh Crates(Color wood) => new MeshBuilder()
        .Box(new(-1.1f, 1, 0), new(2), wood)
        .Box(new(1.1f, 1, 0.3f), new(2), wood.Darker(0.12f), new(0, 12, 0))
        .Box(new(0, 3, 0), new(2), wood.Lighter(0.15f), new(0, -18, 0))
        .Build();

    public static Mesh Column(Color marble, Color gold) => new MeshBuilder()
        .Box(new(0, 0.3f, 0), new(2.2f, 0.6f, 2.2f), gold)
        .Add(Drum, new(0, 2.8f, 0), new(1.4f, 4.4f, 1.4f), marble)
        .Box(new(0, 5.2f, 0), new(2.2f, 0.5f, 2.2f), gold)
        .Lump(new(0, 6.1f, 0), new(1.3f), gold.Lighter(0.3f))
        .Build();

    public static Mesh Rainbow()
    {
        int[] bands = [0xFF6B6B, 0xFFD84D, 0x6EE07A, 0x62B4FF];
        var rainbow = new MeshBuilder();
        for (var band = 0; band < bands.Length; band++)
        {
            // Each hoop's outer radius is the inner radius of the one before: 4 to 3.5, 3.5 to 3,
            // 3 to 2.5 and 2.5 to 2. The bands therefore meet without gaps.
            var (outer, inner) = (4 - band * 0.5f, 3.5f - band * 0.5f);
            var hoop = Shapes.Lathe(16, [new(inner, -0.3f), new(outer, -0.3f), new(outer, -0.3f), new(outer, 0.3f), new(outer, 0.3f), new(inner, 0.3f)]);
            // The hoops are whole rings centred on the origin, so the lower half is below ground
            // and an arch of height 4 remains.
            rainbow.Add(hoop, default, Vector3.One, Color.Hex(bands[band]), new(90, 0, 0));
        }

        return rainbow.Build();
    }

    /// <summary>
    /// The hull spans heights 1.1 to 4.9, and the nose cone, 2 tall and centred at 5.9, starts
    /// exactly there. The negative pitch leans the fins' tips in towards the hull.
    /// </summary>
    public static Mesh Rocket(Color paint) => new MeshBuilder()
        .Add(Drum, new(0, 3, 0), new(2, 3.8f, 2), Color.White)
        .Cone(new(0, 5.9f, 0), 2, 2, paint)
        .Add(Drum, new(0, 3.8f, 0.9f), new(0.9f, 0.3f, 0.9f), Color.Hex(0x5CD0FF), new(90, 0, 0))
        .Around(3, (rocket, outward, yaw) => rocket.Add(Spike, outward * 1.1f + Vector3.UnitY * 1.4f, new(0.5f, 2.8f, 1.7f), paint, new(-8, yaw, 0)))
        .Build();

    /// <summary>
    /// The ring is a thin disc through the ball's centre, and the ball hides its middle. It has 16
    /// sides, as the 10 of `Drum` would look angular at this width.
    /// </summary>
    public static Mesh Planet(Color surface, Color ring) => new MeshBuilder()
        .Ball(new(0, 4.4f, 0), 3.4f, surface)
        .Add(Shapes.Tube(16, 0.5f, 0.5f), new(0, 4.4f, 0), new(5.8f, 0.12f, 5.8f), ring, new(20, 0, 15))
        .Build();

    /// <summary>
    /// The petals are a cone turned point down, so the wide end faces up like an open bloom.
    /// </summary>
    public static Mesh Flower(Color petals) => new MeshBuilder()
        .Add(Spike, new(0, 0.4f, 0), new(0.25f, 0.8f, 0.25f), Color.Hex(0x2F9E44))
        .Add(Peak, new(0, 0.68f, 0), new(0.85f, 0.3f, 0.85f), petals, new(180, 0, 0))
        .Add(Spike, new(0, 0.9f, 0), new(0.36f, 0.16f, 0.36f), Color.Hex(0xFFB020))
        .Build();

    public static Mesh Tuft(Color grass) => new MeshBuilder()
        .Around(3, (tuft, outward, yaw) => tuft.Add(Spike, outward * 0.25f + Vector3.UnitY * 0.5f, new(0.4f, 1.2f, 0.4f), grass, new(20, yaw, 0)))
        .Build();

    public static Mesh Rock(Color stone) => new MeshBuilder().Lump(new(0, 0.25f, 0), new(1.5f, 1.1f, 1.2f), stone, new(8, 0, 10)).Build();

    public static Mesh Orb(Color color) => new MeshBuilder().Add(Blob, new(0, 0.4f, 0), Vector3.One, color).Build();

    public static Mesh Shard(Color glow) => new MeshBuilder().Add(Gem, default, new(0.7f, 1.4f, 0.7f), glow, new(10, 0, 12)).Build();

    public static Mesh Barrel(Color paint) => new MeshBuilder().Add(Drum, new(0, 0.55f, 0), new(0.9f, 1.1f, 0.9f), paint).Build();

    public static Mesh Pumpkin() => new MeshBuilder()
        .Lump(new(0, 0.4f, 0), new(1.3f, 0.95f, 1.3f), Color.Hex(0xFF8A1F))
        .Box(new(0, 0.95f, 0), new(0.16f, 0.3f, 0.16f), Color.Hex(0x3F8F3A))
        .Build();

    /// <summary>
    /// The crossbar's shift of -0.04 follows from the tilt: it sits 0.35 above the post's centre,
    /// and 0.35 * sin 6° is about 0.04. Change the angle and the shift together.
    /// </summary>
    public static Mesh Tombstone(Color stone) => new MeshBuilder()
        .Box(new(0, 0.7f, 0), new(0.35f, 1.6f, 0.3f), stone, new(0, 0, 6))
        .Box(new(-0.04f, 1.05f, 0), new(1, 0.32f, 0.28f), stone, new(0, 0, 6))
        .Build();

    /// <summary>
    /// Calls `add` for `count` evenly spaced directions, starting at +Z, and returns the builder so
    /// that chains can go on. The callback gets a unit vector to scale into a distance and the yaw
    /// in degrees that turns a part to face that way. A count of 3 gives 0, 120 and 240; a count of
    /// 0 adds nothing.
    /// </summary>
    private static MeshBuilder Around(this MeshBuilder builder, int count, Action<MeshBuilder, Vector3, float> add)
    {
        for (var i = 0; i < count; i++)
        {
            var yaw = 360f * i / count;
            add(builder, Rotations.FromEuler(0, yaw, 0).Turn(Vector3.UnitZ), yaw);
        }

        return builder;
    }

    /// <summary>
    /// Mirrors the given eye across X = 0, so the position must be off the middle or both boxes
    /// coincide. They are 0.2 deep whatever their size, so the Z given has to bring them through
    /// the surface of the face.
    /// </summary>
    private static MeshBuilder Eyes(this MeshBuilder builder, Vector3 rightEye, float size) => builder
        .Box(rightEye, new(size, size * 1.3f, 0.2f), Ink)
        .Box(rightEye with { X = -rightEye.X }, new(size, size * 1.3f, 0.2f), Ink);
}
