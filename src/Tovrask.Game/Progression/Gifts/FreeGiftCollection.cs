/*
 * Describes a gift and works out its countdown from a start time kept in the save under the gift's
 * id. Initialize has to come first, because it sets that id and either adopts the saved start or
 * begins a new one. After that the remaining time is computed from the clock on each read, so
 * nothing needs to tick here. Picking and resetting both write a new time to the save record, but
 * leave the saving itself to the caller.
 */
using Tovrask.Core.Saves;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rewards;

namespace Tovrask.Progression.Gifts;

public enum GiftType
{
    Trophies = 0,
    Power = 1,
    PotionPower = 2,
    Pet = 3,
}

public enum GiftRare
{
    CommonGift = 0,
    RareGift = 1,
    LegendareGift = 2,
}

/// <summary>A gift and its countdown. That it was picked is not saved: after a restart it counts down again from the moment of picking.</summary>
public sealed class FreeGiftData
{
    private int _giftId;
    private bool _initialized;
    private DateTime _startTime;

    public Sprite? GiftIcon { get; init; }
    public required GiftType GiftType { get; init; }
    public GiftRare GiftRare { get; init; }
    public PetConfig? PetData { get; init; }
    public int Amount { get; init; }
    public int PotionTime { get; init; }
    public int PotionPower { get; init; }
    public string Description { get; init; } = "";
    public required int UnlockTimeSeconds { get; init; }
    public bool IsPicked { get; private set; }

    /// <summary>
    /// Stays true after the gift is picked, because picking does not move the start time, so a
    /// caller has to check IsPicked as well. With an unlock time of 60, 12.9 seconds elapsed
    /// truncate to 12 and leave 48.
    /// </summary>
    public bool IsAvailable => RemainingTime() == 0;
    public bool IsAmountVisible => GiftType is GiftType.Trophies or GiftType.Power;
    public bool IsTimeVisible => GiftType == GiftType.PotionPower;
    /// <summary>
    /// The cast goes by number, so the values of GiftType must stay in step with those of
    /// RewardKind.
    /// </summary>
    public Reward Reward => new((RewardKind)GiftType, GiftIcon, Amount, PetData, PotionTime, PotionPower);

    public void Initialize(int id, DataLoader dataLoader)
    {
        _giftId = id;
        var record = dataLoader.PlayerData.GiftTimeSave;
        // A missing start, one before the record's game start time or one in the future is
        // replaced by now, which begins the full countdown again.
        if (record.GetTime(id) is { } start && start >= record.GetGameStartTime() && start <= Time.UtcNow)
            _startTime = start;
        else
            ResetTimer(dataLoader);

        _initialized = true;
    }

    /// <summary>In whole seconds.</summary>
    public int RemainingTime() => (int)Math.Max(UnlockTimeSeconds - Math.Truncate((Time.UtcNow - _startTime).TotalSeconds), 0);

    public int GetCurrentTime() => (int)Time.Seconds;

    public void MarkAsPicked(DataLoader dataLoader)
    {
        // Without Initialize the id is still 0, and the time would be written over the first
        // gift's.
        if (!_initialized)
            return;

        IsPicked = true;
        dataLoader.PlayerData.GiftTimeSave.UpdateTime(_giftId, Time.UtcNow);
    }

    public void ResetObject() => IsPicked = false;

    public void RestartTimer(DataLoader dataLoader) => ResetTimer(dataLoader);

    public void ResetTimer(DataLoader dataLoader)
    {
        (_startTime, IsPicked) = (Time.UtcNow, false);
        dataLoader.PlayerData.GiftTimeSave.UpdateTime(_giftId, _startTime);
    }
}

/// <summary>The timed gifts on offer in a zone.</summary>
public sealed class FreeGiftCollection
{
    public IReadOnlyList<FreeGiftData> FreeMinutsGiftData { get; init; } = [];
}
