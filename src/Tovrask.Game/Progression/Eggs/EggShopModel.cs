using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;

namespace Tovrask.Progression.Eggs;

/// <summary>Sells the eggs of the stands: a zone's own for trophies, the premium one for nothing.</summary>
public sealed class EggShopModel : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly ISubscriber<ClickedOnEggEvent> _orders = null!;
    [Inject] private readonly IPublisher<OpenEggEvent> _hatches = null!;
    [Inject] private readonly IPublisher<UpdateThropyesEvent> _trophies = null!;

    public void BuyEggEvent(ClickedOnEggEvent order)
    {
        var (zone, skills) = (order.ZoneConfig, _dataLoader.PlayerData.Skills);
        if (!order.IsPremium && skills.PlayerTrophies < zone.EggCost)
            return;

        if ((order.IsPremium ? zone.PremiumPetsSpread : zone.ChancesPetSpread).GetRandom() is not { } pet)
        {
            Log.Warn($"The egg of zone '{zone.Name}' has no pets in it.");
            return;
        }

        // The pet goes into the save as its egg goes out, so the trophies are saved with it.
        _dataLoader.InOneSave(() =>
        {
            if (!order.IsPremium)
                skills.RemovePlayerTrophies(zone.EggCost);

            _hatches.Publish(new OpenEggEvent { AddedPets = pet });
        });
        if (!order.IsPremium)
            UpdateHudTrophy();
    }

    public void UpdateHudTrophy() => _trophies.Publish(new UpdateThropyesEvent { thropyes = _dataLoader.PlayerData.Skills.PlayerTrophies });

    protected override void OnCreate() => Listen(_orders, BuyEggEvent);
}
