using Tovrask.Progression.Pets;
using Tovrask.Progression.Rewards;

namespace Tovrask.Progression.Gifts;

/// <summary>Pays a gift whose countdown has run out. The last gift starts them all again.</summary>
public sealed class FreeGiftController : RewardGranter
{
    public void GetGiftReward(FreeGiftData? gift, FreeGiftPrefab cell, FreeGiftView view)
    {
        if (gift is not { IsAvailable: true, IsPicked: false })
            return;

        // The gift and what it gives are one change, saved once.
        DataLoader.InOneSave(() =>
        {
            gift.MarkAsPicked(DataLoader);
            cell.MarkAsPicked();
            Grant(gift.Reward);
            if (view.AreAllGiftsPicked())
                view.RestartAllTimers();
        });
    }

    public void GetGiftTrophies(int amount) => GrantTrophies(amount);

    public void GetGiftPower(int amount) => GrantPower(amount);

    public void GetGiftPet(PetConfig? pet) => GrantPet(pet);
}
