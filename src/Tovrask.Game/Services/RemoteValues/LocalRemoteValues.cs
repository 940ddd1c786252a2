using System.Text.Json;
using Tovrask.Services.Analytics;

namespace Tovrask.Services.RemoteValues;

/// <summary>The texts by key that the game analytics service brings once it has started.</summary>
public interface IRemoteValues
{
    event Action Updated;

    bool IsReady { get; }

    string Get(string key, string defaultValue);
}

/// <summary>Serves the packaged values, and over them those of a file in the data folder, which is read once a run.</summary>
public sealed class LocalRemoteValues(Dictionary<string, string> packaged, DataFolder folder, IGameAnalytics analytics) : IRemoteValues, ITickable
{
    public const string FileName = "remote-config.json";

    private static readonly JsonSerializerOptions Lenient = new() { AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };

    private Dictionary<string, string>? _values;

    public event Action? Updated;

    public bool IsReady => _values is not null;

    public string Get(string key, string defaultValue) => _values?.GetValueOrDefault(key) ?? defaultValue;

    public void Tick()
    {
        if (IsReady || !analytics.IsInitialized)
            return;

        _values = new Dictionary<string, string>(packaged);
        foreach (var (key, value) in ReadFile())
        {
            // A number, a flag or a document written without quotes counts as its own text.
            if (value.ValueKind != JsonValueKind.Null)
                _values[key] = value.ToString();
        }

        Updated?.Invoke();
    }

    private Dictionary<string, JsonElement> ReadFile()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(folder.Read(FileName) ?? "{}", Lenient)
                ?? throw new JsonException("It is not an object.");
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsDiskFailure(exception))
        {
            Log.Error($"Cannot read {FileName}, so the packaged values hold: {exception.Message}");
            return [];
        }
    }
}
