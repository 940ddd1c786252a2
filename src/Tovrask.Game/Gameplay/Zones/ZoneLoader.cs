using Tovrask.Core.Saves;
using Tovrask.Gameplay.Walls;
using Tovrask.Services.Analytics;

namespace Tovrask.Gameplay.Zones;

/// <summary>
/// Builds a zone's row of walls: at once in a level's first zone, and otherwise when the zone is opened, from copies
/// that were built with the level so that the opening frame only places them.
/// </summary>
public sealed class ZoneLoader : Component
{
    public const float WallWidth = 7;
    public const float WallHeight = 5;

    private const float StartingPower = 10;
    private const float RefreshSecondsPerWall = 0.5f;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly ISubscriber<ReConfigurateWallConfig> _reconfigurations = null!;

    private readonly Dictionary<string, SceneObject> _wallDictionary = [];

    public required ZoneConfig CurrentZoneConfig { get; set; }

    /// <summary>Where the automatic attack starts.</summary>
    public required SceneObject AutoAttackWallPoint { private get; init; }

    /// <summary>The trophy gate, which the automatic attack walks to.</summary>
    public required SceneObject ThropiesPostion { private get; init; }

    public required SceneObject StartWallPoint { get; init; }
    public required Template WallTemplate { get; init; }

    /// <summary>The direction of the row.</summary>
    public required Vector3 WallRotator { get; init; }

    public float DistanceMultiplier { get; init; } = 0.5f;

    public IReadOnlyDictionary<string, SceneObject> GetDictionary() => _wallDictionary;

    public SceneObject GetAutoAttackWallPoint() => AutoAttackWallPoint;

    public SceneObject GetThropiesTransform() => ThropiesPostion;

    public void SetZoneConfigForEditor(ZoneConfig config) => CurrentZoneConfig = config;

    /// <summary>The row stands: the zone is open, or a teleport has taken the player into it.</summary>
    public bool IsBuilt => _wallDictionary.Count > 0;

    /// <summary>Once a scene: a zone that a teleport has built already keeps its row when it opens.</summary>
    public void LoadWallLevel()
    {
        if (IsBuilt)
            return;

        var position = StartWallPoint.Position;
        for (var i = 0; i < CurrentZoneConfig.WallConfigs.Count; i++)
        {
            var wall = InstantiateWall(i, position);
            wall.LocalRotation = StartWallPoint.LocalRotation;
            _wallDictionary.Add(wall.Name, wall);
            position += CurrentZoneConfig.WallConfigs[i].WallWeight * WallRotator * DistanceMultiplier;
        }

        InitializeNextWall();
    }

    protected override void OnCreate()
    {
        Listen(_reconfigurations, _ => UpdateWall().Forget());
        _wallDictionary.EnsureCapacity(CurrentZoneConfig.WallConfigs.Count);
        if (CurrentZoneConfig.CurrentLevel == 1)
            AnalyticsEventsHandler.OpenLocationInBoxer(0);

        if ((CurrentZoneConfig.CurrentLevel - 1) % ZoneConfig.ZonesPerLevel != 0)
        {
            ObjectPoolManager.Prebuild(WallTemplate, CurrentZoneConfig.WallConfigs.Count);

            // The walls' keys are made with their copies, so that the opening only looks them up.
            for (var i = 0; i < CurrentZoneConfig.WallConfigs.Count; i++)
                CurrentZoneConfig.WallKey(i);

            return;
        }

        LoadWallLevel();
        var skills = _dataLoader.PlayerData.Skills;
        if (skills.PlayerPower >= StartingPower)
            return;

        skills.SetPlayerPower(StartingPower);
        _dataLoader.Save(true);
    }

    protected override void OnDestroy() => ObjectPoolManager.ClearPool();

    /// <summary>None past the end of the row, which has no key to look up.</summary>
    private WallController? WallAt(int index) => index < CurrentZoneConfig.WallConfigs.Count
        ? _wallDictionary.GetValueOrDefault(CurrentZoneConfig.WallKey(index))?.Get<WallController>()
        : null;

    private SceneObject InstantiateWall(int index, Vector3 position)
    {
        var (key, config) = (CurrentZoneConfig.WallKey(index), CurrentZoneConfig.WallConfigs[index]);
        var wall = ObjectPoolManager.InstantiatePool(key, WallTemplate, 1, position)
            ?? throw new InvalidOperationException($"{key} has been built already.");
        wall.Name = key;
        wall.LocalScale = new Vector3(WallWidth, WallHeight, config.WallWeight);
        wall.FindInChildren<MeshRenderer>()!.Material = config.WallMaterial;
        wall.Get<WallController>().Initialize(config.MaxHealth, index, CurrentZoneConfig, _dataLoader);
        return wall;
    }

    private void InitializeNextWall()
    {
        WallAt(0)?.SetTarget(true);
        for (var i = 1; WallAt(i) is { } wall; i++)
            WallAt(i - 1)!.SetNextWall(wall, wall.Get<BoxCollider>());
    }

    /// <summary>A row that is not built has nothing to refresh: it reads the new values when it is.</summary>
    private async Task UpdateWall()
    {
        for (var i = 0; WallAt(i) is { } wall; i++)
        {
            await Await(Wait.Seconds(RefreshSecondsPerWall));
            wall.UpdateWall();
        }
    }
}
