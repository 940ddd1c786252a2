using Tovrask.Core.Configs;
using Tovrask.Core.Saves;
using Tovrask.Store.Items;

namespace Tovrask.Store.DailyRewards;

public enum DailyRewardGenerationType { Preset, Random }

/// <summary>The rule for one day of a random schedule. <paramref name="Amount"/> counts coins or items.</summary>
public sealed record DailyRewardDayConfig(int DayNumber, RewardType RewardType, int Amount, ItemType ItemType = ItemType.Character,
    DailyRewardType DailyRewardType = DailyRewardType.Common);

/// <summary>Where each new schedule of daily rewards comes from.</summary>
public sealed class DailyRewardData : ConfigBase
{
    public DailyRewardGenerationType DailyRewardGenerationType { get; set; } = DailyRewardGenerationType.Random;
    public IReadOnlyList<DailyRewardItem> Rewards { get; set; } = [];
    public IReadOnlyList<DailyRewardDayConfig> RandomRewardConfigs { get; set; } = [];
}
