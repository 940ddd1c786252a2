/*
 * Paints the wheel's face and its pointer in code. Face lays down one sector for each colour, then
 * the rings of the rim, then the bulbs, and each layer covers the edges of the one before. All of
 * it goes through SVG path texts, which Stroke and DrawSector parse. Static initialisers run from
 * top to bottom, so Colors has to stay above Face, whose painting reads it.
 */
using SkiaSharp;
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using static Tovrask.Progression.Roulette.RouletRewardCollection;

namespace Tovrask.Content.Rewards;

/// <summary>The pictures of the lucky wheel.</summary>
public static class WheelArt
{
    private const int Pixels = 640;
    private const float Middle = Pixels / 2f;
    private const float FaceRadius = 276;
    /// <summary>
    /// The widest rim stroke is 50, so it reaches from 269 to 319: over the edge of the face at
    /// 276, and just inside the picture's half width of 320.
    /// </summary>
    private const float RimRadius = 294;
    /// <summary>
    /// A multiple of four is even, so the two bulb colours still alternate where the ring closes.
    /// </summary>
    private const int Bulbs = 4 * Sectors;

    /// <summary>Clockwise from the top.</summary>
    public static IReadOnlyList<Color> Colors { get; } = [Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange, Palette.Red];

    public static Sprite Face { get; } = new("Wheel", Painting.Texture(Pixels, Pixels, canvas =>
    {
        foreach (var (index, color) in Colors.Index())
            DrawSector(canvas, index * SectorDegrees, color);

        Stroke(canvas, Sketch.Circle(Middle, Middle, FaceRadius - 10), 14, Palette.Ink with { A = 0.2f });
        // From wide to narrow, so that each stroke leaves a border of the one below. The gold lies
        // 3 further out, which leaves 7.5 of orange on the inside and 1.5 on the outside.
        Stroke(canvas, Sketch.Circle(Middle, Middle, RimRadius), 50, Palette.Ink);
        Stroke(canvas, Sketch.Circle(Middle, Middle, RimRadius), 37, Palette.Orange);
        Stroke(canvas, Sketch.Circle(Middle, Middle, RimRadius + 3), 28, Palette.Gold);
        for (var i = 0; i < Bulbs; i++)
        {
            // A line of almost no length with round caps comes out as a dot as wide as the stroke.
            var dot = $"M{Sketch.Polar(Middle, Middle, RimRadius, 360f * i / Bulbs)}h0.01";
            Stroke(canvas, dot, 25, Palette.Brown);
            Stroke(canvas, dot, 19, i % 2 == 0 ? Color.White : Palette.Pink.Lighter(0.4f));
        }
    }));

    public static Sprite Pointer { get; } = Sketch.Icon("WheelPointer", sketch => sketch
        .Solid("M50 95L27 44A26 26 0 1 1 73 44Z", Palette.Red)
        .Solid(Sketch.Circle(50, 32, 10), Palette.Cream));

    private static void DrawSector(SKCanvas canvas, float degrees, Color color)
    {
        // The angle given is the sector's middle, so the first sector is centred on the top and
        // does not begin there.
        var (from, to) = (Edge(degrees - SectorDegrees / 2), Edge(degrees + SectorDegrees / 2));
        // The arc flags choose the short way round, clockwise, which holds as long as a sector is
        // under half a circle.
        var outline = $"M{Middle} {Middle}L{from}A{FaceRadius} {FaceRadius} 0 0 1 {to}Z";
        using var path = SKPath.ParseSvgPathData(outline);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(Middle, Middle), FaceRadius, [color.Lighter(0.65f).ToSkia(), color.ToSkia()], [0.1f, 0.85f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
        Stroke(canvas, outline, 5, Palette.Ink);

        static string Edge(float angle) => Sketch.Polar(Middle, Middle, FaceRadius, angle);
    }

    private static void Stroke(SKCanvas canvas, string line, float width, Color color)
    {
        using var path = SKPath.ParseSvgPathData(line);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = color.ToSkia() };
        canvas.DrawPath(path, paint);
    }
}
