/*
 * Models a small scene for each location and has Portrait turn it into a sprite for the card. Each
 * scene starts from Island, whose top lies at height 0, so heights in the other methods are
 * measured from the ground. Diorama adds a posing brawler to three of them, while the bike track
 * is pictured without one. All four share one sitting, which keeps their size and angle alike.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Art.Portraits;
using Tovrask.Content.Models;
using Tovrask.Content.Models.Brawlers;
using Tovrask.Core.Scenes;

namespace Tovrask.Content.Store;

/// <summary>Each location as a toy diorama, for its card.</summary>
public static class LocationPictures
{
    private static readonly Sitting FromAbove = new(Pixels: 384, Yaw: 22, Pitch: 24);

    /// <summary>
    /// The last vector is where the brawler's feet go. The Ninja's height of 0.75 is the top of the
    /// first platform in Course, centred at 0.55 and 0.4 thick, so move the two together.
    /// </summary>
    public static IReadOnlyDictionary<LocationId, Sprite> All { get; } = new Dictionary<LocationId, Sprite>
    {
        [LocationId.Tovrask_level_1] = Diorama("Wall", BrokenWall, "Rookie", new(0, 0, 0.9f)),
        [LocationId.Lobby] = Diorama("Lobby", Square, "Daisy", new(1.1f, 0, 1.1f)),
        [LocationId.ObbyCourse] = Diorama("Obby", Course, "Ninja", new(-1.2f, 0.75f, 0.7f)),
        [LocationId.BikeTrack] = Portrait.Of("Bike", () => Track().Build(), FromAbove),
    };

    /// <summary>
    /// Scenery and brawler are put together inside the lambda, so nothing is built until Portrait
    /// calls it. The outfit must be a key of Outfits.ByName.
    /// </summary>
    private static Sprite Diorama(string name, Func<MeshBuilder> scenery, string outfit, Vector3 standsAt) => Portrait.Of(name, () =>
    {
        var diorama = new SceneObject(name);
        diorama.Show(scenery().Build());
        diorama.AddChild(Brawler.BuildPosing(Outfits.ByName[outfit])).LocalPosition = standsAt;
        return diorama;
    }, FromAbove);

    /// <summary>
    /// Two discs, both placed by their centres: the coloured one spans -0.24 to 0, and the brown
    /// one below it narrows downwards.
    /// </summary>
    private static MeshBuilder Island(Color top) => new MeshBuilder()
        .Add(Shapes.Tube(28, 2.3f, 2.3f), new(0, -0.12f, 0), new(1, 0.24f, 1), top)
        .Add(Shapes.Tube(28, 1.7f, 2.2f), new(0, -0.54f, 0), new(1, 0.6f, 1), Palette.Brown);

    private static MeshBuilder BrokenWall()
    {
        var (scene, brick, clay) = (Island(Palette.Green), new Vector3(0.68f, 0.42f, 0.5f), Color.Hex(0xF0663C));
        for (var row = 0; row < 7; row++)
        {
            // Odd rows shift by 0.35, half the spacing, to make a brick bond: even rows have six
            // bricks from -1.75 to 1.75 and odd rows five from -1.4 to 1.4.
            for (var x = -1.75f + row % 2 * 0.35f; x < 1.8f; x += 0.7f)
            {
                // Bricks within 0.8 of the middle are left out of the lowest five rows, which
                // makes the hole; the two rows above bridge it. Of those left out, only the ones
                // in even rows fly, two from each of rows 0, 2 and 4. The brick at x = 0.35 in row
                // 0 lands at 1.4, in front of the wall.
                var (at, flung) = (new Vector3(x, 0.22f + row * 0.44f, -0.5f), new Vector3(x * (4 - row * 0.1f), 0.2f + row * 0.5f, 1.2f));
                if (MathF.Abs(x) > 0.8f || row > 4)
                    scene.RoundedBox(at, brick, 0.05f, clay.Lighter(0.1f * (row % 3)));
                else if (row % 2 == 0)
                    scene.RoundedBox(flung, brick * 0.7f, 0.05f, clay.Lighter(0.25f), new(row * 20, x * 90, row * 15));
            }
        }

        return scene;
    }

    /// <summary>
    /// The water is narrower than its basin but 0.04 higher, so the blue shows inside the rim. The
    /// fountain keeps to the left because the brawler stands on the right.
    /// </summary>
    private static MeshBuilder Square() => Island(Palette.Cream)
        .Pair(side => side.RoundedBox(new(0.95f, 1.3f, -1.2f), new(0.45f, 2.6f, 0.5f), 0.1f, Palette.Purple))
        .RoundedBox(new(0, 2.7f, -1.2f), new(2.7f, 0.55f, 0.6f), 0.15f, Palette.Purple)
        .Box(new(0, 1.25f, -1.2f), new(1.5f, 2.5f, 0.1f), Palette.Pink.Lighter(0.4f))
        .Cutout(Cutouts.Star, new(0, 3, -0.85f), 1.2f, Palette.Gold)
        .Cylinder(new(-0.9f, 0.2f, 0.7f), 1.9f, 0.4f, Palette.Mist).Cylinder(new(-0.9f, 0.24f, 0.7f), 1.55f, 0.4f, Palette.Blue)
        .Cylinder(new(-0.9f, 0.7f, 0.7f), 0.3f, 0.8f, Palette.Mist).Cylinder(new(-0.9f, 1.05f, 0.7f), 0.95f, 0.18f, Palette.Mist)
        .Ball(new(-0.9f, 1.35f, 0.7f), new Vector3(0.55f, 0.75f, 0.55f), Palette.Sky);

    /// <summary>
    /// The platforms climb from 0.55 to 2 as they go round the island. The flagpole rises from the
    /// centre of the last one, so it has to move with it.
    /// </summary>
    private static MeshBuilder Course() => Island(Palette.Orange)
        .RoundedBox(new(-1.2f, 0.55f, 0.7f), new(1.4f, 0.4f, 1.4f), 0.1f, Palette.Green)
        .RoundedBox(new(0.9f, 0.9f, 1.1f), new(1.2f, 0.4f, 1.2f), 0.1f, Palette.Gold)
        .RoundedBox(new(1.6f, 1.5f, -0.3f), new(1.1f, 0.4f, 1.1f), 0.1f, Palette.Pink)
        .RoundedBox(new(0.3f, 2, -1.3f), new(1.3f, 0.4f, 1.3f), 0.1f, Palette.Purple)
        .Around(default, 7, bubble => bubble.Ball(new(0, 0, 1.8f), new Vector3(0.5f, 0.25f, 0.5f), Palette.Gold))
        .Rod(new(0.3f, 2, -1.3f), new(0.3f, 3.6f, -1.3f), 0.12f, Palette.Paper)
        .RoundedBox(new(0.85f, 3.2f, -1.3f), new(1.05f, 0.7f, 0.1f), 0.04f, Palette.Red);

    private static MeshBuilder Track()
    {
        // The bicycle's joints, all in the plane z = 0.5. The frame, wheels, saddle and handlebars
        // are placed from these points, so moving one reshapes the parts that meet there.
        var (rear, front, crank, seat, head) = (new Vector3(-1.1f, 0.8f, 0.5f), new Vector3(1.1f, 0.8f, 0.5f), new Vector3(-0.15f, 0.75f, 0.5f),
            new Vector3(-0.5f, 1.75f, 0.5f), new Vector3(0.75f, 1.8f, 0.5f));
        var bars = head + new Vector3(-0.12f, 0.45f, 0);
        (Vector3, Vector3)[] frame = [(rear, crank), (rear, seat), (crank, seat), (crank, head), (seat, head), (front, bars)];
        // The green disc stands a little higher than the wider slate one and leaves a ring of road
        // from 0.8 to 2.1 from the centre, with the dashes midway at 1.45. The flag is four
        // squares by three; adding the row number to i shifts the colours, so square 4 is white
        // above the dark square 0.
        return Island(Palette.Green)
            .Cylinder(default, 4.2f, 0.04f, Palette.Slate).Cylinder(default, 1.6f, 0.08f, Palette.Green)
            .Around(default, 10, dash => dash.Box(new(0, 0.02f, 1.45f), new(0.45f, 0.04f, 0.1f), Color.White))
            .Each([rear, front], (scene, hub) => scene.Ring(hub, 1.3f, 0.28f, Palette.Navy, new(90, 0, 0))
                .Cylinder(hub, 1.1f, 0.06f, Palette.Gold, new(90, 0, 0)))
            .Each(frame, (scene, tube) => scene.Rod(tube.Item1, tube.Item2, 0.22f, Palette.Red))
            .RoundedBox(seat + new Vector3(-0.05f, 0.15f, 0), new(0.7f, 0.22f, 0.4f), 0.1f, Palette.Navy)
            .Rod(bars - Vector3.UnitZ * 0.6f, bars + Vector3.UnitZ * 0.6f, 0.2f, Palette.Navy)
            .Rod(new(-0.6f, 0, -1.7f), new(-0.6f, 3.5f, -1.7f), 0.12f, Palette.Paper)
            .Each(Enumerable.Range(0, 12), (scene, i) => scene.Box(
                new(-0.38f + i % 4 * 0.34f, 2.6f + i / 4 * 0.34f, -1.7f), new(0.34f, 0.34f, 0.08f),
                (i + i / 4) % 2 == 0 ? Palette.Ink : Color.White));
    }
}
