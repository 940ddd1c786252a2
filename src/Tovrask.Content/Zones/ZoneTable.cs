/*
 * Turns the rows of the zone table into the zone configs that the rest of the game reads. Each row
 * is checked by ProblemOf and then built by ToConfig, with its position in the table, counted from
 * 1, as its number. The configs are shared objects: a value written into one is seen by whoever
 * holds it.
 */
using Tovrask.Content.Equipment;
using Tovrask.Content.Levels;
using Tovrask.Content.Pets;
using Tovrask.Content.Rewards;
using Tovrask.Content.Tables;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Zones;

/// <summary>
/// The fifteen zones, from Tables/Zones.json. Power and wall health are floats, which count in ones only up
/// to about 16 million: the numbers are tuned so that the last zone is passed well below that.
/// </summary>
[ReadsTable("Zones", typeof(List<Row>))]
public static class ZoneTable
{
    private const int MinWalls = 2;
    private const int MaxWalls = 10;
    /// <summary>
    /// 2^24, or 16,777,216: up to here a float holds every whole number exactly.
    /// </summary>
    private const int MaxWallHealth = 1 << 24;

    private static readonly PerRun<ZoneCollection> Loaded = new(() => new ZoneCollection
    {
        ZoneConfigs = [.. Table.Rows<Row>("Zones", ProblemOf).Select((row, index) => ToConfig(row, index + 1))],
    });

    /// <summary>This run's zones, with whatever remote values have been written into them.</summary>
    public static ZoneCollection Zones => Loaded.Value;

    /// <summary>
    /// Numbers start at 1 and the list at 0, so zone 1 is entry 0. A number outside the table
    /// throws.
    /// </summary>
    public static ZoneConfig Of(int number) => Zones.ZoneConfigs[number - 1];

    /// <summary>
    /// Gives the first problem found, or null for a good row. Walls grow by a fixed step, so
    /// checking the last one covers them all: 10 walls from 1,000,000 in steps of 2,000,000 end at
    /// 19,000,000 and are refused. The 1L makes the sum run in long, where large table values can't
    /// overflow.
    /// </summary>
    private static string? ProblemOf(Row row) => row switch
    {
        { Walls: < MinWalls or > MaxWalls } => $"The lane holds from {MinWalls} to {MaxWalls} walls.",
        { WallBaseHealth: < 1 } or { WallHealthStep: < 0 } => "Every wall needs some health.",
        _ when row.WallBaseHealth + (row.Walls - 1L) * row.WallHealthStep > MaxWallHealth => "The last wall is too strong for a float.",
        { PowerPerHit: < 1 } => "A hit must give at least 1 power: less is rounded away.",
        { TrophiesPerRun: < 1 } or { Need: < 1 } or { EggCost: < 1 } => "Pay, need and egg cost must be positive.",
        _ => null,
    };

    private static ZoneConfig ToConfig(Row row, int number)
    {
        var theme = Themes.OfZone(number);
        var rewards = new RewardScale(number, row.TrophiesPerRun, row.PowerPerHit, row.WallBaseHealth);
        var zone = new ZoneConfig
        {
            Name = theme.Name,
            CurrentLevel = number,
            WallConfigs = [.. Enumerable.Range(0, row.Walls).Select(_ => NewWall())],
            WallBaseHealth = row.WallBaseHealth,
            WallHealthStep = row.WallHealthStep,
            PowerGetCount = row.PowerPerHit,
            ThropiesAdd = row.TrophiesPerRun,
            NeedRewardType = row.NeedType,
            NeedRewardCount = row.Need,
            EggCost = row.EggCost,
            CurrentZoneEggs = [.. PetTable.OfZone(number)],
            ChancesPetSpread = EggTable.OfZone(number),
            PremiumPetsSpread = EggTable.PremiumOfZone(number),
            ZoneGloveCollection = GearTables.Gloves,
            ZoneTrailCollection = GearTables.Trails,
            ZoneDaylyCollection = RewardTable.Days(rewards),
            ZoneGiftCollection = RewardTable.Gifts(rewards),
            WallFullHp = Color.Hex(0xB4FF7A),
            WallHalfHp = Color.Hex(0xFFE14D),
            WallMinHp = Color.Hex(0xFF6B6B),
        };
        // Comes after the initialiser, when the walls and both health figures are in place.
        zone.ApplyWallHealth();
        return zone;

        // A new object for each wall, so that walls of one zone can differ in health. The weight
        // equals the depth by which LevelZones divides its spacing, so the two must change
        // together.
        WallConfig NewWall() => new() { WallMaterial = theme.WallMaterial, WallWeight = Wall.Depth };
    }

    private sealed record Row(
        int Walls, int WallBaseHealth, int WallHealthStep, float PowerPerHit, int TrophiesPerRun, ZoneRewardType NeedType, int Need, int EggCost);
}
