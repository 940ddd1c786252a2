using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Obstacles;

/// <summary>Speeds up the first player who touches it, once per scene.</summary>
public sealed class SpeedBooster : Component
{
    private bool _wasUsed;

    public required float SpeedMultiplier { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_wasUsed || other.Find<PlayerReference>()?.Player.WalkerController is not { } walker)
            return;

        walker.MovementSpeed *= SpeedMultiplier;
        _wasUsed = true;
    }
}
