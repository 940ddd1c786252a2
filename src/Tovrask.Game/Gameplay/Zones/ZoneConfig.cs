using Tovrask.Progression.DailyRewards;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Gloves;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Trails;

namespace Tovrask.Gameplay.Zones;

/// <summary>What a zone's need counts: trophies or rebirths.</summary>
public enum ZoneRewardType
{
    Trophyes = 0,
    Reberth = 1,
}

/// <summary>One wall of a zone's row.</summary>
public sealed class WallConfig
{
    public int MaxHealth { get; set; }
    public required Material WallMaterial { get; init; }

    /// <summary>The wall's depth along the row, and the unit of the gap to the next one.</summary>
    public float WallWeight { get; init; } = 2;
}

/// <summary>A zone's walls, pay and need. Remote values may retune it, so each run has its own.</summary>
public sealed class ZoneConfig
{
    public const int ZonesPerLevel = 5;

    private string?[] _wallKeys = [];

    /// <summary>Part of every wall's key, so no two zones of a scene may share it.</summary>
    public required string Name { get; init; }

    public List<WallConfig> WallConfigs { get; init; } = [];
    public List<PetConfig> CurrentZoneEggs { get; init; } = [];
    public ChancesSpreadPetConfig PremiumPetsSpread { get; init; } = new();
    public ChancesSpreadPetConfig ChancesPetSpread { get; init; } = new();
    public FreeGiftCollection ZoneGiftCollection { get; init; } = new();
    public DaylyRewardCollection ZoneDaylyCollection { get; init; } = new();
    public GlovesCollection ZoneGloveCollection { get; init; } = new();
    public TrailsCollection ZoneTrailCollection { get; init; } = new();
    public ZoneRewardType NeedRewardType { get; init; }

    /// <summary>How many trophies or rebirths open the next zone.</summary>
    public int NeedRewardCount { get; set; }

    /// <summary>Trophies for each run through the gate.</summary>
    public int ThropiesAdd { get; set; }

    /// <summary>Power for each hit, before pets and rebirths multiply it.</summary>
    public float PowerGetCount { get; init; }

    /// <summary>The zone's number, from 1 and across all levels.</summary>
    public int CurrentLevel { get; init; }

    public int EggCost { get; init; }
    public Color WallFullHp { get; init; }
    public Color WallHalfHp { get; init; }
    public Color WallMinHp { get; init; }
    public int WallBaseHealth { get; set; } = 25;
    public int WallHealthStep { get; set; } = 25;

    /// <summary>What barriers and portals say while they are shut; null for a kind of need that has no icon.</summary>
    public string? NeedText => NeedRewardType switch
    {
        ZoneRewardType.Trophyes => $"You need: {NeedRewardCount} <sprite name=\"Trophy\">",
        ZoneRewardType.Reberth => $"You need: {NeedRewardCount} <sprite name=\"Reberth\">",
        _ => null,
    };

    /// <summary>Made once for each wall: a gate asks for them all on every run.</summary>
    public string WallKey(int index)
    {
        if (index >= _wallKeys.Length)
            Array.Resize(ref _wallKeys, Math.Max(index + 1, WallConfigs.Count));

        return _wallKeys[index] ??= $"wall_{Name}_{index}";
    }

    public void ApplyWallHealth()
    {
        if (WallConfigs.Count == 0)
            Log.Warn($"В конфиге '{Name}' нет стен для настройки.");

        for (var i = 0; i < WallConfigs.Count; i++)
            WallConfigs[i].MaxHealth = WallBaseHealth + i * WallHealthStep;
    }
}

/// <summary>Zones in the order in which they are played.</summary>
public sealed class ZoneCollection
{
    public List<ZoneConfig> ZoneConfigs { get; init; } = [];
}
