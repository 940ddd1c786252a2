using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Portals;
using Tovrask.Gameplay.Walls;
using Tovrask.Services.Analytics;

namespace Tovrask.Gameplay.Zones;

/// <summary>The trophy gate: pays for a run, sends the player back, rebuilds the row, and opens the way on when the need is met.</summary>
public sealed class ZoneReloadTrigger : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<UpdateThropyesEvent> _trophyPublisher = null!;
    [Inject] private readonly ISubscriber<UpdateThropyesEvent> _trophies = null!;
    [Inject] private readonly ISubscriber<UpdateRebirthHudEvent> _rebirths = null!;
    [Inject] private readonly ISubscriber<NextLocationOpenedEvent> _openings = null!;

    public required SceneObject SpawnPoint { get; init; }
    public required ZoneLoader ZoneLoader { get; init; }
    public required WallToNextLevel NextLevel { get; init; }
    public LoadNewLevelTrigger? Portal { get; init; }
    public required PunchIconManager PunchIconManager { get; init; }

    /// <summary>Where the player starts while this is the furthest open zone.</summary>
    public required SceneObject PlayerRespawnPosition { get; init; }

    private ZoneConfig Zone => ZoneLoader.CurrentZoneConfig;
    private PlayerData PlayerData => _dataLoader.PlayerData;

    public void UpdateLevel(int currentRewards, int needRewards)
    {
        if (currentRewards < needRewards)
            return;

        if (NextLevel.Owner.IsActiveSelf)
        {
            NextLevel.UpdateLevel();
            AnalyticsEventsHandler.OpenLocationInBoxer(Zone.CurrentLevel);

            // Earlier zones pass this test again and again: a level's last barrier never goes away.
            PlayerData.LevelProgress = Math.Max(PlayerData.LevelProgress, Zone.CurrentLevel);
            _dataLoader.Save(true);
        }

        Portal?.UnlockLevel();
    }

    protected override void OnStart()
    {
        Listen(_trophies, UpdateTrophy);
        Listen(_rebirths, UpdateReberth);

        // Once open, the zone looks at once whether what the player has already opens the next one.
        Listen(_openings, message =>
        {
            if (message.OpenedLevel == Zone)
                OpenNextIfEarned();
        });
        LoadLevel();

        // So does the furthest open zone at a start: a game killed between the trophies and the opening saved only the trophies.
        if (PlayerData.LevelProgress + 1 == Zone.CurrentLevel)
            OpenNextIfEarned();
    }

    private void OpenNextIfEarned() =>
        UpdateLevel(Zone.NeedRewardType == ZoneRewardType.Reberth ? PlayerData.RebirthProgress.RebirthIndex : PlayerData.Skills.PlayerTrophies, Zone.NeedRewardCount);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        UpdatePlayer(other.Owner);
        PunchIconManager.SpawnIconAtPunch(Vector3.Zero);
    }

    public void UpdateTrophy(UpdateThropyesEvent message) => UpdateLevel(ZoneRewardType.Trophyes, message.thropyes);

    public void UpdateReberth(UpdateRebirthHudEvent message) => UpdateLevel(ZoneRewardType.Reberth, message.rebirth);

    /// <summary>A closed zone's need may be met already, by rebirths say, but its barrier waits until the zone is open.</summary>
    private void UpdateLevel(ZoneRewardType counted, int total)
    {
        if (Zone.NeedRewardType == counted && PlayerData.LevelProgress + 1 >= Zone.CurrentLevel)
            UpdateLevel(total, Zone.NeedRewardCount);
    }

    private void LoadLevel()
    {
        if (PlayerData.LevelProgress + 1 == Zone.CurrentLevel)
            Scene.Get<PlayerRespawn>().Owner.Position = PlayerRespawnPosition.Position;

        if (PlayerData.LevelProgress < Zone.CurrentLevel)
            return;

        if (NextLevel.Owner.IsActiveSelf)
            NextLevel.UpdateLevel();

        Portal?.UnlockLevel();
    }

    private void UpdatePlayer(SceneObject player)
    {
        player.Position = SpawnPoint.Position;
        UpdateWalls();
        PlayerData.Skills.AddPlayerTrophies(Zone.ThropiesAdd);
        _dataLoader.Save(true);
        _trophyPublisher.Publish(new UpdateThropyesEvent { thropyes = PlayerData.Skills.PlayerTrophies });
    }

    private void UpdateWalls()
    {
        for (var i = 0; i < Zone.WallConfigs.Count && ObjectPoolManager.GetObjectFromPool(Zone.WallKey(i)) is { } broken; i++)
        {
            broken.SetActive(true);
            var wall = broken.Get<WallController>();
            wall.ResetHealth();
            if (i == 0)
                wall.SetTarget(true);
        }
    }
}
