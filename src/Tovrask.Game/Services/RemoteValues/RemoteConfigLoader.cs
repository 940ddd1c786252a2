using System.Text.Json;
using System.Text.Json.Serialization;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Gloves;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Trails;

namespace Tovrask.Services.RemoteValues;

/// <summary>
/// The remote document that retunes the zones, an entry for each from the first on. Member names are its keys. A refused
/// entry stays in the list as null, so that the entries after it still reach their own zones.
/// </summary>
public sealed class LocationMods
{
    [JsonConverter(typeof(EntriesConverter))]
    public List<RemouteLocation?> _remouteLocations { get; init; } = [];

    /// <summary>Reads each entry on its own, so that one bad entry costs only its own zone.</summary>
    private sealed class EntriesConverter : JsonConverter<List<RemouteLocation?>>
    {
        public override List<RemouteLocation?> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            List<RemouteLocation?> entries = [];
            foreach (var (index, element) in JsonElement.ParseValue(ref reader).EnumerateArray().Index())
            {
                var entry = Entry(element, options, out var problem);
                if (problem is not null)
                    Log.Error($"Entry {index} of '{RemoteConfigKeys.LocationMods.Key}' is refused, so its zone keeps its own values: {problem}");

                entries.Add(entry);
            }

            return entries;
        }

        public override void Write(Utf8JsonWriter writer, List<RemouteLocation?> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.ToArray(), options);

        private static RemouteLocation? Entry(JsonElement element, JsonSerializerOptions options, out string? problem)
        {
            try
            {
                // The same rules as the zone table's: a zone that paid no trophies, or needed none, would stop or skip the climb.
                var entry = element.Deserialize<RemouteLocation>(options);
                problem = entry is { ST: > 0, SM: >= 0, GL: > 0, NL: > 0 } ? null
                    : "it is empty, has a negative step, or leaves a wall, a run or a need at nothing.";
                return problem is null ? entry : null;
            }
            catch (JsonException exception)
            {
                problem = exception.Message;
                return null;
            }
        }
    }
}

/// <summary>A zone's base wall health, health step, trophies for a run, and need.</summary>
public sealed record RemouteLocation(int ST = 25, int SM = 25, int GL = 1, int NL = 1);

/// <summary>What remote values may be written into.</summary>
public sealed class RemoteConfigCollection
{
    public IReadOnlyList<TrailsCollection> OriginalTrailCollection { get; init; } = [];
    public IReadOnlyList<GlovesCollection> OriginalGloveCollection { get; init; } = [];
    public IReadOnlyList<ZoneCollection> OriginalZoneConfigs { get; init; } = [];
    public IReadOnlyList<PetConfigCollection> OriginalPetConfigs { get; init; } = [];
}

/// <summary>Writes the remote zone values into the zones for the rest of the run. Zones past the end of the list keep their own.</summary>
public sealed class RemoteConfigLoader : Component
{
    /// <summary>Health is a float, which counts in ones only up to about 16 million.</summary>
    private const long MaxWallHealth = 1 << 24;

    [Inject] private readonly IPublisher<UpdateRRWallView> _needChanges = null!;
    [Inject] private readonly IPublisher<ReConfigurateWallConfig> _wallChanges = null!;

    public required RemoteConfigCollection RemoteConfigCollection { get; init; }

    protected override void OnStart() => StartRoutine(ApplyWhenLoaded());

    private IEnumerator<Wait> ApplyWhenLoaded()
    {
        yield return Wait.Until(() => GameAnalyticsRemoteConfigHandler.IsLoaded);
        if (GameAnalyticsRemoteConfigHandler.LocationsMods._remouteLocations is { Count: > 0 } entries)
            ApplyZoneConfig(entries);
    }

    private void ApplyZoneConfig(List<RemouteLocation?> entries)
    {
        foreach (var zones in RemoteConfigCollection.OriginalZoneConfigs)
        {
            foreach (var (index, (zone, found)) in zones.ZoneConfigs.Zip(entries).Index())
            {
                if (found is not { } entry)
                    continue;

                if (entry.ST + (zone.WallConfigs.Count - 1L) * entry.SM > MaxWallHealth)
                {
                    Log.Error($"Entry {index} of '{RemoteConfigKeys.LocationMods.Key}' makes the last wall of {zone.Name} too strong, so the zone keeps its own values.");
                    continue;
                }

                (zone.WallBaseHealth, zone.WallHealthStep, zone.ThropiesAdd, zone.NeedRewardCount) = entry;
                zone.ApplyWallHealth();
            }
        }

        _needChanges.Publish(new UpdateRRWallView());
        _wallChanges.Publish(new ReConfigurateWallConfig());
    }
}
