using Tovrask.Core.Saves;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Eggs;

namespace Tovrask.Store.Cards;

/// <summary>
/// Gives what a boost card promises, and says so on the card. Its time goes into the save, so a boost
/// bought in the main menu waits there for the next level.
/// </summary>
public sealed class BoostGranter : Component
{
    public const int BoostMinutes = 5;

    private const float StrengthMultiplier = 2;
    private const int EggCount = 3;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<AttackModificator> _boostPublisher = null!;
    [Inject] private readonly IPublisher<OpenEggEvent> _eggPublisher = null!;

    public required ZoneCollection Zones { get; init; }
    public required Sprite StrengthSprite { get; init; }
    public required Label Description { get; init; }

    /// <summary>Covers the card's picture for a moment after time was bought, and switches itself off.</summary>
    public required SceneObject Receipt { get; init; }

    private PlayerData Save => _dataLoader.PlayerData;

    /// <summary>The progress counts the zones that are passed, so it is the index of the one after them.</summary>
    private ZoneConfig FurthestZone => Zones.ZoneConfigs[Math.Clamp(Save.LevelProgress, 0, Zones.ZoneConfigs.Count - 1)];

    public void Describe(BoostCardType boost) =>
        Description.Text = boost == BoostCardType.TripleOpen ? $"{EggCount} eggs" : $"{BoostMinutes} minutes";

    public void Grant(BoostCardType boost)
    {
        switch (boost)
        {
            case BoostCardType.DoubleStrength:
                var seconds = Prolong(BoostSystem.SaveKey);
                _boostPublisher.Publish(new AttackModificator
                {
                    Modificator = StrengthMultiplier,
                    ModificatoriSprite = StrengthSprite,
                    ModificatorTime = seconds,
                });
                break;
            case BoostCardType.DoubleSpeed:
                Prolong(SpeedBoost.SaveKey);
                break;
            default:
                HatchEggs();
                break;
        }
    }

    protected override void OnDisable() => Receipt.SetActive(false);

    /// <summary>A boost that is bought again lasts longer, so no purchase is wasted.</summary>
    private float Prolong(string key)
    {
        var seconds = Math.Max(Save.BoostTimeSave.GetTimes(key), 0) + BoostMinutes * 60;
        Save.BoostTimeSave.UpdateTime(key, seconds);
        _dataLoader.Save(true);

        // Switched on anew, so that a second purchase shows it for its whole moment again.
        Receipt.SetActive(false);
        Receipt.SetActive(true);
        return seconds;
    }

    private void HatchEggs()
    {
        for (var i = 0; i < EggCount; i++)
        {
            if (FurthestZone.ChancesPetSpread.GetRandom() is { } pet)
                _eggPublisher.Publish(new OpenEggEvent { AddedPets = pet });
        }
    }
}
