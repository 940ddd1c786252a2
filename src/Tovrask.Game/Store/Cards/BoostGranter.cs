using Tovrask.Core.Saves;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Pets;

namespace Tovrask.Store.Cards;

/// <summary>
/// Gives what a boost card promises, and says so on the card. Everything goes through the save, so a boost
/// bought in the main menu waits there for the next level.
/// </summary>
public sealed class BoostGranter : Component
{
    private const int BoostMinutes = 5;
    private const float StrengthMultiplier = 2;
    private const int EggCount = 3;
    private const float ReceiptSeconds = 3;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly InventorySaveManager _inventorySaveManager = null!;
    [Inject] private readonly IPublisher<AttackModificator> _boostPublisher = null!;
    [Inject] private readonly IPublisher<AddPetsToInventoryEvent> _petPublisher = null!;

    private Routine? _receiptTimeout;

    public required ZoneCollection Zones { get; init; }
    public required Sprite StrengthSprite { get; init; }
    public required Label Description { get; init; }

    /// <summary>Covers the card's picture for a moment after a purchase.</summary>
    public required SceneObject Receipt { get; init; }

    public required Label ReceiptText { get; init; }
    public required Image Tick { get; init; }

    /// <summary>One for each egg.</summary>
    public required IReadOnlyList<Image> PetPictures { get; init; }

    private PlayerData Save => _dataLoader.PlayerData;

    /// <summary>The progress counts the zones that are passed, so it is the index of the one after them.</summary>
    private ZoneConfig FurthestZone => Zones.ZoneConfigs[Math.Clamp(Save.LevelProgress, 0, Zones.ZoneConfigs.Count - 1)];

    public void Describe(BoostCardType boost) => Description.Text = boost == BoostCardType.TripleOpen ? $"{EggCount} eggs" : $"{BoostMinutes} minutes";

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
        ShowReceipt($"+{BoostMinutes} minutes", []);
        return seconds;
    }

    // Not through the hatch overlay: that holds one egg at a time, and the main menu has none.
    private void HatchEggs()
    {
        var pets = Enumerable.Range(0, EggCount).Select(_ => FurthestZone.ChancesPetSpread.GetRandom()).OfType<PetConfig>().ToList();
        foreach (var pet in pets)
        {
            _petPublisher.Publish(new AddPetsToInventoryEvent { AddedPets = pet });
            _inventorySaveManager.SaveInventoryItem(pet);
        }

        ShowReceipt("New pets!", pets);
    }

    private void ShowReceipt(string text, List<PetConfig> pets)
    {
        ReceiptText.Text = text;
        Tick.Enabled = pets.Count == 0;
        foreach (var (index, picture) in PetPictures.Index())
            (picture.Enabled, picture.Sprite) = (index < pets.Count, pets.ElementAtOrDefault(index)?.PetIcon);

        Receipt.SetActive(false);
        Receipt.SetActive(true);
        _receiptTimeout?.Stop();
        _receiptTimeout = After(ReceiptSeconds, () => Receipt.SetActive(false));
    }
}
