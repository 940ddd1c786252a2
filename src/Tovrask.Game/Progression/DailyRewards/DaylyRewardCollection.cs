/*
 * Decides when a daily reward can be claimed and records the claim. The state lives in the save's
 * DaylyTimeSave record; a config only mirrors its picked flag, through Initialize and
 * MarkAsPicked. All days are timed from the claim of index 0, so IsAvailable must be asked before
 * MarkAsPicked changes that record.
 */
using Tovrask.Core.Saves;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rewards;

namespace Tovrask.Progression.DailyRewards;

/// <summary>
/// Reward casts these numbers straight to RewardKind, so the two enums must stay in step.
/// </summary>
public enum DaylyType
{
    Trophies = 0,
    Power = 1,
    PotionPower = 2,
    Pet = 3,
}

/// <summary>One day's reward. Claiming the first starts a round, in which each further day opens 24 hours after the one before.</summary>
public sealed class DaylyRewardConfig
{
    public const int DaysInRound = 7;

    public int DaylyId { get; private set; }
    public bool Initialized { get; private set; }
    public required string RewardDayTitle { get; init; }
    public required DaylyType DaylyType { get; init; }
    public Sprite? RewardIcon { get; init; }
    public PetConfig? PetData { get; init; }
    public int RewardCount { get; init; }
    public bool IsPicked { get; private set; }
    public int PotionTime { get; init; }
    public int PotionPower { get; init; }

    public bool IsAmountVisible => DaylyType is DaylyType.Trophies or DaylyType.Power;
    public bool IsTimeVisible => DaylyType == DaylyType.PotionPower;
    public Reward Reward => new((RewardKind)DaylyType, RewardIcon, RewardCount, PetData, PotionTime, PotionPower);

    public void Initialize(int id, DataLoader dataLoader) =>
        (DaylyId, Initialized, IsPicked) = (id, true, dataLoader.PlayerData.DaylyTimeSave.GetInfo(id));

    public bool IsAvailable(DataLoader dataLoader, int index)
    {
        var record = dataLoader.PlayerData.DaylyTimeSave;
        if (record.GetTime(0) is { } roundStart)
        {
            // With 2.5 days gone since the first claim, indexes 1 and 2 are open if unpicked and
            // index 3 is not. Index 0 opens again at 7 days, whatever its picked flag says.
            var days = (Time.UtcNow - roundStart).TotalDays;
            return index == 0 ? days >= DaysInRound : days >= index && !record.GetInfo(index);
        }

        // No round has started, so only the first day is open. Asking about it also clears its
        // entry in the record.
        if (index == 0)
            record.ResetDayly(0);

        return index == 0;
    }

    public void MarkAsPicked(DataLoader dataLoader, int index)
    {
        var record = dataLoader.PlayerData.DaylyTimeSave;
        // The reset has to come before the writes below, or it would wipe the new round's start.
        if (index == 0)
            record.ResetAll();

        record.UpdateTime(index, Time.UtcNow);
        record.PickDayly(index);
        IsPicked = true;
    }
}

/// <summary>The daily rewards on offer in a zone.</summary>
public sealed class DaylyRewardCollection
{
    public IReadOnlyList<DaylyRewardConfig> DaylyRewardConfigs { get; init; } = [];
}
