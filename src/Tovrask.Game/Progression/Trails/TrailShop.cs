/*
 * Sells trails for trophies and shows the worn one, as the trail version of the shared gear
 * classes. The view builds from the collection; a cell checks the price against the saved
 * trophies, and buying writes the payment and the trail's index to PlayerData before announcing
 * the new total. The model reads what is owned from that same save, and the player view lights the
 * effect that matches the worn trail.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Walking;
using Tovrask.Progression.Gear;

namespace Tovrask.Progression.Trails;

/// <summary>A trail. Indices count from 1, and its speed replaces the walking speed.</summary>
public sealed record TrailsConfig(int TrailIndex, string TrailName, int TrailPrice, Sprite TrailIcon, float TrailSpeed)
    : GearData(TrailIndex, TrailName, TrailPrice, TrailIcon, TrailSpeed);

/// <summary>The trails on sale.</summary>
public sealed class TrailsCollection
{
    public IReadOnlyList<TrailsConfig> TrailCollection { get; init; } = [];
}

/// <summary>A cell of the trail shop, which is paid in trophies.</summary>
public sealed class TrailsCellPrefab : GearCell<TrailsConfig>
{
    [Inject] private readonly IPublisher<MovementSpeedUpdateEvent> _speedPublisher = null!;
    [Inject] private readonly IPublisher<UpdateThropyesEvent> _trophyPublisher = null!;

    /// <summary>
    /// An exact match is enough: 50 trophies afford a trail priced 50.
    /// </summary>
    public override bool CanAfford => PlayerData.Skills.PlayerTrophies >= GetConfig().Price;

    protected override string Currency => "Trophy";
    protected override float UnequippedSpeed => 9;
    /// <summary>
    /// The figure is the trail's speed over UnequippedSpeed, times ten and rounded: a speed of 18
    /// against 9 reads 20%.
    /// </summary>
    protected override string Info => $"{GetConfig().Name} gives movement speed boost: {Math.Round(GetConfig().Speed / UnequippedSpeed * 10)}%";

    public static TrailsConfig CreateConfig(TrailsConfig definition) => Copy(definition);

    public void InitializeTrailCell(TrailsConfig definition, TrailsModel model) => Initialize(definition, model);

    public void LoadTrailsStatus() => LoadStatus();

    public void BuyTrail() => Buy();

    public void EquipTrail() => Equip();

    public void UnequipTrail() => Unequip();

    public void UpdateTrailUI(bool isEquipped) => ShowWorn(isEquipped);

    /// <summary>
    /// Takes the price without testing CanAfford, so that check must come before the call.
    /// </summary>
    protected override void Acquire()
    {
        // Both changes come first: a zone that hears of the trophies may save.
        PlayerData.Skills.RemovePlayerTrophies(GetConfig().Price);
        PlayerData.Trails.SaveTrails(GetConfig().Index);
        // Reads the balance again after the payment, so listeners get the lowered total.
        _trophyPublisher.Publish(new UpdateThropyesEvent { thropyes = PlayerData.Skills.PlayerTrophies });
    }

    protected override void PublishSpeed(float speed) => _speedPublisher.Publish(new MovementSpeedUpdateEvent { speed = speed });
}

public sealed class TrailsModel : GearModel<TrailsConfig>
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    /// <summary>
    /// Asked of the save at each access, so there is no copy here to keep in step with Acquire.
    /// </summary>
    public override IReadOnlyList<int> Bought => _dataLoader.PlayerData.Trails.GetSavedTrails();

    public void AddTrail(TrailsCellPrefab cell) => Add(cell);

    public void UneqipAllTrails() => UnequipAll();

    public void UnactiveAllTrails() => DeactivateAll();

    public Label GetTrailInfoBox() => InfoBox;
}

public sealed class TrailsView : GearView<TrailsConfig>
{
    public required TrailsCollection Collection { get; init; }

    protected override void OnStart() => Build(Collection.TrailCollection);
}

/// <summary>Switches on the effect of the worn trail.</summary>
public sealed class TrailsPlayerView : Component, IGearPlayerView<TrailsConfig>
{
    /// <summary>In the order of the trails' indices.</summary>
    public required IReadOnlyList<SceneObject> Effects { get; init; }

    public void Show(TrailsConfig? worn)
    {
        // Positions count from 0 and trail indices from 1, so TrailIndex 3 lights Effects[2].
        // Null, or an index past the list, matches nothing and switches every effect off.
        foreach (var (position, effect) in Effects.Index())
            effect.SetActive(position + 1 == worn?.TrailIndex);
    }

    protected override void OnCreate() => Scene.Get<TrailsModel>().SetPlayerView(this);
}
