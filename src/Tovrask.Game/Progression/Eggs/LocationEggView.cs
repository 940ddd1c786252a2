/*
 * Fills an egg stand's panel from a zone's config and turns clicks on its button into orders. On
 * start it hooks the button, then writes the price, the level and the pets' chances; the premium
 * subclass overrides both the click and the filling, so it lists another spread and flags its
 * orders. Nothing is checked or charged here: the published ClickedOnEggEvent goes to
 * EggShopModel, which compares trophies with the cost. EggShopTransformer shows and hides the
 * popup.
 */
using Tovrask.Gameplay.Zones;

namespace Tovrask.Progression.Eggs;

/// <summary>An egg stand's panel: the price, the pets with their chances, and the button that buys.</summary>
public class LocationEggView : Component
{
    [Inject] private readonly IPublisher<ClickedOnEggEvent> _orders = null!;

    public required ZoneConfig CurrentZoneConfig { get; set; }
    public required AnimatedPopup EggDetailsPopup { get; init; }
    public required ChancesDisplay PetsChancesDisplay { get; init; }
    public required Button BuyButton { get; init; }

    /// <summary>The premium stand has neither a level nor a cost.</summary>
    public Label? LevelLabel { get; init; }

    public SoftCurrencyDisplay? EggCostDisplay { get; init; }

    /// <summary>
    /// Call this before OnStart for the panel to show the zone: the labels and chances are written
    /// there once, while an order reads the config at the moment of the click.
    /// </summary>
    public void SetConfig(ZoneConfig config) => CurrentZoneConfig = config;

    public void ShowEggPopup(bool animate)
    {
        if (animate)
            EggDetailsPopup.Show(true);
        else
            EggDetailsPopup.Owner.SetActive(true);
    }

    public void HideEggPopup(bool animate)
    {
        if (animate)
            EggDetailsPopup.Hide(null, true);
        else
            EggDetailsPopup.Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        BuyButton.Clicked += OnClickedBuyEggButton;
        SetEggData();
    }

    protected virtual void OnClickedBuyEggButton() => Order(isPremium: false);

    protected virtual void SetEggData()
    {
        EggCostDisplay?.RedrawMoney(CurrentZoneConfig.EggCost, true);
        LevelLabel?.Text = $"{CurrentZoneConfig.CurrentLevel}";
        ListChances(CurrentZoneConfig.ChancesPetSpread);
    }

    protected void Order(bool isPremium) => _orders.Publish(new ClickedOnEggEvent { ZoneConfig = CurrentZoneConfig, IsPremium = isPremium });

    /// <summary>
    /// Clears nothing first, so a second call would add the same pets again.
    /// </summary>
    protected void ListChances(ChancesSpreadPetConfig spread)
    {
        foreach (var (chance, pet) in spread.ChanceResultPairs)
            PetsChancesDisplay.AddChanceEntry(pet.PetIcon, chance, append: true);
    }
}

/// <summary>The premium stand's panel: every click hatches an egg for free.</summary>
public sealed class LocationPremiumEggView : LocationEggView
{
    protected override void OnClickedBuyEggButton() => Order(isPremium: true);

    protected override void SetEggData() => ListChances(CurrentZoneConfig.PremiumPetsSpread);
}
