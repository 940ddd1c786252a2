/*
 * Turns a click on a daily cell into a paid reward. GetReward checks the day, marks it and grants
 * it within one save, then calls back so that the cell can redraw.
 */
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rewards;
using Tovrask.Services.Analytics;

namespace Tovrask.Progression.DailyRewards;

/// <summary>Pays a daily cell whose day has come.</summary>
public sealed class DaylyRewardModel : RewardGranter
{
    public void GetReward(DaylyRewardConfig? config, DaylyRewardPrefab cell, Action? onComplete, int index)
    {
        // The check is needed here because a cell's button stays clickable on a day that has not
        // come.
        if (config is null || !config.IsAvailable(DataLoader, index))
            return;

        // The day and its reward are one change, saved once.
        DataLoader.InOneSave(() =>
        {
            // Counts only up to 1, so the analytics event goes out for the first daily reward
            // alone.
            if (DataLoader.PlayerData.GetDayliRewardCount == 0)
            {
                DataLoader.PlayerData.GetDayliRewardCount = 1;
                AnalyticsEventsHandler.BasicGetDayliReward();
            }

            config.MarkAsPicked(DataLoader, index);
            Grant(config.Reward);
        });
        onComplete?.Invoke();
    }

    public void GetDaylyTrophies(int amount) => GrantTrophies(amount);

    public void GetDaylyPower(int amount) => GrantPower(amount);

    public void GetDaylyPet(PetConfig? pet) => GrantPet(pet);
}
