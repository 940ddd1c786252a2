/*
 * Applies the generic gear shop to gloves, with power as the currency and attack speed as the
 * effect. GlovesView builds the cells from the collection, GloveModel holds them and reads the
 * bought indices from the save, and GlovesPrefab supplies the price check, the payment and the
 * speed message. Buying, equipping and loading run in the GearCell base class, and the glove-named
 * methods just forward to it.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Hud;
using Tovrask.Progression.Gear;

namespace Tovrask.Progression.Gloves;

/// <summary>A pair of gloves. Its speed is the milliseconds that it takes off each half of a punch.</summary>
public sealed record GlovesData(
    int GlovesIndex, string GloveName, int GlovesPrice, Sprite GlovesIcon, float GlovesSpeed, Mesh GlovesLeftMesh, Mesh GlovesRightMesh)
    : GearData(GlovesIndex, GloveName, GlovesPrice, GlovesIcon, GlovesSpeed);

/// <summary>The gloves on sale.</summary>
public sealed class GlovesCollection
{
    public IReadOnlyList<GlovesData> GlovesList { get; init; } = [];
}

/// <summary>A cell of the glove shop, which is paid in power.</summary>
public sealed class GlovesPrefab : GearCell<GlovesData>
{
    private const double SpeedPerPercent = 3.5;

    [Inject] private readonly IPublisher<AutoAttackSpeedUpdateEvent> _speedPublisher = null!;
    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _powerPublisher = null!;

    public override bool CanAfford => PlayerData.Skills.PlayerPower >= GetConfig().Price;

    protected override string Currency => "Power";
    /// <summary>
    /// Published whenever gloves come off, including just before another pair goes on, because
    /// Equip first unequips every bought cell.
    /// </summary>
    protected override float UnequippedSpeed => 1;
    /// <summary>
    /// A speed of 35 is shown as 10%, since 35 / 3.5 = 10.
    /// </summary>
    protected override string Info => $"{GetConfig().Name} gives attack speed boost: {Math.Round(GetConfig().Speed / SpeedPerPercent)}%";

    /// <summary>
    /// The copy starts neither bought nor worn, so a cell changes its own flags and not those of
    /// the definition on sale.
    /// </summary>
    public static GlovesData CreateData(GlovesData definition) => Copy(definition);

    public void InitializeGloves(GlovesData definition, GloveModel model) => Initialize(definition, model);

    public void LoadGloveStatus() => LoadStatus();

    public void BuyGlove() => Buy();

    public void EquipGlove() => Equip();

    public void UnequipGlove() => Unequip();

    public void UpdateGloveUI(bool isEquipped) => ShowWorn(isEquipped);

    /// <summary>
    /// Buy has already checked CanAfford and saves right after this returns, so both the payment
    /// and the index must be in the player data by then. The message is sent after the removal so
    /// that it carries the remaining power.
    /// </summary>
    protected override void Acquire()
    {
        PlayerData.Skills.RemovePlayerPower(GetConfig().Price);
        PlayerData.Gloves.SaveGloves(GetConfig().Index);
        _powerPublisher.Publish(new UpdatePowerHudEvent { power = PlayerData.Skills.PlayerPower });
    }

    protected override void PublishSpeed(float speed) => _speedPublisher.Publish(new AutoAttackSpeedUpdateEvent { Speed = speed });
}

public sealed class GloveModel : GearModel<GlovesData>
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    /// <summary>
    /// Cells compare their index with this list when they load. If it holds 0, 2 and 5 but 5 is not
    /// on sale, the cell with index 2 is put on.
    /// </summary>
    public override IReadOnlyList<int> Bought => _dataLoader.PlayerData.Gloves.GetSavedGloves();

    public void AddGlove(GlovesPrefab cell) => Add(cell);

    public void UneqipAllGloves() => UnequipAll();

    public void UnactiveAllGlove() => DeactivateAll();

    public Label GetInfoBox() => InfoBox;
}

public sealed class GlovesView : GearView<GlovesData>
{
    private const float BuildDelay = 1;

    public required GlovesCollection Collection { get; init; }

    /// <summary>
    /// Building also puts on the best bought pair, which shows only if a player view has registered
    /// with the model by then; GlovesPlayerView does so in OnCreate.
    /// </summary>
    protected override void OnStart() => After(BuildDelay, () => Build(Collection.GlovesList));
}
