/*
 * Turns each TakeDamage call into power: the gain is added to the player's skills and saved, then
 * shown by the icon, the sound, the HUD event and the effect event that HandHitEffect answers.
 * OnCreate has to find the pet controller and the rebirth system before the first hit, because the
 * gain multiplies both their modifiers. OnStart then takes the analytics threshold and the gold
 * bag's state from the save. PunchBallView only writes the zone's level on a label.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rebirth;
using Tovrask.Services.Analytics;

namespace Tovrask.Gameplay.Attacking;

/// <summary>A punching bag: gives power and never breaks. Owning the gold bag doubles what every bag gives.</summary>
public sealed class PunchBallTriger : Component, IAttackable
{
    public const string HitTrigger = "hit";

    private const float GoldBagFactor = 2;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _powerPublisher = null!;
    [Inject] private readonly IPublisher<CreatePunchVFXEvent> _effectPublisher = null!;
    [Inject] private readonly ISubscriber<BuyGoldBagEvent> _goldBagPurchases = null!;

    private PetViewsController _petController = null!;
    private RebirthSystem _rebirthSystem = null!;
    private float _nextPowerThreshold;
    /// <summary>
    /// Read from the save at start and raised by the purchase event. It both unlocks the gold bag
    /// and doubles PowerBag for the others.
    /// </summary>
    private bool _isGoldBagAvailable;

    public bool IsGoldBag { get; init; }
    public required ZoneLoader ZoneLoader { get; init; }
    public required IReadOnlyList<AudioClip> BoxingHitSound { get; init; }
    public required PunchIconManager IconMover { get; set; }
    public bool IsDestroyed => false;

    private SkillProgression Skills => _dataLoader.PlayerData.Skills;

    /// <summary>Up to the next multiple of the leading power of ten: 345 gives 400.</summary>
    public static int RoundUpToPowerOfTen(int value)
    {
        // Zero and negative values have no usable logarithm, so they leave before the unit is
        // worked out.
        if (value <= 0)
            return 0;

        // For 1001 the unit is 1000, and 1.001 units round up to 2, which gives 2000.
        var unit = Math.Pow(10, Math.Floor(Math.Log10(value)));
        return (int)(Math.Ceiling(value / unit) * unit);
    }

    public void TakeDamage(float damage)
    {
        // A gold bag that is not owned gives no power, sound or event. The damage passed in plays
        // no part in the gain.
        if (IsGoldBag && !_isGoldBagAvailable)
            return;

        Get<Animator>().SetTrigger(HitTrigger);
        AddPower();
        IconMover.SpawnIconAtPunch(Vector3.Zero);
        SendPunchAnalytics(Skills.PlayerPower);
        PlayHitSound();
        SendPunchEvents(Skills.PlayerPower);
    }

    public void AddPower()
    {
        // The cast drops the fraction on each hit: a zone gain of 5, doubled, with a pet modifier
        // of 1.25 and a rebirth modifier of 1 makes 12.5 and adds 12.
        Skills.AddPlayerPower((int)GetGeneralModificator());
        _dataLoader.Save(true);
    }

    public float GetGeneralModificator() => PowerBag() * _petController.GetPetModifier() * _rebirthSystem.GetRebirthModifier();

    public float PowerBag() => ZoneLoader.CurrentZoneConfig.PowerGetCount * (_isGoldBagAvailable ? GoldBagFactor : 1);

    public void SetPetView(PetViewsController controller) => _petController = controller;

    public void BoughtGoldBag(BuyGoldBagEvent message) => _isGoldBagAvailable = true;

    public void PlayHitSound() => Get<AudioSource>().PlayOneShot(Chance.Pick(BoxingHitSound));

    public void SendPunchEvents(float power)
    {
        _powerPublisher.Publish(new UpdatePowerHudEvent { power = power });
        _effectPublisher.Publish(new CreatePunchVFXEvent { ObjectName = HandHitEffect.PunchingBag });
    }

    public void SendPunchAnalytics(float power)
    {
        if (power < _nextPowerThreshold)
            return;

        AnalyticsEventsHandler.BoxerPowerRaised((int)_nextPowerThreshold);
        // Reports the threshold passed, not the power itself. Starting at 345 power, 400 is
        // reported first and 4000 next.
        _nextPowerThreshold *= 10;
    }

    protected override void OnCreate()
    {
        (_petController, _rebirthSystem) = (Scene.Get<PetViewsController>(), Scene.Get<RebirthSystem>());
        Listen(_goldBagPurchases, BoughtGoldBag);
    }

    protected override void OnStart()
    {
        _nextPowerThreshold = RoundUpToPowerOfTen((int)Skills.PlayerPower);
        // The assigned icon mover stays when the search finds none.
        IconMover = Find<PunchIconManager>() ?? IconMover;
        _isGoldBagAvailable = _dataLoader.PlayerData.SavedGoldBag.IsBagAvailable;
    }
}

/// <summary>Says which zone a bag belongs to, and so how much it gives.</summary>
public sealed class PunchBallView : Component
{
    public required Label PunchBallTitle { get; init; }
    public required ZoneLoader ZoneLoader { get; init; }

    protected override void OnStart() => PunchBallTitle.Text = $"{ZoneLoader.CurrentZoneConfig.CurrentLevel} {Localization.Get("Misc/Level")}";
}
