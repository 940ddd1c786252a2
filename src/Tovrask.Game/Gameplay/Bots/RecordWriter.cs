/*
 * Turns a recorded run into a compact file and back. SaveLastRecord takes LastWroteRecord,
 * serialises it to JSON, wraps that with Pack and writes the result to disk. Loading runs the
 * other way through Unpack, UnpackJson and Read, and TryLoad turns a failure in that chain into a
 * log entry and false. Both directions share the Json options, so a change to a converter must
 * still read what the other side writes and what stored files hold.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Globalization;
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovrask.Gameplay.Bots;

/// <summary>Reads and writes recordings. A file is gzip, around an MS-NRBF stream of one string, which is the record as JSON.</summary>
public sealed class RecordWriter
{
    public const string Extension = ".record";
    public const string Folder = "FakeBotRecords";

    /// <summary>
    /// Caps the output, not the file, because a small gzip can unpack to about a thousand times its
    /// size. 64 &lt;&lt; 20 is 67,108,864 bytes.
    /// </summary>
    private const int MostUnpackedBytes = 64 << 20;

    /// <summary>
    /// A null for a non-nullable member such as Frames makes deserialising throw. The check does
    /// not reach the elements of an array, so Read looks at the frames itself.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        RespectNullableAnnotations = true,
        Converters = { new NumberConverter(), new VectorConverter() },
    };

    /// <summary>What <see cref="SaveLastRecord"/> writes.</summary>
    public RecordData? LastWroteRecord { get; set; }

    public static IEnumerable<string> PackagedPaths =>
        PackagedFiles.GetFiles(Folder).Where(path => path.EndsWith(Extension, StringComparison.Ordinal));

    public static string IdOf(string path) => Path.GetFileNameWithoutExtension(path);

    public bool TryLoadById(string id, [NotNullWhen(true)] out RecordData? record)
    {
        // Needed because the && below skips TryLoad when no path matches, and an out parameter
        // must still be set. An unknown id thus gives false without a log entry.
        record = null;
        return PackagedPaths.FirstOrDefault(path => IdOf(path) == id) is { } found && TryLoad(found, out record);
    }

    /// <summary>Never throws: a file that is no recording is logged.</summary>
    public bool TryLoad(string path, [NotNullWhen(true)] out RecordData? record)
    {
        try
        {
            record = Read(PackagedFiles.ReadAllBytes(path));
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot read the recording {path}: {exception.Message}");
            record = null;
            return false;
        }
    }

    public void SaveLastRecord(string path)
    {
        var record = LastWroteRecord ?? throw new InvalidOperationException("Nothing has been recorded.");
        // The id follows the file name, so "run7.record" gets the id "run7" and TryLoadById can
        // match it. This changes the object in LastWroteRecord itself.
        record.Id = IdOf(path);
        // Serialising and packing finish before the file is opened, so a value that cannot be
        // written leaves an existing file untouched.
        File.WriteAllBytes(path, Pack(JsonSerializer.Serialize(record, Json)));
    }

    /// <summary>A recording file around a record's JSON.</summary>
    public static byte[] Pack(string json)
    {
        var file = new MemoryStream();
        // The block must close before ToArray: disposing the writer ends the gzip stream, which
        // only then writes its last data and the trailer that Unpack checks.
        using (var stream = new BinaryWriter(new GZipStream(file, CompressionLevel.SmallestSize)))
        {
            const int RootId = 1, NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
            stream.Write((byte)SerializationRecordType.SerializedStreamHeader);
            foreach (var field in (int[])[RootId, NoHeaders, MajorVersion, MinorVersion])
                stream.Write(field);

            stream.Write((byte)SerializationRecordType.BinaryObjectString);
            // Must equal the root id in the header, which is how the decoder finds the string as
            // the root object.
            stream.Write(RootId);
            // BinaryWriter puts the UTF-8 byte count, in 7-bit groups, before the text, which is
            // the string layout NRBF expects.
            stream.Write(json);
            stream.Write((byte)SerializationRecordType.MessageEnd);
        }

        return file.ToArray();
    }

    /// <summary>The record's JSON in a recording file.</summary>
    /// <exception cref="InvalidDataException">It is no recording.</exception>
    public static string UnpackJson(byte[] file)
    {
        using var unpacked = Unpack(file);
        return NrbfDecoder.Decode(unpacked) is PrimitiveTypeRecord<string> root ? root.Value : throw new InvalidDataException("Its root object is not a string.");
    }

    /// <summary>
    /// JSON that is just "null" deserialises to null without throwing, hence the pattern check.
    /// </summary>
    private static RecordData Read(byte[] file) =>
        JsonSerializer.Deserialize<RecordData>(UnpackJson(file), Json) is { } record && record.Frames.All(frame => frame is not null)
            ? record
            : throw new InvalidDataException("The record or one of its frames is null.");

    private static MemoryStream Unpack(byte[] file)
    {
        using var gzip = new GZipStream(new MemoryStream(file), CompressionMode.Decompress);
        var unpacked = new MemoryStream();
        Span<byte> chunk = stackalloc byte[8192];
        while (gzip.Read(chunk) is var count and > 0)
        {
            // Tested before the write, so the buffer never holds more than the limit.
            if (unpacked.Length + count > MostUnpackedBytes)
                throw new InvalidDataException($"It unpacks to more than {MostUnpackedBytes >> 20} MB.");

            unpacked.Write(chunk[..count]);
        }

        // GZipStream takes an early end for the real one. A whole file ends with its unpacked length.
        if (file.Length < sizeof(int) || BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(^sizeof(int))) != unpacked.Length)
            throw new InvalidDataException("It is cut short.");

        // Writing left the position at the end, and the decoder reads from where the stream
        // stands.
        unpacked.Position = 0;
        return unpacked;
    }

    /// <summary>Finite, and written without an exponent.</summary>
    private sealed class NumberConverter : JsonConverter<float>
    {
        /// <summary>
        /// An oversized literal such as 1e39 can parse to infinity instead of failing, so the
        /// result is checked.
        /// </summary>
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle() is var number && float.IsFinite(number) ? number : throw new JsonException("A number is out of range.");

        /// <summary>
        /// Going through decimal removes the exponent: 1E-05 is written as 0.00001. NaN, infinity
        /// and magnitudes above about 7.9e28 do not fit a decimal and throw.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(decimal.Parse(value.ToString(CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Passes the options on, so each component also goes through NumberConverter.
    /// </summary>
    private sealed class VectorConverter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var (x, y, z) = JsonSerializer.Deserialize<StoredVector>(ref reader, options);
            return new Vector3(x, y, z);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new StoredVector(value.X, value.Y, value.Z), options);

        /// <summary>
        /// The parameter names are the JSON keys, as in {"x":1,"y":2,"z":3}; renaming them changes
        /// the file format. A key left out reads as 0.
        /// </summary>
        private readonly record struct StoredVector(float x, float y, float z);
    }
}
