namespace Tovrask.Progression.DailyRewards;

/// <summary>The daily rewards on offer in a zone.</summary>
public sealed class DaylyRewardCollection;
