using Tovrask.Store.Cards;

namespace Tovrask.Store.DailyRewards;

/// <summary>One day of the reward schedule.</summary>
public sealed class DailyRewardCard : ShopElementBase
{
    protected override void GetUnlockData() => throw new NotImplementedException();
}
