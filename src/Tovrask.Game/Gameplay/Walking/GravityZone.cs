using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Walking;

/// <summary>A trigger with a gravity of its own for the player inside it.</summary>
public sealed class GravityZone : Component
{
    private float _savedGravity;

    public float Gravity { get; init; } = 5;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Find<PlayerReference>()?.Player.WalkerController is { } walker)
            (_savedGravity, walker.Gravity) = (walker.Gravity, Gravity);
    }

    protected override void OnTriggerExit(Collider other) => other.Find<PlayerReference>()?.Player.WalkerController?.Gravity = _savedGravity;
}
