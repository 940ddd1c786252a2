/*
 * Paints one cracked-surface texture, shared by whoever reads the property. Draw first lays out
 * the spokes as points around the origin, then collects rings and forks as line segments, and last
 * paints the dent and strokes the segments. A fixed seed feeds each random choice, so the picture
 * comes out the same, but adding or reordering a draw from it changes all that follows.
 */
using SkiaSharp;
using Tovrask.Content.Art;

namespace Tovrask.Content.Zones;

/// <summary>A shattered face: a dent in the middle, splits that run out from it and fork, and rings of finer ones between them.</summary>
public static class CrackTexture
{
    private const int Width = 700;
    private const int Height = 500;
    private const int Spokes = 9;
    private const int Joints = 10;
    private const float JointLength = 44;

    private static readonly SKColor Gap = new(0x24, 0x14, 0x22);
    private static readonly SKColor LitEdge = new(255, 255, 255, 120);

    /// <summary>
    /// Stays below the two colours: static initialisers run from top to bottom, and Draw reads
    /// both.
    /// </summary>
    public static Texture Texture { get; } = Painting.Texture(Width, Height, Draw);

    private static void Draw(SKCanvas canvas)
    {
        var whim = new Random(11);
        Vector2[][] spokes = [.. Enumerable.Range(0, Spokes).Select(Spoke)];
        List<(Vector2 From, Vector2 To, float Width)> splits = [];
        for (var spoke = 0; spoke < Spokes; spoke++)
        {
            for (var joint = 1; joint <= Joints; joint++)
            {
                var (here, width) = (spokes[spoke][joint], 12f - joint);
                splits.Add((spokes[spoke][joint - 1], here, width));
                // Joint 1 is always tied to the next spoke, closing a ring, and later odd joints
                // are three times in four. The rest fork 0.85 radians to either side of outward,
                // except joint 2, which gets neither.
                if (joint == 1 || (joint % 2 == 1 && whim.Next(4) > 0))
                    Zigzag(here, spokes[(spoke + 1) % Spokes][joint], width * 0.5f);
                else if (joint > 2)
                    Zigzag(here, here + Towards(MathF.Atan2(here.Y, here.X) + (whim.Next(2) - 0.5f) * 1.7f) * 52, width * 0.4f);
            }
        }

        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, Color = Gap.WithAlpha(70) };
        canvas.Translate(Width / 2f, Height / 2f);
        foreach (var joint in (int[])[1, 3])
        {
            SKPoint[] rim = [.. spokes.Select(spoke => (SKPoint)spoke[joint])];
            canvas.DrawVertices(SKVertexMode.TriangleFan, [SKPoint.Empty, .. rim, rim[0]], null, paint);
        }

        // The light pass goes first and shifted, so the dark one covers all but a thin bright
        // edge.
        Stroke(LitEdge, new Vector2(1.5f, 3));
        Stroke(Gap, Vector2.Zero);

        // Joint 0 sits at the centre. A later joint strays by at most a quarter step in distance,
        // so joints keep their order, and at joint 1 by about 0.32 radians in angle, under half
        // the 0.70 between spokes, so neighbours don't cross.
        Vector2[] Spoke(int index) =>
        [
            .. Enumerable.Range(0, Joints + 1).Select(joint =>
                Towards(MathF.Tau * index / Spokes + Stray(0.55f / MathF.Sqrt(joint + 2)))
                    * JointLength * (joint == 0 ? 0 : joint + Stray(0.25f))),
        ];

        void Zigzag(Vector2 from, Vector2 to, float width)
        {
            var bend = Vector2.Lerp(from, to, 0.5f + Stray(0.2f)) + new Vector2(Stray(0.2f), Stray(0.2f)) * Vector2.Distance(from, to);
            splits.AddRange((from, bend, width), (bend, to, width * 0.7f));
        }

        void Stroke(SKColor color, Vector2 offset)
        {
            foreach (var (from, to, width) in splits)
            {
                (paint.Color, paint.StrokeWidth) = (color, width);
                canvas.DrawLine(from + offset, to + offset, paint);
            }
        }

        float Stray(float limit) => (whim.NextSingle() * 2 - 1) * limit;
    }

    private static Vector2 Towards(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
