using Tovrask.Core.Audio;
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Hud;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Rewards;

/// <summary>The daily rewards, the gifts and the wheel each number their own kinds like these.</summary>
public enum RewardKind
{
    Trophies = 0,
    Power = 1,
    PotionPower = 2,
    Pet = 3,
}

/// <summary>What a daily cell, a gift or a sector of the wheel pays.</summary>
public readonly record struct Reward(RewardKind Kind, Sprite? Icon, int Amount, PetConfig? Pet, int PotionTime, int PotionPower);

/// <summary>
/// Pays rewards. Whoever calls it has taken something for the reward (a day, a gift, a spin) and changes that first,
/// inside <see cref="DataLoader.InOneSave"/>, so that the two reach the disk together.
/// </summary>
public class RewardGranter
{
    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _powerPublisher = null!;
    [Inject] private readonly IPublisher<UpdateThropyesEvent> _trophyPublisher = null!;
    [Inject] private readonly IPublisher<AttackModificator> _boostPublisher = null!;
    [Inject] private readonly IPublisher<HideFreeGiftMenuEvent> _hidePublisher = null!;
    [Inject] private readonly IPublisher<OpenEggEvent> _eggPublisher = null!;
    [Inject] private readonly InventorySaveManager _inventory = null!;

    [field: Inject]
    protected DataLoader DataLoader { get; } = null!;

    private SkillProgression Skills => DataLoader.PlayerData.Skills;

    /// <summary>Pays the reward into the save and shows it at once.</summary>
    public void Grant(Reward reward) => DataLoader.InOneSave(() =>
    {
        Deposit(reward);
        Show(reward);
    });

    /// <summary>Pays straight into the save, unseen. <see cref="Show"/> tells the HUD, the boosts and the hatch later.</summary>
    public void Deposit(Reward reward)
    {
        switch (reward.Kind)
        {
            case RewardKind.Trophies: Skills.AddPlayerTrophies(reward.Amount); break;
            case RewardKind.Power: Skills.AddPlayerPower(reward.Amount); break;
            case RewardKind.PotionPower: KeepPotion(reward.PotionTime); break;
            case RewardKind.Pet when reward.Pet is { } pet: _inventory.SaveInventoryItem(pet.Copy()); break;
        }

        DataLoader.Save(true);
    }

    /// <summary>Shows a reward that is in the save already.</summary>
    public void Show(Reward reward)
    {
        switch (reward.Kind)
        {
            case RewardKind.Trophies: _trophyPublisher.Publish(new UpdateThropyesEvent { thropyes = Skills.PlayerTrophies }); break;
            case RewardKind.Power: _powerPublisher.Publish(new UpdatePowerHudEvent { power = Skills.PlayerPower }); break;
            case RewardKind.PotionPower: GetPotionPower(reward.PotionPower, reward.PotionTime, reward.Icon); break;
            case RewardKind.Pet when reward.Pet is { } pet: Hatch(pet, isAlreadyOwned: true); break;
        }

        AudioManager.PlaySound("ItemPickup");
    }

    public void GrantTrophies(int amount)
    {
        Skills.AddPlayerTrophies(amount);
        _trophyPublisher.Publish(new UpdateThropyesEvent { thropyes = Skills.PlayerTrophies });
    }

    public void GrantPower(int amount)
    {
        Skills.AddPlayerPower(amount);
        _powerPublisher.Publish(new UpdatePowerHudEvent { power = Skills.PlayerPower });
    }

    public void GetPotionPower(int power, int time, Sprite? sprite)
    {
        // Only the levels run boosts. A potion won anywhere else waits in the save for the next level.
        KeepPotion(time);
        _boostPublisher.Publish(new AttackModificator { ModificatoriSprite = sprite, ModificatorTime = time, Modificator = power });
    }

    /// <summary>The pet is in the save as soon as its egg is out.</summary>
    public void GrantPet(PetConfig? pet)
    {
        if (pet is not null)
            Hatch(pet, isAlreadyOwned: false);
    }

    private void Hatch(PetConfig pet, bool isAlreadyOwned)
    {
        _hidePublisher.Publish(new HideFreeGiftMenuEvent());
        _eggPublisher.Publish(new OpenEggEvent { AddedPets = pet, IsAlreadyOwned = isAlreadyOwned });
    }

    private void KeepPotion(int seconds) => DataLoader.PlayerData.BoostTimeSave.UpdateTime(BoostSystem.SaveKey, seconds);
}
