/*
 * Keeps the locations both as the ordered list that was passed in and as a dictionary by key. The
 * current location is not stored: each call works it out from the name of the running scene, by
 * key first and then through the further scenes of each entry. The next level is picked by
 * position among the enabled game scenes, so the order of the list is the order of play. Lookups
 * that find nothing log an error and give null, so callers must handle null.
 */
using Tovrask.Core.Configs;
using Tovrask.Core.Project;
using Tovrask.Core.Saves;
using Tovrask.Store.Cards;

namespace Tovrask.Core.Scenes;

/// <summary>Every location of the game.</summary>
public sealed class ScenesConfig : ConfigBase
{
    private readonly Dictionary<LocationId, SceneData> _dict = [];

    public ScenesConfig(IReadOnlyList<SceneData> scenes)
    {
        Scenes = scenes;
        foreach (var scene in scenes)
        {
            // Entries without a key stay in Scenes but never enter the dictionary. When a key
            // occurs twice, the later entry wins here, whereas searches through Scenes return the
            // earlier one.
            if (scene.Location == LocationId.None)
                Log.Warn($"SceneData has LocationId = None, skipping: {scene}");
            else
                _dict[scene.Location] = scene;
        }
    }

    public IReadOnlyList<SceneData> Scenes { get; }
    public IReadOnlyDictionary<LocationId, SceneData> Dict => _dict;

    /// <summary>The key that a scene is named after, or that of the location which it continues.</summary>
    public LocationId? FindLocationOf(string sceneName) =>
        Enum.TryParse<LocationId>(sceneName, out var id) ? id : Scenes.FirstOrDefault(scene => scene.FurtherScenes.Contains(sceneName))?.Location;

    public SceneData? GetSceneData(LocationId id) => _dict.GetValueOrDefault(id) ?? ReportMissing(id);

    public SceneData? GetCurrentSceneData() => CurrentLocation() is { } id ? GetSceneData(id) : null;

    public IReadOnlyList<SceneData> GetActiveGameScenes() => [.. Scenes.Where(scene => scene is { SceneType: SceneType.Game, IsEnabled: true })];

    public LocationShopElementData? GetLocationShopElementDataByLocationId(LocationId id) =>
        (Scenes.FirstOrDefault(scene => scene.Location == id) ?? ReportMissing(id))?.LocationShopElementData;

    /// <summary>The game location after the current one; after the last comes the first.</summary>
    public LocationId GetNextLevelSceneId(bool onlyPurchased)
    {
        var locations = GetActiveGameScenes().Select(scene => scene.Location).ToList();
        if (locations.Count == 0)
        {
            Log.Error("No active game scenes available.");
            return LocationId.None;
        }

        // Without a known current location there is no position to count from, so play starts at
        // the first enabled scene, bought or not.
        if (CurrentLocation() is not { } current)
            return locations[0];

        // The player data is resolved at the time of the call, so a purchase made since the last
        // call counts.
        if (onlyPurchased)
            locations = locations.FindAll(DIContainerRef.Container.Resolve<DataLoader>().PlayerData.BoughtLocationsStorage.IsLocationBought);

        if (locations.Count == 0)
        {
            Log.Error("No purchased scenes available.");
            return current;
        }

        var index = locations.IndexOf(current);
        // A current location that has not been bought is rightly absent from the filtered list, so
        // that case is not logged.
        if (index < 0 && !onlyPurchased)
            Log.Error($"Current scene '{Scene.Name}' (as {current}) is not found among active game scenes.");

        // With three locations, index 2 gives 3 % 3 = 0, the first again. A current location that
        // is not in the list has index -1, which also gives 0.
        return locations[(index + 1) % locations.Count];
    }

    /// <summary>Checks every entry, so that all faults are logged at once.</summary>
    public bool Validate() => Scenes.Aggregate(true, (allValid, scene) => scene.Validate() && allValid);

    private static SceneData? ReportMissing(LocationId id)
    {
        Log.Error($"SceneData not found for locationId={id} in ScenesConfig.");
        return null;
    }

    private LocationId? CurrentLocation()
    {
        var location = FindLocationOf(Scene.Name);
        if (location is null)
            Log.Error($"Unable to parse current scene name '{Scene.Name}' into LocationId.");

        return location;
    }
}
