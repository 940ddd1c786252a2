/*
 * Supplies the base particle looks that effects copy with a with-expression and then size, time
 * and colour. A look is either a small lit box or a texture painted once on a square canvas, in
 * white and grey, so that its colour can come from the style. The painters at the end place their
 * shapes through Polar and take their paint from Brush, except the haze, which needs a gradient.
 * The age curves run from 0 at a particle's birth to 1 at its death.
 */
using SkiaSharp;
using Tovrask.Content.Art;

namespace Tovrask.Content.Effects;

/// <summary>The kinds of particle that effects are mixed from. Solid ones shrink away instead of fading, like toys.</summary>
internal static class Bits
{
    private const int Pixels = 128;

    public static ParticleStyle Chunks { get; } = new()
    {
        Mesh = new MeshBuilder().Box(default, new Vector3(1, 0.7f, 0.55f), Color.White).Build(),
        Material = Surfaces.Toy,
        Colors = [Color.White, new(0.85f, 0.85f, 0.85f), new(0.7f, 0.7f, 0.7f)],
        Gravity = 26,
        Spin = (150, 520),
        SizeByAge = ShrinkLate,
    };

    /// <summary>
    /// Copies Chunks, so it must stay declared below it: static initializers run from top to
    /// bottom. Spin and the late shrinking are inherited.
    /// </summary>
    public static ParticleStyle Paper { get; } = Chunks with
    {
        Mesh = new MeshBuilder().Box(default, new Vector3(1, 0.6f, 0.06f), Color.White).Build(),
        Material = Surfaces.Glow,
        Colors = [Color.Hex(0xFF4D6D), Color.Hex(0xFFD23F), Color.Hex(0x3DDC84), Color.Hex(0x3DB8FF), Color.Hex(0xB66DFF), Color.White],
        Gravity = 8,
        Drag = 2.6f,
    };

    /// <summary>
    /// The opacity falls from 0.95 through 0.8 at half its life to 0.35, not to 0; it is Swell that
    /// brings a puff to nothing.
    /// </summary>
    public static ParticleStyle Puffs { get; } = new()
    {
        Texture = Painting.Texture(Pixels, Pixels, PaintCloud),
        Colors = [Color.White, Color.Hex(0xF3EDE2)],
        Drag = 5,
        Gravity = -1.5f,
        Spin = (20, 90),
        SizeByAge = Swell,
        OpacityByAge = age => 0.95f - 0.6f * age * age,
    };

    public static ParticleStyle Stars { get; } = new()
    {
        Texture = Painting.Texture(Pixels, Pixels, canvas => PaintStar(canvas, points: 5, waist: 0.5f)),
        Colors = [Color.Hex(0xFFE14D), Color.Hex(0xFFB02E), Color.White],
        Drag = 4,
        Gravity = 6,
        Spin = (180, 500),
        SizeByAge = ShrinkLate,
    };

    /// <summary>
    /// The sine takes the size from 0 to full at half its life and back, so looping effects show no
    /// sudden births or deaths.
    /// </summary>
    public static ParticleStyle Glints { get; } = new()
    {
        Texture = Painting.Texture(Pixels, Pixels, canvas => PaintStar(canvas, points: 4, waist: 0.28f)),
        Spin = (20, 120),
        SizeByAge = age => MathF.Sin(age * MathF.PI),
    };

    /// <summary>The jagged "pow" of a comic.</summary>
    public static ParticleStyle Flash { get; } = new()
    {
        Texture = Painting.Texture(Pixels, Pixels, canvas => PaintStar(canvas, points: 9, waist: 0.55f)),
        Burst = 1,
        Life = 0.18f,
        SizeByAge = Swell,
    };

    public static ParticleStyle Shockwave { get; } = new()
    {
        Texture = Painting.Texture(Pixels, Pixels, PaintRing),
        Burst = 1,
        Life = 0.28f,
        SizeByAge = age => Ease.OutCubic.At(age),
        OpacityByAge = age => 1 - age,
    };

    public static ParticleStyle Haze { get; } = new()
    {
        Texture = Painting.Texture(Pixels, Pixels, PaintHaze),
        OpacityByAge = age => MathF.Sin(age * MathF.PI),
    };

    /// <summary>
    /// Eases out over the last 0.4 of life: at age 0.8 the input is 0.5, its square 0.25, and 0.75
    /// of the size is left.
    /// </summary>
    private static float ShrinkLate(float age) => 1 - Ease.InQuad.At((age - 0.6f) / 0.4f);

    /// <summary>
    /// Starts at 0.4, is full at age 0.3 and begins to shrink at 0.4. At age 0.7 the second factor
    /// is 1 - 0.25 = 0.75.
    /// </summary>
    private static float Swell(float age) => float.Lerp(0.4f, 1, Ease.OutCubic.At(age / 0.3f)) * (1 - Ease.InQuad.At((age - 0.4f) / 0.6f));

    /// <summary>
    /// Clockwise from the top, with radius 1 at the canvas edge: Polar(0.25f, 0.5f) is (96, 64),
    /// and radius 0 gives the middle.
    /// </summary>
    private static SKPoint Polar(float turns, float radius) =>
        new(Pixels / 2f * (1 + radius * MathF.Sin(turns * MathF.Tau)), Pixels / 2f * (1 - radius * MathF.Cos(turns * MathF.Tau)));

    private static SKPaint Brush(float grey = 1) => new() { IsAntialias = true, Color = new Color(grey, grey, grey).ToSkia() };

    private static void PaintCloud(SKCanvas canvas)
    {
        // The grey pass is finished before the smaller white one covers it, which leaves a rim of
        // about 4.5 pixels round the lobes.
        foreach (var (grey, size) in (ReadOnlySpan<(float, float)>)[(0.88f, 0.23f), (1, 0.195f)])
        {
            using var brush = Brush(grey);
            canvas.DrawCircle(Polar(0, 0), Pixels * 0.25f, brush);
            for (var lobe = 0; lobe < 5; lobe++)
                canvas.DrawCircle(Polar(lobe / 5f, 0.5f), Pixels * (size - 0.025f * (lobe % 2)), brush);
        }
    }

    private static void PaintStar(SKCanvas canvas, int points, float waist)
    {
        using var brush = Brush();
        using var outline = new SKPathBuilder();
        outline.MoveTo(Polar(0, 0.96f));
        // Even corners are tips and odd ones lie at the waist, so 5 points take 10 corners. Corner
        // 0 is the MoveTo, and filling closes the outline.
        for (var corner = 1; corner < points * 2; corner++)
            outline.LineTo(Polar(corner / (points * 2f), corner % 2 == 0 ? 0.96f : waist));

        using var path = outline.Detach();
        canvas.DrawPath(path, brush);
    }

    private static void PaintRing(SKCanvas canvas)
    {
        using var brush = Brush();
        (brush.IsStroke, brush.StrokeWidth) = (true, Pixels * 0.06f);
        canvas.DrawCircle(Polar(0, 0), Pixels * 0.45f, brush);
    }

    private static void PaintHaze(SKCanvas canvas)
    {
        // Clamp keeps the canvas corners, which lie beyond the radius, fully transparent.
        using var shader = SKShader.CreateRadialGradient(
            Polar(0, 0), Pixels / 2f, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = shader };
        canvas.DrawPaint(brush);
    }
}
