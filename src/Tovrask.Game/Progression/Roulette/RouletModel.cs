/*
 * Passes the wheel's rewards on to a RewardGranter of its own. RouletView calls DepositReward when
 * it draws and ShowReward once the wheel has stopped, while GiveReward does both in one go. The
 * remaining methods take plain values instead of a sector's reward.
 */
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rewards;

namespace Tovrask.Progression.Roulette;

/// <summary>Pays what the wheel has drawn.</summary>
public sealed class RouletModel : Component
{
    private readonly RewardGranter _granter = new();

    /// <summary>
    /// The granter is created with new, so its injected fields stay null until this has run.
    /// </summary>
    [Inject]
    public void Construct(Container container) => container.Inject(_granter);

    public void GiveReward(RouletReward? reward)
    {
        if (reward is not null)
            _granter.Grant(reward.Reward);
    }

    /// <inheritdoc cref="RewardGranter.Deposit"/>
    public void DepositReward(RouletReward reward) => _granter.Deposit(reward.Reward);

    /// <inheritdoc cref="RewardGranter.Show"/>
    public void ShowReward(RouletReward reward) => _granter.Show(reward.Reward);

    public void GetRewardTrophies(int amount) => _granter.GrantTrophies(amount);

    public void GetRewardPower(int amount) => _granter.GrantPower(amount);

    public void GetPotionPower(int power, int time, Sprite? sprite) => _granter.GetPotionPower(power, time, sprite);

    public void GetRewardPet(PetConfig? pet) => _granter.GrantPet(pet);
}
