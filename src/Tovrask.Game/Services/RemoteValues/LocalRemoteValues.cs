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

    private bool _wasAnnounced;

    public event Action? Updated;

    /// <summary>There is no server to wait for, so the first level is already built with the right numbers.</summary>
    public bool IsReady => analytics.IsInitialized;

    private Dictionary<string, JsonElement> Overrides => field ??= ReadFile();

    /// <summary>A number, a flag or a document that the file gives without quotes counts as its own text.</summary>
    public string Get(string key, string defaultValue) =>
        !IsReady ? defaultValue
        : Overrides.TryGetValue(key, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString()
        : packaged.GetValueOrDefault(key, defaultValue);

    public void Tick()
    {
        if (_wasAnnounced || !IsReady)
            return;

        _wasAnnounced = true;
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
