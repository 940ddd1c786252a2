/*
 * Turns a WAV file into a mono clip at the engine's sample rate. Read validates the header, finds
 * the format and data through Chunk and copies the values out. Mixing the channels and resampling
 * wait until the clip's samples are first wanted.
 */
using System.Runtime.InteropServices;

namespace Tovrask.Engine.Audio;

/// <summary>Reads WAV files of 16-bit PCM, the one format that we take from outside.</summary>
public static class WaveFile
{
    private const int HeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;

    /// <exception cref="InvalidDataException">It is not such a file.</exception>
    public static AudioClip Read(string path)
    {
        ReadOnlySpan<byte> file = File.ReadAllBytes(path);
        if (file.Length < HeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        var format = Chunk(file, "fmt "u8);
        if (format.Length < FormatSize || BitConverter.ToInt16(format) != 1 || BitConverter.ToInt16(format[14..]) != 16)
            throw new InvalidDataException("Only 16-bit PCM is supported.");

        var (channels, rate) = (BitConverter.ToInt16(format[2..]), BitConverter.ToInt32(format[4..]));
        // Copied to an array because the lambda below cannot capture a span.
        var values = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray();
        if (channels <= 0 || rate <= 0 || values.Length < channels)
            throw new InvalidDataException("The file holds no sound.");

        var frames = values.Length / channels;
        return new AudioClip(Path.GetFileNameWithoutExtension(path), (float)frames / rate, samples =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                // Takes the frame at or before the moment, without blending: at a rate of 22050,
                // sample 3 reads frame 1. The long keeps the product from overflowing, and the
                // minimum holds rounding inside the last frame.
                var frame = (int)Math.Min((long)i * rate / AudioClip.SampleRate, frames - 1);
                for (var channel = 0; channel < channels; channel++)
                    samples[i] += values[frame * channels + channel] / 32768f / channels;
            }
        });
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[HeaderSize..]; rest.Length >= ChunkHeaderSize;)
        {
            var body = rest[ChunkHeaderSize..];
            // A size that runs past the end of the file is cut to what is there.
            var size = (int)Math.Min(BitConverter.ToUInt32(rest[4..]), body.Length);
            if (rest.StartsWith(id))
                return body[..size];

            // Chunks are padded to even lengths, so a size of 5 skips 6 bytes.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }

        return [];
    }
}
