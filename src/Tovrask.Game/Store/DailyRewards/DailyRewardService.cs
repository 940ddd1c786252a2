using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Core.Toolkit;
using Tovrask.Services.Ads;
using Tovrask.Store.Items;

namespace Tovrask.Store.DailyRewards;

/// <summary>A schedule of rewards, one to be claimed 24 hours after the last. A missed day neither resets nor skips it.</summary>
public sealed class DailyRewardService(
    DataLoader dataLoader, DailyRewardData dailyRewardData, Inventory inventory, AbstractAdsManager adsManager,
    GameParameterFactory gameParameterFactory, ITimeService timeService) : IInitializable
{
    private const double SecondsBetweenClaims = 24 * 60 * 60;

    private List<DailyRewardItem> Schedule => GetProgress().CurrentRewardsSchedule;

    public void Initialize()
    {
        // A day that is spoilt beyond reading is dropped, and the week is a day shorter: the rest stays as the player saw it.
        if (Schedule?.RemoveAll(day => day is null) is > 0 and var spoilt)
            Log.Warn($"The daily reward's schedule held {spoilt} days that could not be read, which are dropped.");

        if (Schedule is not { Count: > 0 })
            GenerateRewardsSchedule();

        // A claim still to come means that the clock went back, and it would add the difference to the wait.
        var (progress, now) = (GetProgress(), NowSeconds);
        var last = progress.LastClaimTimestamp;
        if (!SavedTimes.IsInReach(last, TimeSpan.FromSeconds(SecondsBetweenClaims)))
            Log.Warn($"The last daily claim was saved at {last}, a time that the calendar cannot hold, so it counts as now.");
        else if (last <= now)
            return;

        progress.LastClaimTimestamp = now;
        dataLoader.Save(true);
    }

    private long NowSeconds => (long)(timeService.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public DailyRewardProgress GetProgress() => dataLoader.Snapshot.DailyRewardProgress;

    public bool IsRewardAvailable() => GetTimeUntilNextReward() <= TimeSpan.Zero;

    public TimeSpan GetTimeUntilNextReward() =>
        TimeSpan.FromSeconds(GetProgress().LastClaimTimestamp + SecondsBetweenClaims) - (timeService.UtcNow - DateTime.UnixEpoch);

    /// <summary>Null only when even a new schedule has no day.</summary>
    public DailyRewardItem? GetCurrentReward()
    {
        var progress = GetProgress();
        if (progress.CurrentDay < 1 || progress.CurrentDay > Schedule.Count)
            StartOver();

        if (RedrawOwnedItems(progress.CurrentDay - 1))
            dataLoader.Save(true);

        return Schedule.ElementAtOrDefault(progress.CurrentDay - 1);
    }

    /// <summary>The caller checks that the reward is available.</summary>
    public void ClaimReward(bool isDoubleReward)
    {
        if (GetCurrentReward() is not { } reward)
            return;

        if (reward.rewardType == RewardType.Coins)
        {
            // Saved below with the day, so that no save holds the coins of a day that can still be claimed.
            gameParameterFactory.ShopCoins.ChangeValue(reward.amount * (isDoubleReward ? 2f : 1f), saveToFile: false);
        }
        else if (reward.rewardType == RewardType.Items)
        {
            // An item that cannot be recorded leaves the day to be claimed again, and the items already given are skipped then.
            if (!reward.itemGuids.All(GrantScheduled) || (isDoubleReward && !GrantExtras(reward)))
                return;
        }

        var progress = GetProgress();
        progress.LastClaimTimestamp = NowSeconds;
        if (++progress.CurrentDay > Schedule.Count)
            StartOver();

        dataLoader.Save(true);
    }

    public void ShowRewardedAd(Action onAdWatched) => adsManager.ShowRewardedAd(AdContext.DailyRewardDouble, onAdWatched);

    public void GenerateRewardsSchedule()
    {
        if (dailyRewardData.DailyRewardGenerationType == DailyRewardGenerationType.Preset)
            GetProgress().CurrentRewardsSchedule = [.. dailyRewardData.Rewards];
        else if (dailyRewardData.DailyRewardGenerationType == DailyRewardGenerationType.Random)
            GetProgress().CurrentRewardsSchedule = GenerateRandomRewards();
        else
            Log.Error("Invalid DailyRewardGenerationType");

        dataLoader.Save(true);
    }

    /// <summary>No item comes twice. A day for which none is left is dropped.</summary>
    public List<DailyRewardItem> GenerateRandomRewards()
    {
        List<DailyRewardItem> days = [];

        // Counted for this schedule alone: were it kept for the run, a week's items would hang on whether the game had
        // been restarted since the last one, and a player who never closes it would see the item days thin out and vanish.
        HashSet<string> used = [];
        foreach (var rule in dailyRewardData.RandomRewardConfigs)
        {
            if ((rule.RewardType == RewardType.Items ? DrawItems(rule, used) : []) is not { } guids)
                continue;

            used.UnionWith(guids);
            days.Add(new DailyRewardItem
            {
                dayNumber = rule.DayNumber,
                rewardType = rule.RewardType,
                amount = rule.Amount,
                itemGuids = guids,
                dailyRewardType = rule.DailyRewardType,
            });
        }

        return days;
    }

    /// <summary>
    /// A day to come whose item the player has come to own since the schedule was drawn, from the shop say, would give
    /// nothing: that item is drawn again from those of its kind that are neither owned nor on the schedule. One that the
    /// daily reward gave stays, for the claim that a kill cut short between the item and the day is not paid twice.
    /// </summary>
    private bool RedrawOwnedItems(int from)
    {
        var changed = false;
        for (var index = Math.Max(from, 0); index < Schedule.Count; index++)
        {
            var day = Schedule[index];
            if (day.rewardType != RewardType.Items || !day.itemGuids.Any(IsOwnedElsewhere))
                continue;

            var scheduled = Schedule.SelectMany(other => other.itemGuids).ToHashSet();
            List<string> guids = [];
            foreach (var text in day.itemGuids)
            {
                var kind = IsOwnedElsewhere(text) ? inventory.GetScriptableByScriptableGUID(Guid.Parse(text))?.ItemType : null;
                var other = kind is { } type
                    ? Draw(Eligible(type).FindAll(item => !scheduled.Contains(item.Guid) && inventory.Items.GetValueOrDefault(item.ScriptableGuid)?.IsKept != true), 1)
                    : [];
                guids.Add(other is [var drawn] ? drawn.Guid : text);
                scheduled.Add(guids[^1]);
            }

            if (guids.SequenceEqual(day.itemGuids))
                continue;

            // A copy, since a preset schedule shares its days with the table.
            Log.Info($"Daily reward day {index + 1}: the player owns its item already, and another is drawn in its place.");
            Schedule[index] = new DailyRewardItem
            {
                dayNumber = day.dayNumber,
                rewardType = day.rewardType,
                amount = day.amount,
                itemGuids = guids,
                dailyRewardType = day.dailyRewardType,
            };
            changed = true;
        }

        return changed;
    }

    private bool IsOwnedElsewhere(string text) =>
        Guid.TryParse(text, out var guid) && inventory.Items.GetValueOrDefault(guid) is { IsKept: true } item
        && !item.Purchases.ContainsKey(PurchaseSourceType.DailyReward);

    private static List<ItemScriptableData> Draw(List<ItemScriptableData> candidates, int count) =>
        [.. candidates.OrderBy(_ => Chance.Value).Take(count)];

    private void StartOver()
    {
        GetProgress().CurrentDay = 1;
        GenerateRewardsSchedule();
    }

    private List<ItemScriptableData> Eligible(ItemType type) =>
        inventory.GetAllItems().FindAll(item => item.IsAvailableInDailyRewards && item.ItemType == type);

    private List<string>? DrawItems(DailyRewardDayConfig rule, HashSet<string> used)
    {
        var eligible = Eligible(rule.ItemType);
        var candidates = eligible.FindAll(item => !used.Contains(item.Guid));
        if (eligible.Count == 0)
            Log.Error($"No items of type {rule.ItemType} available for daily rewards.");
        else if (candidates.Count == 0)
            Log.Warn($"All items of type {rule.ItemType} have been used in previous rewards.");
        else
            return Draw(candidates, rule.Amount).ConvertAll(item => item.Guid);

        return null;
    }

    /// <summary>False only when the item's record could not be written.</summary>
    private bool GrantScheduled(string text)
    {
        if (Guid.TryParse(text, out var guid))
            return Grant(guid);

        Log.Error("Invalid GUID format: " + text);
        return true;
    }

    /// <inheritdoc cref="GrantScheduled"/>
    private bool Grant(Guid guid)
    {
        if (inventory.GetItemByScriptableGUID(guid) is not { } item)
            Log.Error($"Item with GUID {guid} not found in Inventory.");
        else if (item.IsKept)
            Log.Info("Item " + item.ItemName + " already owned; skipping grant.");
        else
            return inventory.BuyPaidItem(item, PurchaseSourceType.DailyReward);

        return true;
    }

    /// <inheritdoc cref="GrantScheduled"/>
    private bool GrantExtras(DailyRewardItem reward)
    {
        var scheduled = reward.itemGuids.Select(text => Guid.TryParse(text, out var guid) ? inventory.GetScriptableByScriptableGUID(guid) : null);

        // Nor one that another day of the week is to give, which would then give nothing.
        var week = Schedule.SelectMany(day => day.itemGuids).ToHashSet();
        foreach (var (type, count) in scheduled.OfType<ItemScriptableData>().CountBy(item => item.ItemType))
        {
            var candidates = Eligible(type)
                .FindAll(item => !week.Contains(item.Guid) && inventory.Items.GetValueOrDefault(item.ScriptableGuid)?.IsKept != true);
            Log.Info($"ItemType: {type}, Items needed: {count}, Available unowned items: {candidates.Count}");
            if (candidates.Count == 0)
                Log.Warn($"No additional items of type {type} available to grant for double reward.");

            if (!Draw(candidates, count).All(item => Grant(item.ScriptableGuid)))
                return false;
        }

        return true;
    }
}
