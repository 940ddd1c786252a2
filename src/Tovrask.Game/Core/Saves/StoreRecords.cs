using Newtonsoft.Json;
using Tovrask.Store.Items;

namespace Tovrask.Core.Saves;

/// <summary>The bundles that were bought, by name.</summary>
public sealed class Bundles
{
    [JsonProperty] private readonly List<string> purchasedBundles = [];

    public event Action<BundleType>? onBought;

    public bool IsBundlePurchased(BundleType type) => purchasedBundles.Contains(type.ToString());

    public void AddPurchase(BundleType type)
    {
        if (IsBundlePurchased(type))
        {
            Log.Error($"BundleType {type} already added");
            return;
        }

        purchasedBundles.Add(type.ToString());
        Log.Info($"BundleType {type} was added");
        onBought?.Invoke(type);
    }
}

public sealed class PlayerPurchases
{
    public bool NoAdsPurchased { get; set; }
}

public sealed class TimerUnlockData
{
    /// <summary>When each timer ends, as round-trip text in UTC.</summary>
    public Dictionary<Guid, string> unlockEndTimes { get; set; } = [];
}

/// <summary>The shop's rotation: when it next turns, and what each section drew.</summary>
public sealed class ShopState
{
    public long nextRefreshTimestamp { get; set; }
    public Dictionary<string, List<string>> sectionItemGuids { get; set; } = [];
}

public sealed class DailyRewardProgress
{
    public int CurrentDay { get; set; } = 1;

    /// <summary>Unix seconds.</summary>
    public long LastClaimTimestamp { get; set; }

    public List<DailyRewardItem> CurrentRewardsSchedule { get; set; } = [];
}

public enum RewardType
{
    Coins,
    Items,
}

public enum DailyRewardType
{
    Common,
    Special,
}

/// <summary>One day of the reward schedule.</summary>
public sealed class DailyRewardItem
{
    public int dayNumber { get; set; }
    public RewardType rewardType { get; set; }
    public int amount { get; set; }
    public List<string> itemGuids { get; set; } = [];
    public DailyRewardType dailyRewardType { get; set; }
}
