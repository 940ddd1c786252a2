/*
 * Holds a painted picture in memory and derives others from it. Paint turns the painter's rows
 * over into GL's order; Shrunk and Framed then make smaller or bordered copies, and FlatColorOf
 * tells whether an area could be drawn as one colour. Pixels are not changed once a bitmap is
 * built, which matters because Shrunk may return the same instance.
 */
using System.Runtime.InteropServices;

namespace Tovrask.Desktop.Rendering;

/// <summary>Premultiplied RGBA pixels, the bottom row first as GL wants them.</summary>
internal sealed record Bitmap(int Width, int Height, uint[] Pixels)
{
    public static Bitmap Paint(PaintedTexture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var painted = MemoryMarshal.Cast<byte, uint>(texture.Paint().AsSpan());
        var pixels = new uint[width * height];
        // At height 3, row 0 here is the painter's row 2.
        for (var y = 0; y < height; y++)
            painted.Slice((height - 1 - y) * width, width).CopyTo(pixels.AsSpan(y * width));

        return new Bitmap(width, height, pixels);
    }

    /// <summary>The premultiplied colour of an area, when all of it has the same.</summary>
    public uint? FlatColorOf(Rect uv)
    {
        var size = new Vector2(Width, Height);
        // The corners may come in either order. After clamping, the area holds at least one pixel:
        // with a width of 4, a uv of 0.5 to 0.5 gives min 2 and max 3, so column 2 is read.
        var min = Vector2.Clamp(Vector2.Min(uv.Min, uv.Max) * size, Vector2.Zero, size - Vector2.One);
        var max = Vector2.Clamp(Vector2.Max(uv.Min, uv.Max) * size, min + Vector2.One, size);
        var color = Pixels[(int)min.Y * Width + (int)min.X];
        for (var y = (int)min.Y; y < (int)max.Y; y++)
        {
            if (Pixels.AsSpan(y * Width + (int)min.X, (int)max.X - (int)min.X).ContainsAnyExcept(color))
                return null;
        }

        return color;
    }

    /// <summary>Each new pixel is the mean of the area that it covers.</summary>
    public Bitmap Shrunk(int width, int height)
    {
        if (width == Width && height == Height)
            return this;

        // How many old pixels one new pixel spans: 3 shrunk to 2 gives 1.5.
        var (stepX, stepY) = ((float)Width / width, (float)Height / height);
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (left, bottom) = (i % width * stepX, i / width * stepY);
            // Rounding could carry the last span just past the edge, and the loops below would
            // then read beyond the picture.
            var (right, top) = (MathF.Min(left + stepX, Width), MathF.Min(bottom + stepY, Height));
            var sum = Vector4.Zero;
            for (var y = (int)bottom; y < top; y++)
            {
                for (var x = (int)left; x < right; x++)
                {
                    var pixel = Pixels[y * Width + x];
                    // The share of the old pixel inside the span. For 0 to 1.5, pixel 0 counts 1
                    // and pixel 1 counts 0.5.
                    var covered = (MathF.Min(x + 1, right) - MathF.Max(x, left)) * (MathF.Min(y + 1, top) - MathF.Max(y, bottom));
                    sum += new Vector4(pixel & 255, pixel >> 8 & 255, pixel >> 16 & 255, pixel >> 24) * covered;
                }
            }

            // Divides by the area for the mean, and by 255 to bring the channels to 0 to 1.
            sum /= stepX * stepY * 255;
            pixels[i] = new Color(sum.X, sum.Y, sum.Z, sum.W).ToRgba();
        }

        return new Bitmap(width, height, pixels);
    }

    /// <summary>With its edge repeated once all round, so that filtering never reaches a neighbour in an atlas.</summary>
    public Bitmap Framed()
    {
        var (width, height) = (Width + 2, Height + 2);
        var pixels = new uint[width * height];
        // Clamping repeats the edge: for a width of 2, the four new columns read 0, 0, 1, 1.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Pixels[Math.Clamp(i / width - 1, 0, Height - 1) * Width + Math.Clamp(i % width - 1, 0, Width - 1)];

        return new Bitmap(width, height, pixels);
    }
}
