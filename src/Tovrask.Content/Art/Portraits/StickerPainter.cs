/*
 * Draws a mesh into RGBA bytes on the CPU. Paint resets a square buffer of samples to Far, Project
 * turns the mesh's vertices into lit screen points, and Fill writes the nearest triangle into each
 * sample it covers, which sets that sample's Gap to 0. Only then can MeasureGaps sweep forward and
 * back to give the empty samples their distance from the model, from which Resolve makes the ink
 * rim. Painters share nothing that changes but the buffer in Spare, which is touched under its
 * lock.
 */
namespace Tovrask.Content.Art.Portraits;

/// <summary>Rasterises one mesh at twice the picture's size, rims it with ink and averages it down.</summary>
internal sealed class StickerPainter(Sitting sitting)
{
    private const int Oversampling = 2;
    private const float RimShare = 0.024f;
    /// <summary>
    /// The model must keep further from the edge than the rim is wide: at 384 samples the margin is
    /// about 13.8 and the rim about 9.2.
    /// </summary>
    private const float MarginShare = RimShare + 0.012f;
    private const float Far = 1e9f;

    private static readonly Vector4 Ink = new(0.13f, 0.1f, 0.24f, 1);
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.4f, 0.7f, -0.6f));
    private static readonly Vector4 Shade = new(0.62f, 0.6f, 0.74f, 1);
    private static readonly Vector4 Sunlit = new(1.08f, 1.06f, 1.02f, 1);

    /// <summary>
    /// The last painting's samples, for the next one: a list that opens paints its pictures one after another. Held
    /// weakly, since an egg's picture takes 14 MB of them, and a process that had once painted one kept them for good
    /// in the shared pool.
    /// </summary>
    private static readonly WeakReference<Sample[]?> Spare = new(null);

    private readonly int _size = sitting.Pixels * Oversampling;

    public byte[] Paint(Mesh mesh)
    {
        var samples = TakeSamples(_size * _size);
        // A spare buffer still holds an older picture and may be longer than needed, so just the
        // part in use is reset.
        Array.Fill(samples, new Sample { Depth = Far, Gap = Far }, 0, _size * _size);

        var corners = Project(mesh);
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
            Fill(samples, corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);

        MeasureGaps(samples, 1);
        MeasureGaps(samples, -1);
        var pixels = Resolve(samples);
        lock (Spare)
            Spare.SetTarget(samples);

        return pixels;
    }

    private static Sample[] TakeSamples(int count)
    {
        lock (Spare)
        {
            if (Spare.TryGetTarget(out var spare) && spare.Length >= count)
            {
                // Taking the buffer out while the lock is held keeps two paintings at once from
                // writing to the same one.
                Spare.SetTarget(null);
                return spare;
            }
        }

        return GC.AllocateUninitializedArray<Sample>(count);
    }

    /// <summary>Lights the vertices and fits them into the picture, whose Y runs downward.</summary>
    private Corner[] Project(Mesh mesh)
    {
        var turn = Rotations.FromEuler(-sitting.Pitch, 0, 0) * Rotations.FromEuler(0, 180 + sitting.Yaw, 0);
        var frame = Bounds.Empty;
        foreach (var vertex in mesh.Vertices)
            frame = frame.Including(turn.Turn(vertex.Position));

        var scale = _size * (1 - 2 * MarginShare) / MathF.Max(frame.Size.X, frame.Size.Y) * new Vector3(1, -1, 1);
        var middle = frame.Center;
        var corners = new Corner[mesh.Vertices.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var (position, normal, _, color) = mesh.Vertices[i];
            // The light is fixed to the viewer, not to the model. A normal square to the sun goes
            // 0.4 of the way from Shade to Sunlit, and one within about 31 degrees of the sun goes
            // all the way.
            var light = Vector4.Lerp(Shade, Sunlit, Scalars.Clamp01(Vector3.Dot(turn.Turn(normal), ToSun) * 0.7f + 0.4f));
            // Sunlit goes above 1, so the colour is capped here; beyond 1 it would overflow the
            // byte in Resolve.
            corners[i] = new Corner(
                (turn.Turn(position) - middle) * scale + new Vector3(_size / 2f),
                Vector4.Min(new Vector4(color.R, color.G, color.B, 1) * light, Vector4.One));
        }

        return corners;
    }

    private void Fill(Sample[] samples, Corner first, Corner second, Corner third)
    {
        var (a, b, c) = (first.Point, second.Point, third.Point);
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Points that run anticlockwise on the screen belong to a face turned away, and an area of
        // zero would divide by zero below.
        if (area <= 0)
            return;

        var min = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(_size - 1));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var ofB = ((x - a.X) * (c.Y - a.Y) - (y - a.Y) * (c.X - a.X)) / area;
                var ofC = ((b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X)) / area;
                var ofA = 1 - ofB - ofC;
                // The small tolerance keeps rounding from leaving a hole along the edge between
                // two triangles.
                if (ofA < -1e-5f || ofB < -1e-5f || ofC < -1e-5f)
                    continue;

                var depth = a.Z * ofA + b.Z * ofB + c.Z * ofC;
                ref var sample = ref samples[y * _size + x];
                // The new sample leaves Gap at 0, which marks it as the model's own for
                // MeasureGaps and Resolve.
                if (depth < sample.Depth)
                    sample = new Sample { Depth = depth, Color = first.Color * ofA + second.Color * ofB + third.Color * ofC };
            }
        }
    }

    /// <summary>One sweep of a chamfer distance transform. After one in each direction every sample knows its gap to the model.</summary>
    private void MeasureGaps(Sample[] samples, int step)
    {
        const float Diagonal = 1.41f;
        // The outermost rows and columns are skipped, because the neighbours read below would fall
        // outside the picture.
        var start = step > 0 ? 1 : _size - 2;
        for (var y = start; y > 0 && y < _size - 1; y += step)
        {
            for (var x = start; x > 0 && x < _size - 1; x += step)
            {
                var here = y * _size + x;
                if (samples[here].Gap == 0)
                    continue;

                // The row this sweep has already done: above when step is 1, below when it is -1.
                // A sample two across and one down from a lone model sample ends up with 1 + 1.41
                // = 2.41.
                var behind = here - step * _size;
                var straight = MathF.Min(samples[here - step].Gap, samples[behind].Gap) + 1;
                var slanted = MathF.Min(samples[behind - 1].Gap, samples[behind + 1].Gap) + Diagonal;
                samples[here].Gap = MathF.Min(samples[here].Gap, MathF.Min(straight, slanted));
            }
        }
    }

    private byte[] Resolve(Sample[] samples)
    {
        var rim = _size * RimShare;
        var pixels = new byte[sitting.Pixels * sitting.Pixels * 4];
        for (var pixel = 0; pixel < pixels.Length / 4; pixel++)
        {
            // The first of the pixel's four samples. With 192 pixels a side, pixel 193 is row 1,
            // column 1, and starts at (384 + 1) * 2 = 770, which is row 2, column 2 of the
            // samples.
            var origin = (pixel / sitting.Pixels * _size + pixel % sitting.Pixels) * Oversampling;
            var sum = Vector4.Zero;
            for (var i = 0; i < Oversampling * Oversampling; i++)
            {
                ref var sample = ref samples[origin + i / Oversampling * _size + i % Oversampling];
                // Empty samples add nothing, so the sum comes out already multiplied by its alpha.
                // The rim fades over its last sample.
                if (sample.Gap < rim)
                    sum += sample.Gap == 0 ? sample.Color : Ink * MathF.Min(rim - sample.Gap, 1);
            }

            // Four full samples give 255.4, which the cast cuts to 255; the extra 0.4 absorbs
            // rounding without reaching 256.
            sum *= 255.4f / (Oversampling * Oversampling);
            for (var channel = 0; channel < 4; channel++)
                pixels[pixel * 4 + channel] = (byte)sum[channel];
        }

        return pixels;
    }

    private readonly record struct Corner(Vector3 Point, Vector4 Color);

    private struct Sample
    {
        public Vector4 Color;
        public float Depth;
        public float Gap;
    }
}
