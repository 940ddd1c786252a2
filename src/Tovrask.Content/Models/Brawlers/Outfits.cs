/*
 * Holds a table of character outfits, each made of plain colours and functions that add shapes to
 * a joint's mesh. Initialising the class creates the outfits but builds no mesh: the functions run
 * when an outfit's Meshes is first read, and the result stays with that outfit. Head and Chest
 * functions receive a builder that already holds the skull or torso, while Shoulder, Cape, Plume
 * and Tail start from an empty one. The extension methods at the end draw details that several
 * outfits share, and their coat numbers decide which painted layer lies on top.
 */
using Tovrask.Content.Art;
using static Tovrask.Content.Models.Brawlers.BodyMeshes;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Models.Brawlers;

/// <summary>The wardrobe. The camera is mostly behind the player, so each outfit has something to show there.</summary>
public static class Outfits
{
    /// <summary>
    /// The colours must stay above ByName. Static initializers run in textual order and ByName's
    /// reads them at once, for instance in Skin = Fair, so a colour declared below it would still
    /// hold its default value there.
    /// </summary>
    private static readonly Color Fair = Color.Hex(0xFFCFA3);
    private static readonly Color Tan = Color.Hex(0xE8A672);
    private static readonly Color Brown = Color.Hex(0xA9693F);
    private static readonly Color Pink = Color.Hex(0xFF5FA8);
    private static readonly Color Teal = Color.Hex(0x19C3B1);
    private static readonly Color Night = Color.Hex(0x363A63);
    private static readonly Color Chestnut = Color.Hex(0x6E3B1E);
    /// <summary>
    /// Larger than the skull at the sides, top and back but set 0.07 back. Its front ends at -0.07
    /// + 0.385 = 0.315, behind the skull's 0.37, so the face stays uncovered.
    /// </summary>
    private static readonly Blob Hair = new(new(0, 0.42f, -0.07f), new(0.92f, 0.7f, 0.77f), 2.8f);

    /// <summary>
    /// The keys are the property names, so renaming a property changes the key to look up. Each
    /// property makes a new Outfit whenever it is read; the table reads each once and keeps that
    /// instance, and with it the cached meshes. A new outfit needs an entry here as well as a
    /// property.
    /// </summary>
    public static IReadOnlyDictionary<string, Outfit> ByName { get; } = new Dictionary<string, Outfit>
    {
        [nameof(Rookie)] = Rookie,
        [nameof(Daisy)] = Daisy,
        [nameof(Skater)] = Skater,
        [nameof(Ninja)] = Ninja,
        [nameof(Pirate)] = Pirate,
        [nameof(Panda)] = Panda,
        [nameof(Viking)] = Viking,
        [nameof(Astronaut)] = Astronaut,
        [nameof(Robot)] = Robot,
        [nameof(Wizard)] = Wizard,
        [nameof(Dragon)] = Dragon,
        [nameof(King)] = King,
    };

    /// <summary>
    /// The hair spikes fan out from the middle. At x = 0.24 a front spike leans 0.12 sideways and
    /// rises 0.3 - 0.048 = 0.252, while the middle one stands straight at 0.3.
    /// </summary>
    private static Outfit Rookie => new()
    {
        Skin = Fair,
        Shirt = Blue,
        Trousers = Night,
        Shoes = Red,
        Belt = Red,
        Head = head => head.Features(Chestnut).Ears(Fair).Add(Hair.Solid(Chestnut, 12, 8))
            .RoundedBox(new(0, 0.56f, -0.03f), new(0.9f, 0.11f, 0.8f), 0.055f, Red).Bead(new(0, 0.56f, -0.46f), 0.16f, Red)
            .Each([-0.24f, 0, 0.24f], (hair, x) => hair
                .Spike(new(x, 0.62f, 0.18f), new(x * 0.5f, 0.3f - MathF.Abs(x) * 0.2f, 0.1f), 0.34f, Chestnut)
                .Spike(new(x, 0.64f, -0.16f), new(x * 0.6f, 0.27f - MathF.Abs(x) * 0.2f, -0.16f), 0.36f, Chestnut)),
        Plume = knot => knot.Pair(ribbon => ribbon.Cutout(Cutouts.Leaf, default, 0.42f, Red, new(22, 0, -155))),
        Chest = chest => chest.Badges(Cutouts.Star, Gold),
    };

    /// <summary>
    /// The hanging curl starts at the centre of the Pink bead, which hides the joint. A Curl's
    /// later points are offsets from its start, so this one ends at (0.7, 0.18, -0.2). The flower
    /// is added outside Pair because it sits on one side only.
    /// </summary>
    private static Outfit Daisy => new()
    {
        Skin = Tan,
        Shirt = Pink,
        Trousers = Snow,
        Shoes = Violet,
        Belt = Violet,
        Socks = Lemon,
        Head = head => head.Features(Orange).Add(Hair.Solid(Gold, 12, 8))
            .Pair(side => side.Bead(new(0.17f, 0.62f, 0.24f), new Vector3(0.46f, 0.2f, 0.3f), Gold, new(0, 0, -18))
                .Bead(new(0.42f, 0.66f, -0.12f), 0.17f, Pink)
                .Curl(new(0.42f, 0.66f, -0.12f), new(0.36f, 0.2f, 0), new(0.28f, -0.48f, -0.08f), new(0.1f, 0.3f, 0.03f), Gold))
            .Around(new(-0.24f, 0.72f, 0.3f), 6, petal => petal.Cutout(Cutouts.Leaf, default, 0.18f, Snow, new(90, 0, 0)), new(60, 0, 0))
            .Bead(new(-0.24f, 0.73f, 0.32f), 0.1f, Orange),
        Chest = chest => chest.Badges(Cutouts.Heart, Snow).Add(Shapes.Tube(12, 0.5f, 0.34f), new(0, -0.15f, 0), new(0.92f, 0.2f, 0.74f), Pink),
    };

    /// <summary>
    /// The skateboard is built as a mesh of its own around the origin, so that deck, bolt and
    /// wheels tilt by 35 degrees as one piece when it is hung behind the torso. Two heights times
    /// one Pair give the four wheels. The hair band runs from yaw 90 to 270, the back half only, to
    /// keep the face clear.
    /// </summary>
    private static Outfit Skater => new()
    {
        Skin = Brown,
        Shirt = Green,
        Trousers = Blue,
        Shoes = Orange,
        Belt = Snow,
        Sleeves = Lemon,
        Socks = Blue,
        Head = head => head.Features(Ink).Ears(Brown).Add(Skull.Band(-18, 35, Chestnut, 2, 90, 270))
            .Add(new Blob(new(0, 0.63f, -0.01f), new(0.88f, 0.36f, 0.78f), 2.6f).Solid(Orange, 12, 6))
            .Bead(new(0, 0.56f, -0.46f), new Vector3(0.62f, 0.08f, 0.56f), Snow, new(-8, 0, 0)).Bead(new(0, 0.81f, 0), 0.1f, Snow),
        Chest = chest => chest.Badges(Cutouts.Bolt, Lemon)
            .Add(new MeshBuilder().Add(new Blob(default, new(0.34f, 1, 0.07f), 3).Solid(Violet, 8, 8))
                .Cutout(Cutouts.Bolt, new(0, 0, -0.04f), 0.34f, Aqua)
                .Each([-0.3f, 0.3f], (board, y) =>
                    board.Pair(wheel => wheel.Cylinder(new(0.12f, y, -0.09f), 0.13f, 0.08f, Lemon, new(0, 0, 90))))
                .Build(), new(0, 0.17f, -0.36f), Vector3.One, Snow, new(0, 0, 35)),
    };

    /// <summary>
    /// Skin is Night, so the skull itself is the mask and the face is a strip of Fair painted on
    /// coat 3; Eyes(4) and Brows(4) go above it. Fists needs its own colour for the same reason.
    /// One sword is described and Pair crosses it with its mirror image. The blade climbs at about
    /// 43 degrees, so the guard is turned by 43 - 90 = -47 to lie across it.
    /// </summary>
    private static Outfit Ninja => new()
    {
        Skin = Night,
        Shirt = Night,
        Trousers = Night,
        Shoes = Slate,
        Belt = Violet,
        Socks = Steel,
        Fists = Fair,
        Head = head => head.Add(Skull.Stroke(0, 1, 84, 32, Fair, coat: 3, curve: 0.01f)).Eyes(4).Brows(Ink, 4)
            .RoundedBox(new(0, 0.57f, 0), new(0.84f, 0.1f, 0.74f), 0.05f, Violet).Cutout(Cutouts.Sparkle, new(0, 0.58f, 0.38f), 0.24f, Steel),
        Plume = knot => knot.Bead(new(0, 0, 0.06f), 0.15f, Violet)
            .Pair(ribbon => ribbon.Cutout(Cutouts.Leaf, new(0, 0, 0.04f), 0.5f, Violet, new(25, 0, -162))),
        Chest = chest => chest.Hoop(new(0, 0.5f, 0), 0.48f, 0.14f, Violet).Add(Torso.Stroke(0, 0, 70, 12, Violet, slant: 28))
            .Pair(sword => sword.Rod(new(-0.34f, -0.1f, -0.29f), new(0.36f, 0.55f, -0.31f), 0.09f, Steel)
                .Bead(new(0.36f, 0.55f, -0.31f), new Vector3(0.24f, 0.06f, 0.2f), Gold, new(0, 0, -47))
                .Rod(new(0.36f, 0.55f, -0.31f), new(0.6f, 0.77f, -0.33f), 0.09f, Red)),
    };

    /// <summary>
    /// Features has already painted both eyes on coats 2 and 3, so the eye patch covers one of them
    /// from coat 6, with its strap just below on coat 5. The shirt bands are 12 high and start 24
    /// apart, which leaves gaps as wide as the stripes: -28 to -16, -4 to 8, 20 to 32.
    /// </summary>
    private static Outfit Pirate => new()
    {
        Skin = Tan,
        Shirt = Snow,
        Trousers = Wood,
        Shoes = Ink,
        Belt = Ink,
        Socks = Red,
        Head = head => head.Features(Ink).Ears(Tan).Add(Skull.Band(-20, 45, Red, 2, 90, 270))
            .Add(Skull.Patch(24, 1, 28, 30, Ink, 6)).Add(Skull.Stroke(10, 12, 110, 4, Ink, slant: -22, coat: 5))
            .Hoop(new(-0.46f, 0.17f, 0), 0.12f, 0.035f, Gold, new(90, 0, 0))
            .Bead(new(0, 0.76f, 0), new Vector3(0.8f, 0.52f, 0.6f), Night).Bead(new(0, 0.64f, 0), new Vector3(1.02f, 0.14f, 0.94f), Gold)
            .Pair(brim => brim.Curl(new(0, 0.74f, 0), new(0.5f, -0.14f, 0), new(0.68f, 0.14f, 0), new(0.6f, 0.4f, 0.06f), Night))
            .Bead(new(0, 0.83f, 0.28f), new Vector3(0.2f, 0.18f, 0.08f), Snow)
            .Pair(bone => bone.Rod(new(-0.15f, 0.72f, 0.3f), new(0.15f, 0.9f, 0.26f), 0.045f, Snow)
                .Bead(new(0.04f, 0.84f, 0.315f), 0.05f, Ink)),
        Plume = knot => knot.Curl(new(0, -0.1f, 0.1f), new(0, 0, -0.2f), new(0, -0.42f, -0.16f), new(0.12f, 0.2f, 0.03f), Ink),
        Chest = chest => chest.Each([-28, -4, 20], (shirt, at) => shirt.Add(Torso.Band(at, at + 12, Red))),
    };

    /// <summary>
    /// The eye surrounds are stacked: Night on coat 2, a smaller Snow patch on 3, then Eyes(3) on 4
    /// and 5. Features is left out, since its eyes would start on coat 2 and end up among these
    /// layers. Both leaves share one point near the cane's upper end and differ only in lean.
    /// </summary>
    private static Outfit Panda => new()
    {
        Skin = Snow,
        Shirt = Night,
        Trousers = Snow,
        Shoes = Night,
        Belt = Green,
        Sleeves = Night,
        Socks = Night,
        Fists = Night,
        Head = head => head.Pair(side => side.Add(Skull.Patch(28, -3, 38, 44, Night, 2)).Add(Skull.Patch(24, 0, 20, 28, Snow, 3))
                .Bead(new(0.34f, 0.7f, -0.02f), new Vector3(0.32f, 0.32f, 0.16f), Night))
            .Eyes(3).Smile().Bead(Skull.At(0, -10), new Vector3(0.12f, 0.08f, 0.08f), Ink),
        Chest = chest => chest.Add(Torso.Band(-50, 12, Snow))
            .Rod(new(-0.3f, -0.15f, -0.3f), new(0.52f, 0.85f, -0.42f), 0.11f, Green)
            .Each([-10, -75], (cane, lean) => cane.Cutout(Cutouts.Leaf, new(0.5f, 0.8f, -0.42f), 0.36f, Green.Lighter(0.25f), new(0, 0, lean))),
        Tail = tail => tail.Bead(new(0, 0, -0.06f), 0.25f, Night),
    };

    /// <summary>
    /// The shield's layers each reach a little further back than the last, so that none is buried:
    /// the Steel disc ends at z = -0.29 - 0.035 = -0.325, the Red one at -0.34, and the emblem lies
    /// at -0.345. The beard band spans yaw 67.5 to 292.5, further forward than a plain half turn.
    /// </summary>
    private static Outfit Viking => new()
    {
        Skin = Fair,
        Shirt = Teal,
        Trousers = Wood,
        Shoes = Chestnut,
        Belt = Chestnut,
        Socks = Ivory,
        Head = head => head.Features(Orange).Add(Skull.Band(-35, 35, Orange, 3, 67.5f, 292.5f))
            .Bead(new(0, 0.62f, 0), new Vector3(0.92f, 0.56f, 0.84f), Steel).RoundedBox(new(0, 0.56f, 0), new(0.9f, 0.11f, 0.8f), 0.055f, Gold)
            .Pair(side => side.Curl(new(0.36f, 0.68f, 0), new(0.34f, 0, 0), new(0.3f, 0.42f, 0), new(0.22f, 0.17f, 0.02f), Ivory)
                .Curl(new(0.3f, 0.18f, 0.24f), new(-0.02f, -0.2f, 0.14f), new(-0.2f, -0.3f, 0.14f), new(0.16f, 0.24f, 0.08f), Orange))
            .Bead(new(0, -0.02f, 0.33f), new Vector3(0.42f, 0.3f, 0.2f), Orange),
        Shoulder = arm => arm.Lump(new(0.02f, 0.04f, 0), new(0.38f, 0.26f, 0.38f), Ivory),
        Chest = chest => chest.Cylinder(new(0, 0.2f, -0.29f), 0.7f, 0.07f, Steel, new(90, 0, 0))
            .Cylinder(new(0, 0.2f, -0.3f), 0.58f, 0.08f, Red, new(90, 0, 0))
            .Cutout(Cutouts.Sparkle, new(0, 0.2f, -0.345f), 0.58f, Ivory).Bead(new(0, 0.2f, -0.37f), 0.16f, Gold),
    };

    /// <summary>
    /// Skin is Snow, so the skull serves as the helmet, and the face is a Brown patch on coat 3
    /// with the eyes and smile above it. Cylinders and cones are placed by their middles: a tank
    /// 0.4 tall at y = 0.2 ends at 0.4, just where the cone, 0.18 tall at 0.49, begins.
    /// </summary>
    private static Outfit Astronaut => new()
    {
        Skin = Snow,
        Shirt = Snow,
        Trousers = Snow,
        Shoes = Orange,
        Belt = Blue,
        Fists = Orange,
        Head = head => head.Add(Skull.Patch(0, -3, 112, 78, Blue)).Add(Skull.Patch(0, -3, 98, 66, Brown, 3)).Eyes(3).Smile(5)
            .Pair(side => side.Cylinder(new(0.44f, 0.34f, 0), 0.3f, 0.1f, Orange, new(0, 0, 90)))
            .Rod(new(0.46f, 0.4f, 0), new(0.5f, 0.88f, 0), 0.035f, Steel).Bead(new(0.5f, 0.9f, 0), 0.12f, Red)
            .Cutout(Cutouts.Star, new(0, 0.38f, -0.375f), 0.3f, Blue),
        Chest = chest => chest.Box(new(0, 0.24f, 0.25f), new(0.3f, 0.18f, 0.05f), Slate)
            .Each([(-0.09f, Red), (0, Gold), (0.09f, Aqua)], (panel, key) => panel.Box(new(key.Item1, 0.24f, 0.27f), new(0.06f), key.Item2))
            .Pair(jet => jet.Cylinder(new(0.15f, 0.2f, -0.36f), 0.26f, 0.4f, Steel).Cone(new(0.15f, 0.49f, -0.36f), 0.26f, 0.18f, Red)
                .Spike(new(0.15f, 0, -0.36f), new(0, -0.32f, -0.04f), 0.2f, Gold)),
    };

    /// <summary>
    /// The eyes and mouth are Aqua shapes on coat 4, above the Ink screen, so the shared face
    /// helpers aren't used. The vents are painted at yaw 180, the back of the head. The rod starts
    /// inside the torso, whose back is at z = -0.25, so the wind-up key has no gap at its root.
    /// </summary>
    private static Outfit Robot => new()
    {
        Skin = Steel,
        Shirt = Orange,
        Trousers = Slate,
        Shoes = Orange,
        Belt = Aqua,
        Sleeves = Slate,
        Head = head => head.Add(Skull.Patch(0, -2, 104, 62, Ink)).Add(Skull.Stroke(0, -20, 28, 5, Aqua, 6, coat: 4))
            .Pair(side => side.Add(Skull.Patch(22, 4, 17, 24, Aqua, 4)).Cylinder(new(0.45f, 0.34f, 0), 0.28f, 0.12f, Orange, new(0, 0, 90))
                .Cutout(Cutouts.Bolt, new(0.53f, 0.66f, 0), 0.46f, Gold))
            .Each([-12, 2, 16], (vent, at) => vent.Add(Skull.Stroke(180, at, 50, 7, Slate)))
            .Rod(Skull.Top, new(0, 0.88f, 0), 0.05f, Slate).Bead(new(0, 0.92f, 0), 0.16f, Red),
        Shoulder = arm => arm.RoundedBox(new(0.03f, 0.03f, 0), new(0.34f, 0.24f, 0.36f), 0.08f, Steel),
        Chest = chest => chest.Add(Torso.Patch(0, 5, 50, 54, Ink)).Cutout(Cutouts.Heart, new(0, 0.26f, 0.26f), 0.2f, Aqua)
            .Rod(new(0, 0.22f, -0.2f), new(0, 0.22f, -0.46f), 0.09f, Gold)
            .Pair(key => key.Hoop(new(0.15f, 0.22f, -0.46f), 0.22f, 0.08f, Gold, new(90, 0, 0))),
    };

    /// <summary>
    /// The hat's tip lies at its start plus the last offset, (0.3, 1.26, -0.16), and the star is
    /// placed beside it; move both together. The signs on the cape go further back the lower they
    /// are, from z = -0.15 at y = -0.3 to -0.23 at -0.68, to follow the slant that Cloak gives the
    /// cloth.
    /// </summary>
    private static Outfit Wizard => new()
    {
        Skin = Fair,
        Shirt = Violet,
        Trousers = Violet,
        Shoes = Gold,
        Belt = Gold,
        Sleeves = Violet,
        Socks = Night,
        Head = head => head.Features(Snow).Add(Skull.Band(-40, 40, Snow, 3, 67.5f, 292.5f))
            .Curl(new(0, 0.06f, 0.24f), new(0, -0.16f, 0.16f), new(0, -0.42f, 0.18f), new(0.42f, 0.36f, 0.02f), Snow)
            .Cylinder(new(0, 0.62f, 0), 1.24f, 0.05f, Violet, new(-6, 0, 0)).Cylinder(new(0, 0.68f, 0), 0.8f, 0.12f, Gold, new(-6, 0, 0))
            .Curl(new(0, 0.66f, 0), new(0, 0.56f, 0), new(0.3f, 0.6f, -0.16f), new(0.8f, 0.3f, 0.04f), Violet)
            .Cutout(Cutouts.Star, new(0.36f, 1.22f, -0.18f), 0.24f, Lemon),
        Chest = chest => chest.Add(Shapes.Tube(12, 0.5f, 0.36f), new(0, -0.17f, 0), new(0.86f, 0.24f, 0.68f), Violet),
        Cape = cape => cape.Cloak(Night, Violet).Cutout(Cutouts.Star, new(0.1f, -0.52f, -0.2f), 0.28f, Lemon)
            .Cutout(Cutouts.Sparkle, new(-0.15f, -0.3f, -0.15f), 0.2f, Aqua).Cutout(Cutouts.Sparkle, new(-0.2f, -0.68f, -0.23f), 0.16f, Lemon),
    };

    /// <summary>
    /// Each crest spike grows from a point on the back of the skull along the line from the skull's
    /// centre, so it stands square to the head at any height. The flame repeats the tail's end
    /// offset, (0, 0.04, -0.72), almost exactly and must move with it.
    /// </summary>
    private static Outfit Dragon => new()
    {
        Skin = Red,
        Shirt = Red,
        Trousers = Red,
        Shoes = Night,
        Belt = Gold,
        Head = head => head.Pair(side => side.Add(Skull.Patch(25, 3, 25, 32, Lemon))
                .Curl(new(0.24f, 0.62f, 0), new(0.16f, 0.24f, 0.04f), new(0.16f, 0.42f, -0.22f), new(0.2f, 0.14f, 0.02f), Gold)
                .Cutout(Cutouts.BatWing, new(0.4f, 0.3f, 0), 0.3f, Orange, new(0, 25, 0))
                .Spike(new(0.13f, 0.1f, 0.45f), new(0, -0.11f, 0), 0.07f, Snow).Bead(new(0.08f, 0.23f, 0.51f), 0.05f, Ink))
            .Eyes(2).Brows(Ink, 2).RoundedBox(new(0, 0.18f, 0.38f), new(0.42f, 0.2f, 0.28f), 0.09f, Orange)
            .Each([80, 45, 10], (crest, at) => crest.Spike(Skull.At(180, at), (Skull.At(180, at) - Skull.Center) * 0.5f, 0.2f, Gold)),
        Chest = chest => chest.Add(Torso.Patch(0, 0, 70, 90, Lemon))
            .Pair(wing => wing.Cutout(Cutouts.BatWing, new(0.08f, 0.26f, -0.27f), 0.85f, Orange, new(0, 24, 8))),
        Tail = tail => tail.Curl(default, new(0, -0.3f, -0.4f), new(0, 0.04f, -0.72f), new(0.32f, 0.2f, 0.07f), Red)
            .Cutout(Cutouts.Flame, new(0, 0.02f, -0.72f), 0.34f, Gold),
    };

    /// <summary>
    /// The crown sits at y = 0.64, below the top of the hair at 0.77, so its rim is sunk in and
    /// doesn't float. The cog is tilted by the same 12 degrees as the cloak to lie flat on it.
    /// </summary>
    private static Outfit King => new()
    {
        Skin = Tan,
        Shirt = Gold,
        Trousers = Snow,
        Shoes = Gold,
        Belt = Red,
        Sleeves = Snow,
        Socks = Gold,
        Fists = Gold,
        Head = head => head.Features(Ivory).Add(Hair.Solid(Ivory, 12, 8)).Add(Regalia.Crown, new(0, 0.64f, 0), new(0.8f), Snow),
        Shoulder = arm => arm.Bead(new(0.04f, 0.04f, 0), new Vector3(0.4f, 0.26f, 0.38f), Gold)
            .Gem(new(0.08f, 0.08f, 0), new(0.14f, 0.22f, 0), 0.13f, Aqua),
        Chest = chest => chest.Hoop(new(0, 0.5f, -0.02f), 0.52f, 0.17f, Snow).Gem(new(0, 0.1f, 0.25f), new(0, 0.26f, 0), 0.2f, Red)
            .Pair(wing => wing.Cutout(Cutouts.Wing, new(0.2f, 0.36f, -0.27f), 0.8f, Snow, new(0, 14, 0))),
        Cape = cape => cape.Cloak(Red, Snow).Cutout(Cutouts.Cog, new(0, -0.42f, -0.185f), 0.4f, Gold, new(12, 0, 0)),
    };

    /// <summary>
    /// The everyday face, painted straight on the skin with 1 as the base coat. Faces on a mask or
    /// screen call Eyes, Brows and Smile themselves with higher coats.
    /// </summary>
    private static MeshBuilder Features(this MeshBuilder head, Color brows) =>
        head.Eyes(1).Brows(brows, 1).Smile().Pair(cheek => cheek.Add(Skull.Patch(38, -17, 17, 10, Blush)));

    /// <summary>
    /// Pass the highest coat already painted there; the eye takes the next and its shine the one
    /// after. Each is used instead of Pair so that both shines shift the same way, to yaw -21.5 and
    /// 26.5, where mirroring would turn them against each other.
    /// </summary>
    private static MeshBuilder Eyes(this MeshBuilder head, int coat) => head.Each([-24, 24], (face, yaw) => face
        .Add(Skull.Patch(yaw, 0, 16, 24, Ink, coat + 1)).Add(Skull.Patch(yaw + 2.5f, 5, 7, 8, Snow, coat + 2)));

    /// <summary>
    /// Shares the first coat of Eyes, one above the given number.
    /// </summary>
    private static MeshBuilder Brows(this MeshBuilder head, Color color, int coat) =>
        head.Pair(brow => brow.Add(Skull.Stroke(24, 18, 20, 4.5f, color, slant: 1.2f, coat: coat + 1)));

    /// <summary>
    /// Unlike in Eyes and Brows, the coat is used as given, so it must itself be higher than
    /// whatever lies beneath the mouth.
    /// </summary>
    private static MeshBuilder Smile(this MeshBuilder head, int coat = 2) => head.Add(Skull.Stroke(0, -25, 26, 4.5f, Ink, 6, coat: coat));

    /// <summary>
    /// The skull is 0.86 wide, so x = 0.43 centres the ear on its side, half sunk in. A trim can't
    /// see its outfit, so the skin colour has to be passed again.
    /// </summary>
    private static MeshBuilder Ears(this MeshBuilder head, Color color) =>
        head.Pair(ear => ear.Bead(new(0.43f, 0.29f, 0.04f), new Vector3(0.13f, 0.19f, 0.13f), color));

    /// <summary>
    /// The torso is 0.5 deep, which puts its front and back at z = 0.25 and -0.25. The sign on the
    /// back is the larger one.
    /// </summary>
    private static MeshBuilder Badges(this MeshBuilder chest, Mesh sign, Color color) =>
        chest.Cutout(sign, new(0, 0.25f, 0.25f), 0.26f, color).Cutout(sign, new(0, 0.24f, -0.25f), 0.4f, color);

    /// <summary>
    /// Cloth and hem share a 12 degree tilt, and the hem's place follows from it: half the cloth's
    /// length, 0.42, along the slant from (-0.4, -0.09) in Y and Z reaches about (-0.81, -0.18).
    /// Changing the tilt or length means moving the hem and the signs outfits put on the cape.
    /// </summary>
    private static MeshBuilder Cloak(this MeshBuilder cape, Color cloth, Color hem) => cape
        .Add(Shapes.Tube(8, 0.5f, 0.27f), new(0, -0.4f, -0.09f), new(0.9f, 0.84f, 0.16f), cloth, new(12, 0, 0))
        .Add(Shapes.Tube(8, 0.5f, 0.48f), new(0, -0.82f, -0.18f), new(0.95f, 0.09f, 0.2f), hem, new(12, 0, 0));
}
