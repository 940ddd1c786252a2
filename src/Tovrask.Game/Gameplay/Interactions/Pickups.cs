using Tovrask.Core.Audio;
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
    public static event Action? CoinPickedUp;

    protected override void OnPickup(Player player) => CoinPickedUp?.Invoke();
}
