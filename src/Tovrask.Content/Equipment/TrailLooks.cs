/*
 * Defines how trails look, in the shop and in the world. A TrailLook draws its picture and its
 * emblem texture once, in the constructor, from the same ribbon colours and emblem drawing; Build
 * then makes a new scene object from them on each call. TrailLooks holds the finished looks and
 * finds them by name for the gear tables and the player's model.
 */
using Tovrask.Content.Art.Icons;
using static Tovrask.Content.Art.Icons.Palette;
using static Tovrask.Content.Art.Icons.Sketch;

namespace Tovrask.Content.Equipment;

/// <summary>A trail: coloured ribbons side by side, and an emblem that is shed along them. Its picture shows both.</summary>
public sealed class TrailLook
{
    private const float Height = 0.55f;
    /// <summary>
    /// Shared by all ribbons of a trail: three get about 0.37 each, six about 0.18.
    /// </summary>
    private const float Width = 1.1f;
    private const float RibbonSeconds = 0.4f;

    private readonly Color[] _ribbons;
    /// <summary>
    /// Shared by the effects that Build makes. Its size curve clamps the sine at 0 because in
    /// floats the sine of pi comes out just below 0, and the root of that would be NaN at the end
    /// of a particle's life.
    /// </summary>
    private readonly ParticleStyle _shed;

    /// <param name="gravity">Of the shed emblems; below 0 they rise.</param>
    internal TrailLook(string name, Color[] ribbons, float gravity, Action<Sketch> emblem)
    {
        (Name, _ribbons) = (name, ribbons);
        // Drawing the picture reads _ribbons, so the field has to be set first. The emblem is
        // drawn over the ribbons, smaller and off the middle.
        Picture = Sketch.Icon($"{name} trail", sketch => DrawRibbons(sketch).Posed(67, 33, 0.62f, 10, emblem));
        _shed = new ParticleStyle
        {
            Texture = Sketch.Icon(name, emblem).Texture,
            Loops = true,
            Rate = 26,
            Life = (0.45f, 0.7f),
            Size = (0.5f, 0.8f),
            Area = new Vector3(Width * 1.3f, 0.5f, 0.2f),
            Spread = 180,
            Speed = (0.3f, 1),
            Gravity = gravity,
            Spin = (20, 140),
            SizeByAge = age => MathF.Sqrt(MathF.Max(MathF.Sin(age * MathF.PI), 0)),
        };
    }

    public string Name { get; }
    public Sprite Picture { get; }

    /// <summary>The effect, to hang on a model that stands on its origin and faces +Z.</summary>
    public SceneObject Build()
    {
        var effect = new SceneObject($"{Name}Trail") { LocalPosition = new Vector3(0, Height, -0.35f) };
        // The strip is centred on the model: three ribbons lie at about -0.37, 0 and 0.37.
        var width = Width / _ribbons.Length;
        foreach (var (i, color) in _ribbons.Index())
        {
            // Slanted, so that the stripes lie apart from the side as well as from behind.
            var offset = (i + 0.5f) * width - Width / 2;
            // The height falls by half the sideways offset, so the left one of three is raised by
            // about 0.18 and the right one lowered as much. The width is a quarter more than the
            // spacing, so that neighbours overlap.
            effect.AddChild("Ribbon", new Vector3(offset, -offset * 0.5f, 0))
                .Add(new TrailRenderer { Width = width * 1.25f, Life = RibbonSeconds, Colors = [color, color.Lighter(0.25f)] });
        }

        // The lower offset draws the emblems over the ribbons.
        effect.AddChild("Emblems").Add(new ParticleSystem { Style = _shed, SortOffset = -1 });
        return effect;
    }

    private Sketch DrawRibbons(Sketch sketch)
    {
        foreach (var (i, color) in _ribbons.Index())
        {
            // The middle of the ribbon's share, between 0 and 1: for three ribbons 1/6, 1/2 and
            // 5/6. It shifts the start, bend and end of the curve together, so the ribbons run
            // side by side.
            var along = (i + 0.5f) / _ribbons.Length;
            // Path data needs a point as the decimal mark, whatever the player's culture. The
            // middle ribbon of three gives M66 34Q36 43 25 78.
            var path = FormattableString.Invariant($"M{56 + 20 * along} {22 + 24 * along}Q{18 + 36 * along} {28 + 30 * along} {4 + 42 * along} {62 + 32 * along}");
            sketch.Tube(path, 38f / _ribbons.Length, color);
        }

        return sketch;
    }
}

/// <summary>The looks of the trails.</summary>
public static class TrailLooks
{
    /// <summary>
    /// The names are keys: a row of the Trails table must spell one exactly. Colours may repeat, as
    /// a ribbon is told by its position.
    /// </summary>
    private static readonly TrailLook[] All =
    [
        new("Breeze", [Paper, Sky, Paper], gravity: -1, s => s
            .Solid("M26 76A18 18 0 0 1 24 40A25 25 0 0 1 72 38A19 19 0 0 1 74 76Z", Color.White)),
        new("Leaves", [Green, Color.Hex(0xC4F04A), Color.Hex(0x22A04A)], gravity: 2, s => s
            .Solid("M14 86C4 36 40 12 88 12C90 62 64 94 14 86Z", Green).Line("M24 76L66 34", 5, Color.Hex(0x1C7F3A))),
        new("Bubbles", [Teal, Sky, Blue], gravity: -5, s => s
            .Solid(Circle(50, 50, 38), Sky.Lighter(0.4f)).Line("M27 46Q29 30 45 26", 8, Color.White)),
        new("Hearts", [Pink, Paper, Red], gravity: -3, s => s.Solid("M50 88C-14 48 18 -6 50 28C82 -6 114 48 50 88Z", Pink, plump: 2)),
        new("Blaze", [Red, Gold, Orange], gravity: -9, s => s
            .Solid("M52 6C58 30 84 42 82 64C80 100 20 100 18 64C18 50 26 42 30 32L40 44C46 32 44 20 52 6Z", Orange)
            .Patch("M50 52C70 70 64 84 50 84C36 84 30 70 50 52Z", Gold.Lighter(0.3f))),
        new("Lightning", [Gold, Blue, Gold], gravity: 0, s => s.Solid("M62 6L20 56H45L36 94L82 40H55Z", Gold, plump: 2)),
        new("Stardust", [Purple, Navy, Pink, Purple], gravity: -1, s => s.Solid(Burst(50, 50, 44, 16, points: 4), Cream, plump: 2)),
        new("Rainbow", [Red, Orange, Gold, Green, Blue, Purple], gravity: 1, s => s.Solid(Burst(50, 54, 41, 21), Gold, plump: 4)),
    ];

    /// <summary>
    /// The match is case-sensitive. An unknown name gives null, which GearTables reports as a
    /// problem of the row.
    /// </summary>
    public static TrailLook? Named(string name) => Array.Find(All, look => look.Name == name);
}
