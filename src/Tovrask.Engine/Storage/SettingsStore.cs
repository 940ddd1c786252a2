using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrask.Engine.Storage;

/// <summary>Texts by key. Changes stay in memory until <see cref="Flush"/>.</summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly DataFolder _folder;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _writer;
    private Dictionary<string, Text> _values = [];
    private bool _unreadableFileIsInTheWay;
    private bool _isWiped;

    internal SettingsStore(DataFolder folder)
    {
        (_folder, _writer) = (folder, new Utf8JsonWriter(_buffer, WriterOptions));
        folder.MadeAgain += writing =>
        {
            if (writing != FileName)
                Flush();
        };
    }

    public string? Get(string key) => _values.GetValueOrDefault(key)?.ToString();

    public void Set(string key, string value) => Set(key, value.AsSpan());

    /// <summary>The text is copied into the room that the key's last value had, so that a value set over and over makes no garbage.</summary>
    public void Set(string key, ReadOnlySpan<char> value)
    {
        if (!_values.TryGetValue(key, out var text))
            _values[key] = text = new Text();

        text.Set(value);
    }

    public void Delete(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Empties the store and its file. For the rest of the run the file stays empty, whatever is set and flushed.</summary>
    public void WipeForGood()
    {
        _isWiped = true;
        DeleteAll();
        Flush();
    }

    /// <summary>Writes everything to the disk. A failure is logged, and the next flush tries again.</summary>
    public bool Flush()
    {
        if (_unreadableFileIsInTheWay && !_folder.KeepAside(FileName))
            return false;

        _unreadableFileIsInTheWay = false;
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        foreach (var (key, value) in _isWiped ? [] : _values)
            _writer.WriteString(key, value.Chars);

        _writer.WriteEndObject();
        _writer.Flush();

        try
        {
            _folder.Replace(FileName, _buffer.WrittenSpan);
            return true;
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            Log.Error($"Cannot write {FileName}: {exception.Message}");
            return false;
        }
    }

    internal void Load()
    {
        try
        {
            if (_folder.Read(FileName) is { } text)
                _values = Parse(text);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException || DataFolder.IsDiskFailure(exception))
        {
            Log.Error($"Cannot read {FileName}, starting anew: {exception.Message}");
            _unreadableFileIsInTheWay = !_folder.KeepAside(FileName);
        }
    }

    private static Dictionary<string, Text> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        Dictionary<string, Text> values = [];
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = new Text();
            values[member.Name].Set(member.Value.GetString() ?? throw new JsonException($"'{member.Name}' holds no text."));
        }

        return values;
    }

    /// <summary>One value, in a buffer that only grows, to twice what it has to hold: a key is mostly set again to a value a little longer or shorter.</summary>
    private sealed class Text
    {
        private char[] _chars = [];
        private int _length;
        private string? _string;

        public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

        public void Set(ReadOnlySpan<char> value)
        {
            if (value.Length > _chars.Length)
                _chars = new char[2 * value.Length];

            value.CopyTo(_chars);
            (_length, _string) = (value.Length, null);
        }

        public override string ToString() => _string ??= new string(Chars);
    }
}
