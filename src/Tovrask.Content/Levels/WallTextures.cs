/*
 * Paints the wall textures in code, one drawing routine per pattern. `Paint` sets up a `Mason` for
 * the canvas, and its methods draw from back to front, later shapes covering earlier ones. All of
 * them share one `SKPaint`, which `Brush` recolours just before each shape is drawn, so stroke
 * settings carry over from call to call. `Frame` switches that paint to outlines and therefore has
 * to come last.
 */
using SkiaSharp;
using Tovrask.Content.Art;

namespace Tovrask.Content.Levels;

/// <summary>
/// A new pattern needs its own case in `WallTextures.Paint`; without one, nothing is drawn on the
/// canvas.
/// </summary>
public enum WallPattern
{
    Bricks,
    Blocks,
    Planks,
    Cobbles,
    Panels,
    Facets,
    Stripes,
    Stars,
}

/// <summary>The faces of the walls. The player has their nose in these all game, so they get plenty of pixels.</summary>
public static class WallTextures
{
    /// <summary>
    /// Also sets the stone sizes: bricks, five across and eight down, are 112 by 50 pixels before
    /// the joints.
    /// </summary>
    private const int Width = 560;
    private const int Height = 400;

    public static PaintedTexture Paint(WallPattern pattern, Color color) => Painting.Texture(Width, Height, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        var mason = new Mason(canvas, paint, color);
        switch (pattern)
        {
            case WallPattern.Bricks: mason.Lay(columns: 5, rows: 8, rounding: 7, staggered: true); break;
            case WallPattern.Blocks: mason.Lay(columns: 3, rows: 4, rounding: 10, staggered: true); break;
            case WallPattern.Planks: mason.Lay(columns: 8, rows: 1, rounding: 8, riveted: true); break;
            case WallPattern.Cobbles: mason.Lay(columns: 6, rows: 6, rounding: 28, staggered: true); break;
            case WallPattern.Panels: mason.Lay(columns: 4, rows: 3, rounding: 6, riveted: true); break;
            case WallPattern.Facets: mason.Cut(); break;
            case WallPattern.Stripes: mason.Stripe(); break;
            case WallPattern.Stars: mason.Spangle(); break;
        }
    });

    private sealed class Mason(SKCanvas canvas, SKPaint paint, Color color)
    {
        /// <summary>
        /// Taken off every side of a stone, so neighbours are 6 pixels apart.
        /// </summary>
        private const float Joint = 3;

        /// <summary>
        /// The fixed seed gives a pattern the same shades and shapes on every run. An added or
        /// reordered draw changes all that come after it.
        /// </summary>
        private readonly Random _whim = new(7);

        public void Lay(int columns, int rows, float rounding, bool staggered = false, bool riveted = false)
        {
            // This dark coat stays visible between the stones as mortar.
            canvas.Clear(color.Darker(0.45f).ToSkia());
            var size = new SKSize((float)Width / columns, (float)Height / rows);
            for (var row = 0; row < rows; row++)
            {
                // Odd staggered rows start half a stone to the left: bricks begin at -56, and six
                // of them cover the row, the outer two cut in half. Stopping at `Width - 1` avoids
                // an extra stone when rounding in widths such as 560 / 3 leaves `x` just short of
                // the edge.
                for (var x = staggered && row % 2 == 1 ? -size.Width / 2 : 0; x < Width - 1; x += size.Width)
                {
                    var stone = SKRect.Inflate(SKRect.Create(new SKPoint(x, row * size.Height), size), -Joint, -Joint);
                    Stone(stone, rounding);
                    if (riveted)
                        Rivets(SKRect.Inflate(stone, -16, -18));
                }
            }
        }

        public void Cut()
        {
            const int Columns = 6, Rows = 4;
            // Corners are fixed before drawing, so neighbouring facets share them and leave no
            // gaps.
            var corners = new SKPoint[Columns + 1, Rows + 1];
            for (var x = 0; x <= Columns; x++)
            {
                for (var y = 0; y <= Rows; y++)
                    corners[x, y] = new SKPoint(Nudged(x, Columns) * Width, Nudged(y, Rows) * Height);
            }

            for (var x = 0; x < Columns; x++)
            {
                for (var y = 0; y < Rows; y++)
                {
                    // The first three corners form the upper left triangle, the last three the
                    // lower right one.
                    SKPoint[] facets = [corners[x, y], corners[x + 1, y], corners[x, y + 1], corners[x + 1, y + 1]];
                    canvas.DrawVertices(SKVertexMode.Triangles, facets[..3], null, Brush(color.Lighter(_whim.NextSingle() * 0.5f)));
                    canvas.DrawVertices(SKVertexMode.Triangles, facets[1..], null, Brush(Shade()));
                }
            }

            Frame(color.Lighter(0.7f));

            // Border corners stay put so the facets fill the canvas. Inner ones move by up to 0.35
            // of a cell, which keeps neighbours at least 0.3 apart and in order.
            float Nudged(int index, int count) => (index + (index % count == 0 ? 0 : (_whim.NextSingle() - 0.5f) * 0.7f)) / count;
        }

        public void Stripe()
        {
            canvas.Clear(color.ToSkia());
            paint.StrokeWidth = 40;
            // The step of 112 fits the width exactly five times. Starting at `-Height` covers the
            // upper left corner, since the stripes lean right at 45 degrees.
            for (var x = -Height; x < Width + 50; x += 112)
                canvas.DrawLine(x - 30, Height + 30, x + Height + 30, -30, Brush(Color.Hex(0xFFF6F0)));

            Frame(color.Darker(0.25f));
        }

        public void Spangle()
        {
            Lay(columns: 2, rows: 2, rounding: 14);
            for (var i = 0; i < 46; i++)
            {
                var (x, y, reach) = (_whim.Next(20, Width - 20), _whim.Next(20, Height - 20), _whim.Next(4, 14));
                canvas.DrawOval(x, y, reach, reach / 5f, Brush(Color.Hex(0xFFF3B0)));
                // Reuses the colour set by `Brush` one line up; the two thin ovals cross to form a
                // star.
                canvas.DrawOval(x, y, reach / 5f, reach, paint);
            }

            Frame(Color.Hex(0x5CF2FF));
        }

        private void Stone(SKRect stone, float rounding)
        {
            var shade = Shade();
            // Three layers make a bevel: the dark one shows as 6 pixels at the bottom, the light
            // one as 5 at the top.
            canvas.DrawRoundRect(stone, rounding, rounding, Brush(shade.Darker(0.2f)));
            canvas.DrawRoundRect(stone with { Bottom = stone.Bottom - 6 }, rounding, rounding, Brush(shade.Lighter(0.3f)));
            canvas.DrawRoundRect(stone with { Top = stone.Top + 5, Bottom = stone.Bottom - 6 }, rounding, rounding, Brush(shade));
        }

        private void Rivets(SKRect at)
        {
            foreach (var corner in new SKPoint[] { new(at.Left, at.Top), new(at.Right, at.Top), new(at.Left, at.Bottom), new(at.Right, at.Bottom) })
                canvas.DrawCircle(corner, 5, Brush(color.Darker(0.4f)));
        }

        private void Frame(Color frame)
        {
            (paint.IsStroke, paint.StrokeWidth) = (true, 20);
            // The stroke is centred on the canvas edge, so 10 of its 20 pixels are visible.
            canvas.DrawRect(0, 0, Width, Height, Brush(frame));
        }

        private Color Shade() => color.Lighter(_whim.NextSingle() * 0.14f).Darker(_whim.NextSingle() * 0.1f);

        private SKPaint Brush(Color brush)
        {
            paint.Color = brush.ToSkia();
            return paint;
        }
    }
}
