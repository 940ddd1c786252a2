/*
 * Maps each part name that a pet's recipe can use to a function that adds that part's shapes to a
 * mesh builder and returns the builder, so that parts can be chained in recipe order. Six private
 * tables, grouped by place on the body, are merged once into a single dictionary. Nothing is
 * sculpted until a looked-up function is called with a builder and a pet's look, which supplies
 * the head and trunk to measure from and the coat, belly and accent colours. The functions keep no
 * state, so one part can serve many pets.
 */
using Tovrask.Content.Art;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Models.Pets;

/// <summary>Everything that a pet's recipe can name. Parts are placed on the head or trunk, so each fits any body.</summary>
public static class PetParts
{
    /// <summary>
    /// The six tables are spread into one sequence and handed to the Dictionary constructor, which
    /// throws on a repeated key. A name must therefore be unique across the groups: a second "Horn"
    /// under Tails would make the type's static initialisation fail, and with it every use of
    /// PetParts. Lookups are case-sensitive, so "catears" finds nothing.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<MeshBuilder, PetLook, MeshBuilder>> All { get; } =
        new Dictionary<string, Func<MeshBuilder, PetLook,
            MeshBuilder>>([.. Ears(), .. Faces(), .. Headgear(), .. Markings(), .. Limbs(), .. Tails()]);

    /// <summary>
    /// Pair receives the right-hand part (+X) only, so the leaning ears turn by negative angles
    /// about Z to tip away from the head, and the mirror does the rest. At gives a position in the
    /// pet's space, not an offset from the head: multiplying by 1.05 pushes it away from the pet's
    /// origin, so a point at (0.4, 0.8) goes to (0.42, 0.84), higher as well as wider. Each gill
    /// turns by its own angle less 90, which fans the three out at -95, -70 and -45.
    /// </summary>
    private static Parts Ears() => new()
    {
        ["CatEars"] = (m, p) => m.Pair(ear => ear.PointedEar(p, 0.32f, -22)),
        ["BigEars"] = (m, p) => m.Pair(ear => ear.PointedEar(p, 0.5f, -35)),
        ["BunnyEars"] = (m, p) => m.Pair(ear =>
            ear.Bead(p.Head.At(90, 62) + new Vector3(0.04f, 0.2f, 0), new Vector3(0.2f, 0.56f, 0.12f), p.Coat, new(0, 0, -12))
            .Cutout(Cutouts.Leaf, p.Head.At(90, 62) + new Vector3(0, 0.04f, 0.05f), 0.32f, Blush, new(0, 0, -12))),
        ["RoundEars"] = (m, p) => m.Pair(ear => ear.Bead(p.Head.At(90, 48) * 1.05f, new Vector3(0.28f, 0.28f, 0.12f), p.Coat)
            .Lump(p.Head.At(90, 48) * 1.06f + new Vector3(0, 0, 0.04f), new(0.17f, 0.17f, 0.08f), p.Belly)),
        ["FloppyEars"] = (m, p) => m.Pair(ear =>
            ear.Bead(p.Head.At(88, 18) + new Vector3(0.05f, 0, 0), new Vector3(0.16f, 0.44f, 0.26f), p.Accent, new(0, 0, 20))),
        ["Gills"] = (m, p) => m.Pair(side =>
            side.Each([-5, 20, 45], (gill, at) => gill.Cutout(Cutouts.Leaf, p.Head.At(85, at) * 0.97f, 0.34f, p.Accent, new(0, 0, at - 90)))),
    };

    /// <summary>
    /// Where patches overlap, the upper one has the higher last number: OneEye lays the white at 3,
    /// the pupil at 5 and the glint at 6, so a new layer must fit into that order. Beak, Carrot and
    /// Trunk start 0.02 to 0.04 behind the surface point, which buries their flat base in the
    /// curved head. StalkEyes nests three balls by depth: their fronts reach about 0.145, 0.18 and
    /// 0.195, so each shows a little past the one before. Shrinking or moving one can hide it.
    /// </summary>
    private static Parts Faces() => new()
    {
        ["Smile"] = (m, p) => m.Add(p.Head.Stroke(0, -17, 20, 4, Ink, 6, coat: 5)),
        ["Grin"] = (m, p) => m.Add(p.Head.Bowl(0, -11, 27, 16, Ink, 5)).Add(p.Head.Patch(0, -22.5f, 13, 7, Blush, 6)),
        ["Muzzle"] = (m, p) => m.Add(p.Head.Patch(0, -17, 38, 28, p.Belly, 3))
            .Lump(p.Head.At(0, -8) + new Vector3(0, 0, 0.02f), new(0.11f, 0.07f, 0.07f), Ink)
            .Pair(lip => lip.Add(p.Head.Stroke(5, -22, 10, 3, Ink, 4, coat: 5))),
        ["Snout"] = (m, p) => m.Bead(p.Head.At(0, -16), new Vector3(0.3f, 0.2f, 0.2f), p.Belly)
            .Pair(nostril => nostril.Lump(p.Head.At(0, -16) + new Vector3(0.05f, 0.01f, 0.085f), new(0.045f, 0.07f, 0.04f), Ink)),
        ["Jaws"] = (m, p) => m.RoundedBox(p.Head.At(0, -18), new(0.46f, 0.2f, 0.5f), 0.09f, p.Coat.Lighter(0.2f))
            .Pair(side => side.Each([0.06f, 0.2f], (jaw, z) =>
                jaw.Spike(p.Head.At(0, -18) + new Vector3(0.17f, -0.06f, z), new(0, -0.12f, 0), 0.08f, Snow))),
        ["Beak"] = (m, p) => m.Spike(p.Head.At(0, -8) - new Vector3(0, 0, 0.02f), new(0, -0.03f, 0.2f), 0.19f, Orange),
        ["BigBeak"] = (m, p) => m.Curl(p.Head.At(0, -8) - new Vector3(0, 0, 0.04f), new(0, 0.06f, 0.3f), new(0, -0.14f, 0.42f),
            new(0.24f, 0.22f, 0.03f), Gold, Red),
        ["Carrot"] = (m, p) => m.Spike(p.Head.At(0, -6) - new Vector3(0, 0, 0.02f), new(0, 0, 0.3f), 0.12f, Orange),
        ["Trunk"] = (m, p) => m.Curl(p.Head.At(0, -10) - new Vector3(0, 0, 0.04f), new(0, -0.22f, 0.2f), new(0, 0, 0.36f),
            new(0.2f, 0.14f, 0.11f), p.Coat),
        ["Fangs"] = (m, p) => m.Pair(fang => fang.Spike(p.Head.At(7, -17) + new Vector3(0, 0, 0.03f), new(0, -0.09f, 0), 0.06f, Snow)),
        ["Tusks"] = (m, p) => m.Pair(tusk => tusk.Spike(p.Head.At(16, -24), new(0.03f, -0.24f, 0.08f), 0.09f, Ivory)),
        ["Mask"] = (m, p) => m.Pair(eye => eye.Add(p.Head.Patch(28, 3, 48, 38, p.Accent, 2)).Add(p.Head.Patch(26, 4, 26, 31, Snow, 4))),
        ["OwlEyes"] = (m, p) => m.Pair(eye => eye.Add(p.Head.Patch(25, 3, 48, 50, p.Belly, 3))),
        ["OneEye"] = (m, p) => m.Add(p.Head.Patch(0, 14, 44, 44, Snow, 3)).Add(p.Head.Patch(0, 13, 26, 28, Ink, 5))
            .Add(p.Head.Patch(4, 18, 9, 9, Snow, 6)),
        ["Visor"] = (m, p) => m.Add(p.Head.Patch(0, 2, 100, 56, Ink, 3)).Add(p.Head.Stroke(0, -14, 18, 4, p.Accent, 4, coat: 6))
            .Pair(eye => eye.Add(p.Head.Patch(23, 6, 16, 22, p.Accent, 6))),
        ["StalkEyes"] = (m, p) => m.Pair(eye => eye.Bead(p.Head.At(36, 48) * 1.06f, 0.29f, p.Coat)
            .Bead(p.Head.At(36, 48) * 1.06f + new Vector3(0, 0, 0.07f), 0.22f, Snow)
            .Lump(p.Head.At(36, 48) * 1.06f + new Vector3(0, 0, 0.155f), new(0.13f, 0.15f, 0.08f), Ink)
            .Add(p.Head.Patch(38, -6, 18, 13, Blush, 4))),
    };

    /// <summary>
    /// Offsets that follow a Curl were worked out from its curve and must change with it. The
    /// antler's middle lies at half its bend plus a quarter of its tip, (0.13, 0.16), which is
    /// where the first spike, at (0.12, 0.15), branches off. Around builds its piece about the
    /// origin, so Flower and Propeller pass default as the place and the leaves meet at the axis.
    /// Mane starts its tufts 0.29 out and they grow 0.29 more, to 0.58, then the whole circle is
    /// tipped 90 degrees to stand round the face.
    /// </summary>
    private static Parts Headgear() => new()
    {
        ["Horns"] = (m, p) => m.Pair(horn =>
            horn.Curl(p.Head.At(70, 52) * 0.96f, new(0.16f, 0.08f, 0), new(0.12f, 0.3f, 0), new(0.17f, 0.12f, 0.01f), p.Belly)),
        ["Horn"] = (m, p) => m.Spike(p.Head.At(0, 52) * 0.97f, new(0, 0.4f, 0.16f), 0.17f, Gold),
        ["Antlers"] = (m, p) => m.Pair(antler =>
            antler.Curl(p.Head.At(90, 68), new(0.18f, 0.12f, 0), new(0.16f, 0.4f, 0), new(0.08f, 0.07f, 0.05f), p.Accent)
            .Spike(p.Head.At(90, 68) + new Vector3(0.12f, 0.15f, 0), new(0.24f, 0.12f, 0), 0.08f, p.Accent)
            .Spike(p.Head.At(90, 68) + new Vector3(0.15f, 0.2f, 0), new(-0.16f, 0.16f, 0), 0.07f, p.Accent)),
        ["Antennae"] = (m, p) => m.Pair(feeler =>
            feeler.Rod(p.Head.At(60, 65), p.Head.At(60, 65) + new Vector3(0.1f, 0.22f, 0.02f), 0.035f, Ink)
            .Lump(p.Head.At(60, 65) + new Vector3(0.1f, 0.24f, 0.02f), new(0.14f), p.Accent)),
        ["Comb"] = (m, p) => m.Each([-30, 0, 30], (comb, lean) =>
            comb.Cutout(Cutouts.Leaf, p.Head.Top * 0.97f, 0.32f, p.Accent, new(0, 0, lean))),
        ["Sprout"] = (m, p) => m.Rod(p.Head.Top, p.Head.Top + new Vector3(0, 0.13f, 0), 0.07f, Green.Darker(0.3f))
            .Pair(leaf => leaf.Cutout(Cutouts.Leaf, p.Head.Top + new Vector3(0, 0.1f, 0), 0.32f, Green, new(0, 0, -60))),
        ["Flower"] = (m, p) => m.Around(p.Head.At(35, 58) * 1.05f, 6, petal =>
            petal.Cutout(Cutouts.Leaf, default, 0.24f, p.Accent, new(80, 0, 0)), new(45, 20, 0))
            .Lump(p.Head.At(35, 58) * 1.08f, new(0.13f), Lemon),
        ["Flame"] = (m, p) => m.Cutout(Cutouts.Flame, p.Head.Top * 0.93f, 0.52f, p.Accent)
            .Cutout(Cutouts.Flame, p.Head.Top * 0.95f + new Vector3(0, 0, 0.09f), 0.3f, Lemon),
        ["Crystals"] = (m, p) => m.Gem(p.Head.Top * 0.88f, new(0, 0.48f, 0), 0.22f, p.Accent)
            .Pair(gem => gem.Gem(p.Head.At(110, 60) * 0.9f, new(0.18f, 0.3f, 0), 0.17f, p.Accent.Lighter(0.4f))
                .Gem(p.Trunk.At(150, 30), new(0.1f, 0.2f, -0.16f), 0.16f, p.Accent)),
        ["Toadstool"] = (m, p) => m.Add(Cap(p).Solid(p.Accent, 12, 6))
            .Each([-50, 5, 60, 130, 200], (cap, yaw) => cap.Add(Cap(p).Patch(yaw, 32, 22, 28, Snow, 2))),
        ["AcornCap"] = (m, p) => m.Add((Cap(p) with { Size = new(0.92f, 0.38f, 0.88f) }).Solid(p.Accent, 12, 6))
            .Rod(p.Head.Top, p.Head.Top + new Vector3(0.06f, 0.3f, 0), 0.08f, p.Accent),
        ["WitchHat"] = (m, p) => m.Add(Shapes.Tube(12, 0.5f, 0.4f), p.Head.Top * 0.96f, new(0.86f, 0.05f, 0.86f), p.Accent)
            .Add(Shapes.Tube(8, 0.5f, 0.42f), p.Head.Top * 1.03f, new(0.46f, 0.09f, 0.46f), Gold)
            .Curl(p.Head.Top, new(0, 0.36f, 0), new(0.2f, 0.42f, 0), new(0.44f, 0.2f, 0.02f), p.Accent),
        ["TopHat"] = (m, p) => m.Cylinder(p.Head.Top * 0.98f, 0.58f, 0.04f, Slate)
            .Cylinder(p.Head.Top + new Vector3(0, 0.12f, 0), 0.36f, 0.26f, Slate)
            .Add(Shapes.Tube(10, 0.5f, 0.5f), p.Head.Top + new Vector3(0, 0.04f, 0), new(0.39f, 0.07f, 0.39f), p.Accent),
        ["HardHat"] = (m, p) => m.Bead(p.Head.Top * 0.95f, new Vector3(0.62f, 0.42f, 0.6f), Gold)
            .Cylinder(p.Head.Top * 0.93f, 0.76f, 0.04f, Gold)
            .Lump(p.Head.Top + new Vector3(0, 0.06f, 0.26f), new(0.16f), Snow),
        ["Cherry"] = (m, p) => m.Bead(p.Head.Top + new Vector3(0, 0.09f, 0), 0.22f, Red)
            .Rod(p.Head.Top, p.Head.Top + new Vector3(0.06f, 0.32f, 0), 0.03f, Green),
        ["Mane"] = (m, p) => m.Around(p.Head.Center, 11, tuft =>
            tuft.Cutout(Cutouts.Ear, new(0, 0, 0.29f), 0.29f, p.Accent, new(90, 0, 0)), new(90, 0, 0)),
        ["Wool"] = (m, p) => m.Bead(p.Head.At(0, 68), 0.34f, p.Accent)
            .Pair(tuft => tuft.Bead(p.Head.At(70, 50), 0.3f, p.Accent).Bead(p.Trunk.At(135, 15), 0.38f, p.Accent)),
        ["Halo"] = (m, p) => m.Hoop(p.Head.Top + new Vector3(0, 0.17f, 0), 0.42f, 0.06f, Gold, new(-10, 0, 0)),
        ["Star"] = (m, p) => m.Rod(p.Head.Top, p.Head.Top + new Vector3(0, 0.2f, 0), 0.04f, p.Belly)
            .Cutout(Cutouts.Star, p.Head.Top + new Vector3(0, 0.26f, 0), 0.34f, Lemon),
        ["Bolt"] = (m, p) => m.Cutout(Cutouts.Bolt, p.Head.Top + new Vector3(0, 0.17f, 0.05f), 0.48f, Gold),
        ["Propeller"] = (m, p) => m.Spike(p.Head.Top * 0.98f, new(0, 0.24f, 0), 0.16f, Slate)
            .Around(p.Head.Top + new Vector3(0, 0.18f, 0), 3, blade => blade.Cutout(Cutouts.Leaf, default, 0.46f, p.Belly, new(80, 0, 0))),
        ["Spout"] = (m, p) => m.Around(p.Head.Top, 3, jet =>
            jet.Curl(default, new(0, 0.36f, 0.02f), new(0, 0.2f, 0.22f), new(0.04f, 0.08f, 0.1f), Aqua)),
    };

    /// <summary>
    /// Belly asks whether trunk and head are equal, as for a pet that is all head, and then paints
    /// low on the head at -42 rather than near the middle of a trunk. Icing takes the slant of each
    /// sprinkle from the remainder of its yaw by 7, which keeps its sign in C#: -40, 5, 48, 150 and
    /// 210 give -5, 5, 6, 3 and 0. Thorns point straight out because their reach is half the way
    /// from the head's centre to the skin; the seven listed become fourteen through Pair.
    /// </summary>
    private static Parts Markings() => new()
    {
        ["Belly"] = (m, p) => m.Add(p.Trunk == p.Head ? p.Head.Patch(0, -42, 76, 52, p.Belly) : p.Trunk.Patch(0, -5, 70, 70, p.Belly)),
        ["Bib"] = (m, p) => m.Add(p.Head.Patch(0, -14, 104, 92, p.Belly)),
        ["Stripes"] = (m, p) => m.Each([-50, -24, 28], (coat, at) => coat.Add(p.Head.Band(at, at + 13, p.Accent, 0, 55, 305)))
            .Add(p.Head.Stroke(0, 38, 34, 9, p.Accent)),
        ["Spots"] = (m, p) => m.Each([(-30, 42), (14, 52), (66, 22), (-72, 8), (125, 35), (-135, 25), (180, 5)],
            (coat, spot) => coat.Add(p.Head.Patch(spot.Item1, spot.Item2, 22, 22, p.Accent, 2))),
        ["Icing"] = (m, p) => m.Add(p.Head.Band(32, 90, p.Accent))
            .Each([-70, -35, 0, 35, 70], (icing, yaw) => icing.Add(p.Head.Patch(yaw, 33, 28, 22, p.Accent, 2)))
            .Each([(-40, Aqua), (5, Lemon), (48, Snow), (150, Lemon), (210, Aqua)],
                (icing, bit) => icing.Add(p.Head.Stroke(bit.Item1, 48, 11, 6, bit.Item2, slant: bit.Item1 % 7, coat: 4))),
        ["Thorns"] = (m, p) => m.Each([(60, 35), (100, 5), (115, 50), (155, 25), (145, -10), (165, 60), (25, 62)], (coat, at) =>
            coat.Pair(thorn => thorn
            .Spike(p.Head.At(at.Item1, at.Item2) * 0.98f, (p.Head.At(at.Item1, at.Item2) - p.Head.Center) * 0.5f, 0.17f, p.Accent))),
        ["Scarf"] = (m, p) => m.Hoop(p.Trunk.Top * 0.82f, 0.46f, 0.13f, p.Accent)
            .Box(p.Trunk.At(30, 10) * 1.04f, new(0.12f, 0.22f, 0.06f), p.Accent, new(0, 25, 10)),
        ["Shell"] = (m, p) => m.Add(Shell(p).Solid(p.Accent, 10, 6))
            .Each([70, 125, 180, 235, 290], (shell, yaw) => shell.Add(Shell(p).Patch(yaw, 25, 28, 28, p.Belly))),
        ["Orbit"] = (m, p) => m.Add(Shapes.Ring(1.16f, 0.09f, 16), p.Head.Center * 0.8f, new(1, 0.5f, 1), p.Accent, new(14, 0, 14)),
        ["Saucer"] = (m, p) => m.Add(new Blob(new(0, 0.2f, 0), new(1.24f, 0.28f, 1.2f)).Solid(Steel, 12, 4))
            .Around(new(0, 0.24f, 0), 6, lamp => lamp.Gem(new(0, 0, 0.5f), new(0, 0.12f, 0.05f), 0.13f, p.Accent)),
        ["Cloud"] = (m, p) => m.Around(new(0, 0.17f, 0), 5, puff => puff.Bead(new(0, 0, -0.34f), new Vector3(0.46f, 0.32f, 0.42f), p.Belly)),
        ["Cup"] = (m, p) => m.Add(Shapes.Faceted(Shapes.Tube(12, 0.38f, 0.5f)), new(0, 0.14f, 0), new(0.9f, 0.28f, 0.88f), p.Belly),
        ["Cogs"] = (m, p) => m.Pair(side => side.Cutout(Cutouts.Cog, p.Head.At(90, 15) * 1.05f, 0.4f, Gold, new(0, 50, 0)))
            .Cutout(Cutouts.Cog, p.Rump - new Vector3(0, 0, 0.08f), 0.36f, Gold),
    };

    /// <summary>
    /// Wing and ear cutouts grow from their own origin, so the point given is the joint, and the
    /// 0.95 sinks it into the body. Legs derive their slope from the yaw: 60, 90 and 120 bend by
    /// 0.09, 0 and -0.09 along Z, so the front leg reaches forward, the back one backward, and Pair
    /// makes six. Claws do likewise with x, so the two pincers lean apart. Wrapper's cones stand on
    /// their wide end 0.26 outside the skin and reach 0.36 inward, leaving the point 0.1 inside.
    /// </summary>
    private static Parts Limbs() => new()
    {
        ["Wings"] = (m, p) => m.Pair(wing => wing.Cutout(Cutouts.Wing, p.Trunk.At(110, 15) * 0.95f, 0.52f, p.Belly, new(0, 15, 0))),
        ["FireWings"] = (m, p) => m.Pair(wing => wing.Cutout(Cutouts.Wing, p.Trunk.At(110, 5) * 0.95f, 0.58f, p.Accent, new(0, 15, 0))),
        ["BatWings"] = (m, p) => m.Pair(wing => wing.Cutout(Cutouts.BatWing, p.Trunk.At(110, 10) * 0.95f, 0.54f, p.Accent, new(0, 15, 0))),
        ["BugWings"] = (m, p) => m.Pair(wing =>
            wing.Bead(p.Trunk.At(115, 40) + new Vector3(0.14f, 0.1f, 0), new Vector3(0.28f, 0.48f, 0.05f), p.Belly, new(0, 15, -45))
            .Lump(p.Trunk.At(115, 5) + new Vector3(0.14f, 0, 0), new(0.32f, 0.22f, 0.05f), p.Belly)),
        ["Fins"] = (m, p) => m.Pair(fin => fin.Cutout(Cutouts.Ear, p.Trunk.At(88, -18), 0.28f, p.Accent, new(0, 15, -115))),
        ["BackFin"] = (m, p) => m.Cutout(Cutouts.Ear, p.Head.At(180, 78), 0.36f, p.Accent, new(0, 90, -20)),
        ["Claws"] = (m, p) => m.Pair(claw => claw.Bead(p.Head.At(72, -5) + new Vector3(0.12f, 0.02f, 0.1f), 0.27f, p.Accent)
            .Each([-0.07f, 0.08f], (pincer, x) =>
                pincer.Spike(p.Head.At(72, -5) + new Vector3(0.12f + x, 0.07f, 0.1f), new(x * 0.4f, 0.22f, 0.04f), 0.15f, p.Accent))),
        ["Tentacles"] = (m, p) => m.Around(new(0, 0.24f, 0), 6, arm =>
            arm.Curl(new(0.1f, 0, 0.18f), new(0.06f, -0.3f, 0.12f), new(0.18f, -0.08f, 0.32f), new(0.2f, 0.15f, 0.06f), p.Coat, p.Belly)),
        ["Legs"] = (m, p) => m.Pair(side => side.Each([60, 90, 120], (leg, yaw) => leg
            .Curl(p.Head.At(yaw, -15) * 0.95f, new(0.28f, 0.18f, (90 - yaw) * 0.003f), new(0.28f, -0.26f, (90 - yaw) * 0.005f),
                new(0.09f, 0.08f, 0.05f), p.Accent))),
        ["CactusArms"] = (m, p) => m.Pair(arm =>
            arm.Curl(p.Head.At(90, -18) * 0.9f, new(0.3f, -0.02f, 0), new(0.27f, 0.32f, 0), new(0.18f, 0.18f, 0.17f), p.Coat)),
        ["Wrapper"] = (m, p) => m.Pair(twist => twist.Spike(p.Head.At(90, 0) + new Vector3(0.26f, 0, 0), new(-0.36f, 0, 0), 0.5f, p.Accent)),
        ["Hem"] = (m, p) => m.Around(new(0, 0.17f, 0), 7, fold => fold.Lump(new(0, 0, 0.27f), new(0.3f, 0.34f, 0.3f), p.Coat))
            .Pair(hand => hand.Lump(p.Head.At(80, -10) * 1.06f, new(0.24f, 0.16f, 0.16f), p.Coat)),
    };

    /// <summary>
    /// Tails start at the rump and run towards -Z, without Pair, so those with a negative X swing
    /// to one side only. Ornaments repeat the end of their curl by hand: DragonTail ends at (-0.24,
    /// 0.14, -0.38) and its flame starts 0.02 below that, while the Stinger's gem starts 0.04 below
    /// its tip. Change a tip and its ornament must move too, or it will float free.
    /// </summary>
    private static Parts Tails() => new()
    {
        ["PuffTail"] = (m, p) => m.Lump(p.Rump - new Vector3(0, 0, 0.08f), new(0.24f), p.Belly),
        ["BushyTail"] = (m, p) => m.Curl(p.Rump, new(-0.1f, 0, -0.3f), new(-0.3f, 0.5f, -0.28f), new(0.12f, 0.36f, 0.05f), p.Coat, p.Belly),
        ["ThinTail"] = (m, p) => m.Curl(p.Rump, new(-0.1f, -0.02f, -0.3f), new(-0.26f, 0.38f, -0.22f), new(0.1f, 0.09f, 0.09f), p.Coat,
            p.Accent),
        ["FishTail"] = (m, p) => m.Spike(p.Rump + new Vector3(0, 0, 0.08f), new(0, 0.16f, -0.4f), 0.4f, p.Coat)
            .Cutout(Cutouts.Heart, p.Rump + new Vector3(0, 0.26f, -0.3f), 0.44f, p.Accent, new(-30, 0, 0)),
        ["Stinger"] = (m, p) => m.Curl(p.Rump, new(0, 0.4f, -0.44f), new(0, 0.72f, 0.06f), new(0.2f, 0.15f, 0.12f), p.Coat)
            .Gem(p.Rump + new Vector3(0, 0.68f, 0), new(0, 0.1f, 0.32f), 0.2f, p.Accent),
        ["DragonTail"] = (m, p) => m.Curl(p.Rump, new(-0.04f, -0.1f, -0.26f), new(-0.24f, 0.14f, -0.38f), new(0.24f, 0.15f, 0.05f), p.Coat)
            .Cutout(Cutouts.Flame, p.Rump + new Vector3(-0.24f, 0.12f, -0.38f), 0.26f, p.Accent),
    };

    /// <summary>
    /// Shared by Toadstool and AcornCap. The toadstool asks for the same blob again to paint its
    /// dots, so they lie on the very surface that was built; AcornCap keeps the centre but swaps in
    /// a smaller size.
    /// </summary>
    private static Blob Cap(PetLook pet) => new(pet.Head.Top * 0.96f, new(1.06f, 0.46f, 1));

    /// <summary>
    /// Set 0.12 behind the trunk's centre and 0.1 above it, so the shell covers the back. Its solid
    /// and its patches both come from this blob; the patches run in steps of 55 degrees, evenly
    /// about 180.
    /// </summary>
    private static Blob Shell(PetLook pet) => new(pet.Trunk.Center + new Vector3(0, 0.1f, -0.12f), new(0.84f, 0.6f, 0.74f));

    /// <summary>
    /// Lays a pink ear over one in the coat's colour. The inner size and its step forward both
    /// scale with the outer size, so the pink stands out at any size: for 0.32 it is 0.2 tall and
    /// 0.045 forward, and its bulge reaches about 0.085 where the outer ear reaches 0.064. A
    /// negative lean tips the right ear outward.
    /// </summary>
    private static MeshBuilder PointedEar(this MeshBuilder ear, PetLook pet, float size, float lean) => ear
        .Cutout(Cutouts.Ear, pet.Head.At(85, 52), size, pet.Coat, new(0, 0, lean))
        .Cutout(Cutouts.Ear, pet.Head.At(85, 52) + new Vector3(0.01f, 0.03f, size * 0.14f), size * 0.62f, Blush, new(0, 0, lean));

    /// <summary>
    /// Gives the long dictionary type a short name, so that the tables can use new() and their
    /// lambdas get their parameter types from it. The tables fill it through the indexer, so a name
    /// repeated within one table silently replaces the earlier part.
    /// </summary>
    private sealed class Parts : Dictionary<string, Func<MeshBuilder, PetLook, MeshBuilder>>;
}
