using SkiaSharp;

namespace Tovrask.Content.Art.Icons;

/// <summary>
/// An icon in the making: SVG paths on a grid of 100 by 100, back to front. The sketch adds the house style,
/// which is a thick rim round the whole, a drop shadow, and an outline, a shade and a shine on each solid part.
/// </summary>
public sealed class Sketch
{
    private const int Pixels = 192;
    private const float Margin = 3;
    private const float Rim = 4.2f;
    private const float Outline = 2.3f;
    private const float ShadowDrop = 2.6f;

    private readonly List<(SKPath Path, Color Color, bool IsSolid)> _parts = [];
    private SKMatrix _pose = SKMatrix.Identity;

    public static Sprite Icon(string name, Action<Sketch> draw) => new(name, Painting.Texture(Pixels, Pixels, canvas =>
    {
        var sketch = new Sketch();
        draw(sketch);
        sketch.Paint(canvas);
    }));

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float across, float up) =>
        FormattableString.Invariant($"M{x - across} {y}a{across} {up} 0 1 1 {2 * across} 0a{across} {up} 0 1 1 {-2 * across} 0Z");

    public static string Box(float x, float y, float width, float height, float corner)
    {
        var (r, w, h) = (corner, width - 2 * corner, height - 2 * corner);
        return FormattableString.Invariant(
            $"M{x + r} {y}h{w}a{r} {r} 0 0 1 {r} {r}v{h}a{r} {r} 0 0 1 {-r} {r}h{-w}a{r} {r} 0 0 1 {-r} {-r}v{-h}a{r} {r} 0 0 1 {r} {-r}Z");
    }

    public static string Burst(float x, float y, float outer, float inner, int points = 5) =>
        $"M{string.Join('L', Enumerable.Range(0, 2 * points).Select(i => Polar(x, y, i % 2 == 0 ? outer : inner, 180f * i / points)))}Z";

    /// <summary>A point of a path, by its angle clockwise from straight up.</summary>
    public static string Polar(float x, float y, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return FormattableString.Invariant($"{x + radius * sin:F2} {y - radius * cos:F2}");
    }

    /// <summary>A solid part; <paramref name="plump"/> fattens it and rounds its corners.</summary>
    public Sketch Solid(string path, Color color, float plump = 0)
    {
        var shape = SKPath.ParseSvgPathData(path);
        return Add(plump > 0 ? shape.Op(Widen(path, 2 * plump), SKPathOp.Union) : shape, color, isSolid: true);
    }

    /// <summary>A solid part bent along a line.</summary>
    public Sketch Tube(string path, float width, Color color) => Add(Widen(path, width), color, isSolid: true);

    /// <summary>A flat patch on a solid part.</summary>
    public Sketch Patch(string path, Color color) => Add(SKPath.ParseSvgPathData(path), color, isSolid: false);

    /// <summary>A flat line on a solid part.</summary>
    public Sketch Line(string path, float width, Color color) => Add(Widen(path, width), color, isSolid: false);

    /// <summary>Draws something with its middle at another point, scaled and turned clockwise.</summary>
    public Sketch Posed(float x, float y, float scale, float degrees, Action<Sketch> draw)
    {
        var outer = _pose;
        _pose = outer.PreConcat(SKMatrix.CreateTranslation(x, y)).PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, scale)).PreConcat(SKMatrix.CreateTranslation(-50, -50));
        draw(this);
        _pose = outer;
        return this;
    }

    private static SKPath Widen(string path, float width)
    {
        using var line = SKPath.ParseSvgPathData(path);
        using var pen = Pen(Color.White, width);
        pen.Style = SKPaintStyle.Stroke;
        return pen.GetFillPath(line, 4);
    }

    private static SKPaint Pen(Color color, float width = 0) => new()
    {
        Color = color.ToSkia(),
        IsAntialias = true,
        Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static void Draw(SKCanvas canvas, SKPath path, Color color, float grow = 0)
    {
        using var pen = Pen(color, 2 * grow);
        canvas.DrawPath(path, pen);
    }

    /// <summary>Colours the sliver of a shape that a shifted copy of it leaves uncovered.</summary>
    private static void DrawEdge(SKCanvas canvas, SKPath path, float x, float y, Color color)
    {
        using var shifted = new SKPath(path);
        shifted.Transform(SKMatrix.CreateTranslation(x, y));
        canvas.Save();
        canvas.ClipPath(shifted, SKClipOperation.Difference, antialias: true);
        Draw(canvas, path, color);
        canvas.Restore();
    }

    private static void DrawSolid(SKCanvas canvas, SKPath path, Color color)
    {
        var bounds = path.TightBounds;
        var depth = Math.Min(4.5f, Math.Min(bounds.Width, bounds.Height) * 0.11f);
        Draw(canvas, path, Palette.Ink, Outline);
        using var fill = Pen(Color.White);
        using var gradient = Frames.Gradient(bounds.Top, bounds.Bottom, color.Lighter(0.22f), color);
        fill.Shader = gradient;
        canvas.DrawPath(path, fill);
        DrawEdge(canvas, path, -depth * 0.4f, -depth, Color.Lerp(color, Color.Hex(0x53218A), 0.24f));
        DrawEdge(canvas, path, depth * 0.25f, depth * 0.6f, color.Lighter(0.65f));
    }

    private Sketch Add(SKPath path, Color color, bool isSolid)
    {
        path.Transform(_pose);
        _parts.Add((path, color, isSolid));
        return this;
    }

    private void Paint(SKCanvas canvas)
    {
        canvas.Scale(Pixels / (100 + 2 * Margin));
        canvas.Translate(Margin, Margin + ShadowDrop / 2);
        DrawRim(canvas);
        canvas.Translate(0, -ShadowDrop);
        DrawRim(canvas);
        foreach (var (path, color, isSolid) in _parts)
        {
            if (isSolid)
                DrawSolid(canvas, path, color);
            else
                Draw(canvas, path, color);

            path.Dispose();
        }
    }

    private void DrawRim(SKCanvas canvas)
    {
        foreach (var part in _parts.Where(part => part.IsSolid))
            Draw(canvas, part.Path, Palette.Ink, Rim);
    }
}
