using System.Collections.Concurrent;
using SkiaSharp;

namespace Tovrask.Content.Art.Icons;

/// <summary>The stretchable backgrounds of panels, buttons and bars. Each colour is painted once, so outline and shine stay true.</summary>
public static class Frames
{
    private static readonly ConcurrentDictionary<(string Kind, Color Color), Sprite> Painted = [];

    /// <summary>White with round corners, to be tinted: wells, chips and dimmed backings.</summary>
    public static Sprite Rounded { get; } = Sliced("Rounded", 48, 48, new Edges(22), canvas => Fill(canvas, new SKRect(0, 0, 48, 48), 20, Color.White));

    /// <summary>A white border with nothing in it, to be tinted, around the chosen card.</summary>
    public static Sprite Outline { get; } = Sliced("Outline", 72, 72, new Edges(34), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, IsStroke = true, StrokeWidth = 10 };
        canvas.DrawRoundRect(new SKRect(5, 5, 67, 67), 26, 26, paint);
    });

    public static Sprite Disc { get; } = new("Disc", Painting.Texture(256, 256, canvas => Fill(canvas, new SKRect(1, 1, 255, 255), 127, Color.White)));

    /// <summary>White in the middle and clear at the rim.</summary>
    public static Sprite Glow { get; } = new("Glow", Painting.Texture(128, 128, canvas => Radiate(canvas, 64, "M0 0H128V128H0Z")));

    /// <summary>Sunbeams, to turn behind a prize.</summary>
    public static Sprite Rays { get; } = new("Rays", Painting.Texture(512, 512, canvas => Radiate(canvas, 256, string.Concat(
        Enumerable.Range(0, 12).Select(i => $"M256 256L{Sketch.Polar(256, 256, 260, 30 * i)}L{Sketch.Polar(256, 256, 260, 30 * i + 15)}Z")))));

    /// <summary>The body of a window.</summary>
    public static Sprite Panel(Color color) => Once(nameof(Panel), color, 112, 128, new Edges(48, 62, 48, 48), static (canvas, color) =>
    {
        Fill(canvas, new SKRect(0, 20, 112, 128), 42, Palette.Ink with { A = 0.35f });
        Fill(canvas, new SKRect(0, 0, 112, 118), 42, Palette.Ink);
        Fill(canvas, new SKRect(7, 7, 105, 111), 35, Shaded(color));
        Fill(canvas, new SKRect(7, 7, 105, 101), 35, color);
    });

    /// <summary>A glossy key with a lip below its face.</summary>
    public static Sprite Button(Color color) => Once(nameof(Button), color, 64, 96, new Edges(28, 34, 28, 28), static (canvas, color) =>
    {
        Fill(canvas, new SKRect(0, 10, 64, 96), 25, Palette.Ink with { A = 0.3f });
        Fill(canvas, new SKRect(0, 0, 64, 91), 25, Palette.Ink);
        Fill(canvas, new SKRect(5, 5, 59, 86), 20, Shaded(color));
        Fill(canvas, new SKRect(5, 5, 59, 77), 20, color.Lighter(0.55f), color);
        Fill(canvas, new SKRect(5, 9, 59, 77), 20, color.Lighter(0.24f), color);
        Fill(canvas, new SKRect(13, 13, 26, 20), 4, Color.White with { A = 0.7f });
    });

    /// <summary>A tile that lights up towards its top, for an item or a reward.</summary>
    public static Sprite Card(Color color) => Once(nameof(Card), color, 64, 128, new Edges(28), static (canvas, color) =>
    {
        Fill(canvas, new SKRect(0, 0, 64, 128), 25, Palette.Ink);
        Fill(canvas, new SKRect(5, 5, 59, 123), 20, color.Lighter(0.65f), Shaded(color));
        Fill(canvas, new SKRect(9, 9, 55, 118), 16, color.Lighter(0.38f), color);
    });

    /// <summary>The trough of a bar, or the backing of a number.</summary>
    public static Sprite Track(Color color) => Once(nameof(Track), color, 48, 48, new Edges(20), static (canvas, color) =>
    {
        Fill(canvas, new SKRect(0, 0, 48, 48), 20, Palette.Ink);
        Fill(canvas, new SKRect(4, 4, 44, 44), 16, color.Darker(0.2f), color);
    });

    /// <summary>What fills a <see cref="Track"/>.</summary>
    public static Sprite Bar(Color color) => Once(nameof(Bar), color, 36, 36, new Edges(15), static (canvas, color) =>
    {
        Fill(canvas, new SKRect(0, 0, 36, 36), 15, color.Lighter(0.25f), color.Darker(0.08f));
        Fill(canvas, new SKRect(8, 4, 28, 11), 4, Color.White with { A = 0.45f });
    });

    /// <summary>A round button.</summary>
    public static Sprite Knob(Color color) => Once(nameof(Knob), color, 192, 192, default, static (canvas, color) =>
    {
        Fill(canvas, new SKRect(1, 1, 191, 191), 95, Palette.Ink);
        Fill(canvas, new SKRect(10, 10, 182, 182), 86, color.Lighter(0.6f), Shaded(color));
        Fill(canvas, new SKRect(17, 16, 175, 170), 79, color.Lighter(0.25f), color);
    });

    internal static SKShader Gradient(float top, float bottom, Color from, Color to) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp);

    private static Color Shaded(Color color) => Color.Lerp(color, Palette.Navy, 0.3f).Darker(0.08f);

    // A button that changes colour asks again each time: one that was painted costs no closure.
    private static Sprite Once(string kind, Color color, int width, int height, Edges border, Action<SKCanvas, Color> draw) =>
        Painted.TryGetValue((kind, color), out var painted) ? painted : Paint(kind, color, width, height, border, draw);

    private static Sprite Paint(string kind, Color color, int width, int height, Edges border, Action<SKCanvas, Color> draw) =>
        Painted.GetOrAdd((kind, color), _ => Sliced($"{kind} {color.ToHex()}", width, height, border, canvas => draw(canvas, color)));

    private static Sprite Sliced(string name, int width, int height, Edges border, Action<SKCanvas> draw) =>
        new(name, Painting.Texture(width, height, draw)) { Border = border };

    private static void Fill(SKCanvas canvas, SKRect area, float corner, Color top, Color? bottom = null)
    {
        using var shader = Gradient(area.Top, area.Bottom, top, bottom ?? top);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(area, corner, corner, paint);
    }

    private static void Radiate(SKCanvas canvas, float radius, string shape)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(radius, radius), radius, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }
}
