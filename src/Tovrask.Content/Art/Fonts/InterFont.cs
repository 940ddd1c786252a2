using Avalonia.Platform;
using SkiaSharp;

namespace Tovrask.Content.Art.Fonts;

/// <summary>Inter Bold, the game's one typeface, in Latin and Cyrillic. It is opened when the first text is measured.</summary>
public sealed class InterFont : IFont
{
    private const float MeasuringSize = 256;

    /// <summary>Clear pixels round a letter, so that its edge is filtered smoothly.</summary>
    private const int Margin = 2;

    /// <summary>Added to a space, in ems: the outlines of two words would otherwise close the gap between them.</summary>
    private const float WordGap = 0.07f;

    private readonly Dictionary<char, float> _advances = [];
    private readonly Dictionary<(char, int, float), Glyph?> _glyphs = [];

    private InterFont() { }

    public static InterFont Bold { get; } = new();

    /// <summary>For art that has lettering painted into it.</summary>
    public SKTypeface Typeface => field ??= Open();

    public float CapHeight => 0.727f;

    private SKFont Measurer =>
        field ??= new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    public float AdvanceOf(char letter)
    {
        if (!_advances.TryGetValue(letter, out var advance))
            _advances[letter] = advance = Measurer.MeasureText([letter]) / MeasuringSize + (letter == ' ' ? WordGap : 0);

        return advance;
    }

    public Glyph? GlyphOf(char letter, int pixelSize, float growPixels)
    {
        if (!_glyphs.TryGetValue((letter, pixelSize, growPixels), out var glyph))
            _glyphs[(letter, pixelSize, growPixels)] = glyph = char.IsWhiteSpace(letter) ? null : Cut(letter, pixelSize, growPixels);

        return glyph;
    }

    private static SKTypeface Open()
    {
        using var file = new StandardAssetLoader().Open(new Uri("avares://Avalonia.Fonts.Inter/Assets/Inter-Bold.ttf"));
        using var data = SKData.Create(file);
        return SKTypeface.FromData(data);
    }

    private SKPath ShapeOf(char letter, int pixelSize)
    {
        var shape = Measurer.GetTextPath([letter]);
        shape.Transform(SKMatrix.CreateScale(pixelSize / MeasuringSize, pixelSize / MeasuringSize));
        return shape;
    }

    private Glyph Cut(char letter, int pixelSize, float growPixels)
    {
        using var measured = ShapeOf(letter, pixelSize);
        var box = SKRectI.Ceiling(SKRect.Inflate(measured.Bounds, growPixels + Margin, growPixels + Margin), outwards: true);
        var texture = Painting.Texture(box.Width, box.Height, canvas =>
        {
            using var shape = ShapeOf(letter, pixelSize);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(shape, ink);
            (ink.IsStroke, ink.StrokeWidth, ink.StrokeJoin) = (true, 2 * growPixels, SKStrokeJoin.Round);
            if (growPixels > 0)
                canvas.DrawPath(shape, ink);
        });
        return new Glyph(texture, new Rect(new Vector2(box.Left, -box.Bottom) / pixelSize, new Vector2(box.Right, -box.Top) / pixelSize));
    }
}
