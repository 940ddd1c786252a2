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
    private Dictionary<string, string> _values = [];
    private bool _unreadableFileIsInTheWay;
    private bool _isWiped;

    internal SettingsStore(DataFolder folder) => _folder = folder;

    public bool Has(string key) => _values.ContainsKey(key);

    public string? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, string value) => _values[key] = value;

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
        using (var writer = new Utf8JsonWriter(_buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _isWiped ? [] : _values)
                writer.WriteString(key, value);

            writer.WriteEndObject();
        }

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

    private static Dictionary<string, string> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        Dictionary<string, string> values = [];
        foreach (var member in document.RootElement.EnumerateObject())
            values[member.Name] = member.Value.GetString() ?? throw new JsonException($"'{member.Name}' holds no text.");

        return values;
    }
}
