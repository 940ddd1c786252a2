/*
 * Turns the rows of the Rewards sheet into the daily rewards, the gifts and the wheel's sectors. A
 * row says only what kind of reward it is and how big; RewardOf combines that with a zone's
 * RewardScale into a Reward, and Days, Gifts and Sectors each copy it into the type that their
 * feature reads. The sheet is loaded once and checked by ProblemOf, whose limits RewardOf relies
 * on. Only the scale changes between zones.
 */
using System.Globalization;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Pets;
using Tovrask.Content.Tables;
using Tovrask.Content.Zones;
using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.DailyRewards;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Rewards;
using Tovrask.Progression.Roulette;

namespace Tovrask.Content.Rewards;

/// <summary>The numbers of a zone by which its rewards are sized.</summary>
public readonly record struct RewardScale(int Zone, int TrophiesPerRun, float PowerPerHit, int WallHealth);

/// <summary>The daily rewards, the gifts and the wheel: one list of each in Tables/Rewards.json, sized for any zone.</summary>
[ReadsTable("Rewards", typeof(Sheet))]
public static class RewardTable
{
    private const int PetsPerEgg = 4;

    // Hits size a lot of power early on. Later pets and rebirths multiply them, and the walls are the better measure.
    private const float HitsPerLot = 30;
    private const float WallsPerLot = 0.1f;

    /// <summary>The furthest open zone, whose rewards a scene starts with.</summary>
    public static ZoneConfig Frontier
    {
        // Progress is clamped to the list, so a player who is past the last zone gets the last
        // one: with 10 zones, a progress of 12 gives index 9.
        get
        {
            var zones = ZoneTable.Zones.ZoneConfigs;
            return zones[Math.Clamp(App.Current.Container.Resolve<DataLoader>().PlayerData.LevelProgress, 0, zones.Count - 1)];
        }
    }

    /// <summary>
    /// Loaded at the first use and then kept, so every scale is applied to the same rows.
    /// </summary>
    private static Sheet Current => field ??= Table.Load<Sheet>("Rewards", ProblemOf);

    /// <summary>
    /// The index starts at 0, hence the + 1 in the title. The kind is cast by number, so RewardKind
    /// and DaylyType must keep equal values for equal rewards; the casts in Gifts and Sectors ask
    /// the same of their enums.
    /// </summary>
    public static DaylyRewardCollection Days(RewardScale scale) => new()
    {
        DaylyRewardConfigs = [.. Current.Days.Select(row => RewardOf(row, scale)).Select((reward, day) => new DaylyRewardConfig
        {
            RewardDayTitle = $"Day {day + 1}\n<color=#FFF1A8>{NameOf(reward)}</color>",
            DaylyType = (DaylyType)reward.Kind,
            RewardIcon = reward.Icon,
            PetData = reward.Pet,
            RewardCount = reward.Amount,
            PotionTime = reward.PotionTime,
            PotionPower = reward.PotionPower,
        })],
    };

    /// <summary>
    /// A Reward does not carry the rarity or the waiting time, so Zip pairs it again with its row.
    /// That works because Select keeps the order and the count.
    /// </summary>
    public static FreeGiftCollection Gifts(RewardScale scale) => new()
    {
        FreeMinutsGiftData = [.. Current.Gifts.Select(row => RewardOf(row, scale)).Zip(Current.Gifts, (reward, row) => new FreeGiftData
        {
            GiftIcon = reward.Icon,
            GiftType = (GiftType)reward.Kind,
            GiftRare = row.Rarity,
            PetData = reward.Pet,
            Amount = reward.Amount,
            PotionTime = reward.PotionTime,
            PotionPower = reward.PotionPower,
            Description = NameOf(reward),
            UnlockTimeSeconds = row.Minutes * 60,
        })],
    };

    public static RouletRewardCollection Sectors(ZoneConfig zone)
    {
        // The scale comes from the zone itself here, while Days and Gifts are given one by their
        // caller.
        var scale = new RewardScale(zone.CurrentLevel, zone.ThropiesAdd, zone.PowerGetCount, zone.WallBaseHealth);
        return new RouletRewardCollection
        {
            RouletReward = [.. Current.Sectors.Select(row => RewardOf(row, scale)).Zip(Current.Sectors, (reward, row) => new RouletReward
            {
                RouletElementIcon = reward.Icon,
                RouletTypes = (RouletType)reward.Kind,
                PetData = reward.Pet,
                Amount = reward.Amount,
                PotionTime = reward.PotionTime,
                PotionPower = reward.PotionPower,
                Description = reward.Kind switch
                {
                    RewardKind.Pet => NameOf(reward),
                    RewardKind.PotionPower => $"x{reward.PotionPower}, {MinutesOf(reward)}",
                    _ => "+" + SoftCurrencyController.FormatForUI(new BigInteger(reward.Amount)),
                },
                Probability = row.Weight,
            })],
        };
    }

    public static string NameOf(Reward reward) => reward.Kind switch
    {
        RewardKind.Pet => reward.Pet!.PetName,
        RewardKind.PotionPower => $"{MinutesOf(reward)} potion",
        _ => reward.Kind.ToString(),
    };

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device: 90 seconds give "1.5
    /// min" and 300 give "5 min".
    /// </summary>
    private static string MinutesOf(Reward reward) => string.Create(CultureInfo.InvariantCulture, $"{reward.PotionTime / 60f:0.#} min");

    /// <summary>
    /// What Size means depends on the kind: a multiple of the trophies of one run, a number of lots
    /// of power, the minutes of a potion, or the place of a pet in its zone, counted from 1.
    /// </summary>
    private static Reward RewardOf(Row row, RewardScale scale)
    {
        // The cast drops any fraction, so a size of 2.7 picks the second pet, at index 1.
        var pet = row.Kind == RewardKind.Pet ? PetTable.OfZone(scale.Zone)[(int)row.Size - 1] : null;
        // With 5 power per hit and a wall of 1000 health, a lot is 30 * 5 + 0.1 * 1000 = 250, and
        // a size of 2 gives 500 power.
        var lot = HitsPerLot * scale.PowerPerHit + WallsPerLot * scale.WallHealth;
        // The last arm serves pets and needs the pet found above, so a new kind must get an arm of
        // its own before it.
        return row.Kind switch
        {
            RewardKind.Trophies => new(row.Kind, Icon.Trophy, Rounded(row.Size * scale.TrophiesPerRun), null, 0, 0),
            RewardKind.Power => new(row.Kind, Icon.Power, Rounded(row.Size * lot), null, 0, 0),
            RewardKind.PotionPower => new(row.Kind, Icon.Potion, Current.PotionPower, null, (int)(row.Size * 60), Current.PotionPower),
            _ => new(row.Kind, pet!.PetIcon, 1, pet, 0, 0),
        };
    }

    /// <summary>To two figures, so that a short form such as 1,5K is exact.</summary>
    private static int Rounded(double amount)
    {
        // The step is the place of the second figure. For 1234 the logarithm's floor is 3, the
        // step 100 and the result 1200. Below 100 the step stays 1, so 7.4 becomes 7. An exact
        // half goes to the even neighbour: 1250 also gives 1200.
        var step = Math.Pow(10, Math.Max(Math.Floor(Math.Log10(amount)) - 1, 0));
        return (int)(Math.Round(amount / step) * step);
    }

    /// <summary>
    /// Returns the first problem found, or null for a usable sheet. The limits on a size keep a
    /// pet's index from 0 to 3 and the amounts that Rounded works on above zero wherever the zone's
    /// numbers are.
    /// </summary>
    private static string? ProblemOf(Sheet sheet) => sheet switch
    {
        { Days.Length: not DaylyRewardConfig.DaysInRound } => "A round is a week.",
        { Sectors.Length: not RouletRewardCollection.Sectors } => "The wheel has five sectors.",
        { PotionPower: < 2 } => "A potion must multiply by at least 2.",
        _ when sheet.Gifts.Any(gift => gift.Minutes is < 1 or > 59) => "A gift's clock shows from 1 to 59 minutes.",
        _ when sheet.Sectors.Any(sector => sector.Weight <= 0) => "Every sector needs a weight.",
        _ when sheet.Days.Concat(sheet.Gifts).Concat(sheet.Sectors).Any(row => row is { Size: < 1 } or { Kind: RewardKind.Pet, Size: > PetsPerEgg }) =>
            $"A size is at least 1, and a pet's at most {PetsPerEgg}.",
        _ => null,
    };

    private sealed record Sheet(int PotionPower, Row[] Days, GiftRow[] Gifts, SectorRow[] Sectors);

    private record Row(RewardKind Kind, float Size);

    private sealed record GiftRow(RewardKind Kind, float Size, int Minutes, GiftRare Rarity) : Row(Kind, Size);

    /// <summary>
    /// The weight goes unchanged into the sector's Probability.
    /// </summary>
    private sealed record SectorRow(RewardKind Kind, float Size, float Weight) : Row(Kind, Size);
}
