/*
 * Keeps one wall's health and turns each hit into power for the player. Initialize must come
 * first, since it fills the health and finds the view, pets and rebirths that later calls use. A
 * hit then goes through TakeDamage, which lowers the health, tells listeners through the two
 * events and ends by paying out and saving the power.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rebirth;

namespace Tovrask.Gameplay.Walls;

/// <summary>A wall's health, and the power that each hit on it gives.</summary>
public class WallController : Component, IAttackable
{
    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _powerPublisher = null!;
    [Inject] private readonly IPublisher<CreatePunchVFXEvent> _effectPublisher = null!;

    private PetViewsController _petController = null!;
    private RebirthSystem _rebirthSystem = null!;

    public event Action? OnHealthChange;
    public event Action? OnDestroyWall;

    public required IReadOnlyList<AudioClip> WallHitSounds { get; init; }
    public required AudioSource AudioSources { get; init; }

    public WallView? NextWallView { get; private set; }
    public BoxCollider? NextWallTrigger { get; private set; }
    public ZoneConfig ZoneConfig { get; private set; } = null!;
    public WallView WallView { get; private set; } = null!;
    public int WallIndex { get; private set; }
    public DataLoader DataLoader { get; private set; } = null!;
    public float CurrentHealth { get; set; }
    public int MaxHealth { get; private set; }
    /// <summary>
    /// Also true before Initialize, while the health is still 0.
    /// </summary>
    public bool IsDestroyed => CurrentHealth <= 0;

    public void Initialize(int maxHealth, int index, ZoneConfig config, DataLoader data)
    {
        (MaxHealth, WallIndex, ZoneConfig, DataLoader) = (maxHealth, index, config, data);
        ResetHealth();
        WallView = Owner.FindInChildren<WallView>()!;
        WallView.SetConfig(config);
        _petController = Scene.Get<PetViewsController>();
        _rebirthSystem = Scene.Get<RebirthSystem>();
    }

    /// <summary>Takes over the health that the zone now gives this wall.</summary>
    public void UpdateWall()
    {
        // Reads the config afresh, so the zone's new values must be written there before this is
        // called.
        MaxHealth = ZoneConfig.WallConfigs[WallIndex].MaxHealth;
        ResetHealth();

        // Only the target shows its label; the others show theirs when their turn comes.
        if (WallView.Enabled)
            WallView.ShowInfo();
    }

    /// <summary>
    /// Raises no event, so listeners to OnHealthChange do not hear of the refill.
    /// </summary>
    public void ResetHealth() => CurrentHealth = MaxHealth;

    /// <summary>
    /// The next wall must already be initialized, because its view is copied here and not looked up
    /// later. A null leaves the earlier link as it was.
    /// </summary>
    public void SetNextWall(WallController? next, BoxCollider nextCollider)
    {
        if (next is not null)
            (NextWallView, NextWallTrigger) = (next.WallView, nextCollider);
    }

    /// <summary>Only the foremost wall of a row is solid and shows its health.</summary>
    public void SetTarget(bool isTarget) => WallView.Enabled = Get<BoxCollider>().Enabled = isTarget;

    /// <summary>
    /// Health stops at 0, so 30 damage on 20 health leaves 0 and not -10. Listeners hear of the
    /// change before the destruction, and the hit sound plays only if the wall survives. Power is
    /// added in either case, so the last blow pays too.
    /// </summary>
    public void TakeDamage(float damage)
    {
        _effectPublisher.Publish(new CreatePunchVFXEvent { ObjectName = HandHitEffect.Wall });
        CurrentHealth = MathF.Max(CurrentHealth - damage, 0);
        OnHealthChange?.Invoke();
        if (IsDestroyed)
            OnDestroyWall?.Invoke();
        else
            AudioSources.PlayOneShot(Chance.Pick(WallHitSounds));

        AddPower();
    }

    public void AddPower()
    {
        var skills = DataLoader.PlayerData.Skills;
        // The cast drops the fraction: a product of 2.9 adds 2, and one below 1 adds nothing.
        skills.AddPlayerPower((int)GetGeneralModificator());
        DataLoader.Save(true);
        _powerPublisher.Publish(new UpdatePowerHudEvent { power = skills.PlayerPower });
    }

    public float GetGeneralModificator() => ZoneConfig.PowerGetCount * _petController.GetPetModifier() * _rebirthSystem.GetRebirthModifier();
}
