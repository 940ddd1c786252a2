/*
 * Turns the player's touch into an event for the kind of pickup, then a sound, then the removal of
 * the object. Colliders that lead to no PlayerReference are ignored. Listeners run inside
 * OnPickup, so they have finished before the sound plays and the pickup is destroyed.
 * PickupController is one such listener, adding the configured coin value to the currency for each
 * coin.
 */
using Tovrask.Core.Audio;
using Tovrask.Core.Coins;
using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Interactions;

/// <summary>Something that the player takes by walking into it.</summary>
public abstract class Pickup : Component
{
    public required string PickupSound { get; init; }

    protected abstract void OnPickup(Player player);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Find<PlayerReference>() is not { } reference)
            return;

        OnPickup(reference.Player);
        AudioManager.PlaySound(PickupSound);
        Owner.Destroy();
    }
}

public sealed class CoinPickup : Pickup
{
    /// <summary>
    /// Being static, the event keeps its subscribers until they remove themselves, so a component
    /// that subscribes must also unsubscribe when it goes.
    /// </summary>
    public static event Action? CoinPickedUp;

    protected override void OnPickup(Player player) => CoinPickedUp?.Invoke();
}

public sealed class KeycardPickup : Pickup
{
    public static event Action? KeycardPickUp;

    protected override void OnPickup(Player player) => KeycardPickUp?.Invoke();
}

public sealed class MeatPickup : Pickup
{
    public static event Action? MeatPickedUp;

    protected override void OnPickup(Player player) => MeatPickedUp?.Invoke();
}

/// <summary>Pays for every coin that is picked up, in whichever scene.</summary>
public sealed class PickupController : Component
{
    [Inject] private readonly SoftCurrencyController _softCurrencyController = null!;
    [Inject] private readonly GameEconomyConfig _economyConfig = null!;

    protected override void OnCreate() => CoinPickup.CoinPickedUp += Pay;

    protected override void OnDestroy() => CoinPickup.CoinPickedUp -= Pay;

    private void Pay() => _softCurrencyController.Add(_economyConfig.CoinValue);
}
