/*
 * Turns a drawing callback into a PaintedTexture whose bytes come from running it on a bitmap of
 * the same size.
 */
using SkiaSharp;

namespace Tovrask.Content.Art;

/// <summary>Textures drawn with Skia. On its canvas Y runs downward from the top left.</summary>
public static class Painting
{
    public static PaintedTexture Texture(int width, int height, Action<SKCanvas> draw, bool repeats = false) =>
        new(width, height, () => Paint(width, height, draw)) { Repeats = repeats };

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        // These are rows of four bytes, RGBA with the colour already multiplied by alpha, copied
        // out before the bitmap is disposed.
        return bitmap.Bytes;
    }
}
