/*
 * Defines the records that make up a save, with Snapshot as the root and one child record for each
 * concern, such as the player, the settings, purchases and timers. The records mostly hold data
 * and leave the rules to others: SavedBalances.Mend walks the tree and sets negative balances to
 * 0, and SnapshotManager asks for regular saves. Most child records and lists are created with
 * their owner, so a new player's tree can be walked at once.
 */
using Tovrask.Core.Coins;

namespace Tovrask.Core.Saves;

/// <summary>All of a player's progress. The names and order of the members here and in every record are the file format.</summary>
public sealed class Snapshot
{
    public string? Version { get; set; }
    /// <summary>
    /// Created here so that code like SavedBalances.Mend can reach PlayerData.Skills in a new
    /// snapshot without a null check.
    /// </summary>
    public PlayerData PlayerData { get; set; } = new();
    public bool ShowedRateUs { get; set; }
    public bool ShowedPomrelKrendoBanner { get; set; }
    public bool ClickedPomrelKrendoBanner { get; set; }
    public GameSettingsData GameSettingsData { get; set; } = new();
    public Bundles Bundles { get; set; } = new();
    public PlayerPurchases Purchases { get; set; } = new();
    public GameParamData GameParamData { get; set; } = new();
    public TimerUnlockData TimerUnlockData { get; set; } = new();
    public ShopState ShopState { get; set; } = new();
    public DailyRewardProgress DailyRewardProgress { get; set; } = new();
}

public sealed class PlayerData
{
    /// <summary>
    /// SessionController raises this before reading it, so a new save goes from 0 to 1 and counts
    /// as the first session, while 2 does not.
    /// </summary>
    public int SessionNumber { get; set; }
    public int SoftMoney { get; set; }
    public int GetDayliRewardCount { get; set; }
    public BoostTime BoostTimeSave { get; set; } = new();
    public SavedGoldBag SavedGoldBag { get; set; } = new();
    public SavedGifts GiftTimeSave { get; set; } = new();
    public SavedDayly DaylyTimeSave { get; set; } = new();
    public SavedRouletTimer RouletTimeSaver { get; set; } = new();
    public SavedGloves Gloves { get; set; } = new();
    public SavedTrails Trails { get; set; } = new();
    public RebirtProgression RebirthProgress { get; set; } = new();
    public TutorialProgression TutorialProgress { get; set; } = new();
    public SkillProgression Skills { get; set; } = new();
    public PetInventoryData InventoryData { get; set; } = new();
    public bool FirstEntry { get; set; } = true;
    /// <summary>
    /// Mend turns a negative value into 0, so -3 becomes 0, and leaves 0 and above alone.
    /// </summary>
    public int LevelProgress { get; set; }
    public int Timer { get; set; }
    public string? SelectedSkin { get; set; }
    public List<string> UnlockedSkins { get; set; } = [];
    public BoughtLocationsStorage BoughtLocationsStorage { get; set; } = new();
    public string SelectedGraphicsQuality { get; set; } = "Medium";
    public bool IsAutoGraphicsEnabled { get; set; }
}

/// <summary>
/// The values follow the order, from VeryLow as 0 to Max as 6, so a level inserted in the middle
/// would shift the number of each one after it.
/// </summary>
public enum QualityLevel
{
    VeryLow,
    Low,
    Medium,
    High,
    VeryHigh,
    Ultra,
    Max,
}

public sealed class GameSettingsData
{
    /// <summary>
    /// With no initializer this starts at VeryLow, the enum's zero, whereas the text in
    /// PlayerData.SelectedGraphicsQuality starts at "Medium".
    /// </summary>
    public QualityLevel QualityLevel { get; set; }
    public bool IsSound { get; set; }
    public bool IsBlood { get; set; }
    public bool IsMusic { get; set; }
    public float Sensitivity { get; set; }
    public string? Language { get; set; }
}

public sealed class GameParamData
{
    /// <summary>
    /// Null until it is assigned, so readers need a fallback, as Mend has with its empty list.
    /// </summary>
    public List<GameParameter>? GameParams { get; set; }
}

public sealed class NotificationsData
{
    public List<int> FirstDayNotificationIds { get; set; } = [];
    public List<int> DailyPushesNotificationIds { get; set; } = [];
    public List<int> InDayPushesNotificationIds { get; set; } = [];
}
