/*
 * Makes the egg models and their icons: one for each zone and a premium one. Each EggLook keeps a
 * function that is run only when its mesh is first needed. That function paints a pattern on the
 * plain oval Shell, and Tapered then narrows the result into an egg.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Portraits;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Models;

/// <summary>An egg about 1.3 units tall, standing on the origin.</summary>
public sealed class EggLook
{
    private readonly Lazy<Mesh> _mesh;

    internal EggLook(string name, Func<MeshBuilder> model)
    {
        // Runs the model once; the icon and later readers share the result.
        _mesh = new Lazy<Mesh>(() => model().Build());
        Icon = Portrait.Of(name, () => Mesh, new Sitting(384, Yaw: 0, Pitch: 10));
    }

    public Mesh Mesh => _mesh.Value;
    public Sprite Icon { get; }
}

public static class EggLooks
{
    private static readonly Blob Shell = new(new(0, 0.65f, 0), new(1, 1.3f, 1));

    /// <summary>
    /// A row's position is its zone: the first is zone 1, named Egg1. With 15 rows, OfZone throws
    /// for 0 or 16.
    /// </summary>
    private static readonly EggLook[] OfZones =
    [
        .. new (int Shell, int Marks, Func<MeshBuilder, Color, MeshBuilder> Pattern)[]
        {
            (0x9BE56B, 0xFFFFFF, Studs(Cutouts.Cog)), (0xFFD27A, 0xD9622B, Zigzag), (0x9FE0FF, 0xFFFFFF, Studs(Cutouts.Sparkle)),
            (0x3FB85A, 0xD6F55A, Studs(Cutouts.Leaf)), (0xFFFFFF, 0x2FB4F6, Stripes), (0x4D4558, 0xFF7A1F, Studs(Cutouts.Flame)),
            (0xFFB8DC, 0xFF3F7F, Studs(Cutouts.Heart)), (0x6E9E3A, 0xB58BFF, Spots), (0x7A5CE0, 0x8FF5FF, Crystals),
            (0xFF9A2E, 0x9C4A1F, Stripes), (0x8D99B5, 0xFFC928, Studs(Cutouts.Cog)), (0x4B3A73, 0x8CF55A, Zigzag),
            (0x8FCBFF, 0xFFE14A, Studs(Cutouts.Bolt)), (0xE4E6F2, 0x9CA3C7, Spots), (0x35309C, 0xFFF07A, Studs(Cutouts.Star)),
        }.Select((egg, i) => new EggLook($"Egg{i + 1}", () => Tapered(egg.Pattern(Plain(Color.Hex(egg.Shell)), Color.Hex(egg.Marks))))),
    ];

    /// <summary>
    /// Crown and wings are added after Tapered, so they keep their shape. The crown sits at 1.3 *
    /// 0.94 = 1.222, sunk into the tip.
    /// </summary>
    public static EggLook Premium { get; } = new("PremiumEgg", () => Tapered(Plain(Gold).Add(Shell.Band(-14, 10, Violet))
            .Around(Shell.Center, 6, jewel => jewel.Gem(new(0, -0.17f, 0.5f), new(0, 0.3f, 0), 0.2f, Aqua)))
        .Add(Regalia.Crown, Shell.Top * 0.94f, new(0.48f), Snow)
        .Pair(side => side.Cutout(Cutouts.Wing, new(0.4f, 0.6f, -0.1f), 0.5f, Snow)));

    /// <summary>Zones count from 1.</summary>
    public static EggLook OfZone(int zone) => OfZones[zone - 1];

    private static MeshBuilder Plain(Color color) => new MeshBuilder().Add(Shell.Solid(color, 16, 14));

    /// <summary>Narrows the top, pattern and all.</summary>
    private static MeshBuilder Tapered(MeshBuilder oval)
    {
        // Patterns are placed on the untapered Shell, so tapering must come last to keep them on
        // the surface.
        var mesh = oval.Build();
        // The indices still fit because the vertices keep their order.
        return new MeshBuilder().Add(new Mesh([.. mesh.Vertices.ToArray().Select(Taper)], [.. mesh.Indices]));

        static Vertex Taper(Vertex vertex)
        {
            // The width factor is 1.16 at the base, 1 at y = 0.64 and 0.835 at the top; height is
            // unchanged.
            var width = 1.16f - 0.25f * vertex.Position.Y;
            return vertex with { Position = vertex.Position * new Vector3(width, 1, width) };
        }
    }

    /// <summary>
    /// Three rings of five at elevations -32, 4 and 40. The integer division i / 5 picks the ring
    /// and turns each by 36, half a step, against the one below.
    /// </summary>
    private static IEnumerable<(float Yaw, float Elevation)> Scatter() =>
        Enumerable.Range(0, 15).Select(i => (i * 72f + i / 5 * 36 + 36, i / 5 * 36f - 32));

    private static MeshBuilder Spots(MeshBuilder egg, Color color) =>
        egg.Each(Scatter(), (shell, at) => shell.Add(Shell.Patch(at.Yaw, at.Elevation, 32, 26, color, 2)));

    private static MeshBuilder Stripes(MeshBuilder egg, Color color) =>
        egg.Each([-45, -9, 27], (shell, at) => shell.Add(Shell.Band(at, at + 17, color, 2)));

    /// <summary>
    /// Strokes 31 wide every 30 degrees overlap slightly. Slants alternate between -8 and 8, so the
    /// count must be even to close the ring.
    /// </summary>
    private static MeshBuilder Zigzag(MeshBuilder egg, Color color) => egg.Each(Enumerable.Range(0, 12), (shell, i) => shell
        .Add(Shell.Stroke(i * 30, -8, 31, 14, color, slant: i % 2 * 16 - 8)).Add(Shell.Patch(i * 30, 32, 11, 9, color, 2)));

    /// <summary>
    /// Each crystal aims 50 degrees above its root, so the top ring, at 40, points straight up.
    /// </summary>
    private static MeshBuilder Crystals(MeshBuilder egg, Color color) => egg.Each(Scatter(), (shell, at) =>
        shell.Gem(Shell.At(at.Yaw, at.Elevation) - Vector3.UnitY * 0.1f, (Shell.At(at.Yaw, at.Elevation + 50) - Shell.Center) * 0.55f, 0.2f,
            color));

    /// <summary>
    /// The cutout is centred first so that it turns about its middle, then set 2% outside the
    /// shell.
    /// </summary>
    private static Func<MeshBuilder, Color, MeshBuilder> Studs(Mesh cutout) => (egg, color) => egg.Each(Scatter(), (shell, at) => shell.Add(
        new MeshBuilder().Add(cutout, -cutout.Bounds.Center, Vector3.One, color).Build(),
        Shell.Center + (Shell.At(at.Yaw, at.Elevation) - Shell.Center) * 1.02f, new(0.34f), Snow, new(-0.8f * at.Elevation, at.Yaw, 0)));
}
