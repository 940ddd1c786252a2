using Tovrask.Core.Saves;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.DailyRewards;

/// <summary>What a day card shows.</summary>
public sealed class DailyRewardCardData : ShopElementData
{
    public required DailyRewardItem RewardItem { get; init; }
    public List<ItemScriptableData> ItemDatas { get; init; } = [];

    public override ShopCardRareness GetRareness() => ShopCardRareness.Common;
}

/// <summary>A day as a shop entry holds it.</summary>
public sealed class DailyRewardShopElementData : ShopElementData
{
    public required DailyRewardItem RewardItem { get; init; }

    public override ShopCardRareness GetRareness() => ShopCardRareness.Common;
}
