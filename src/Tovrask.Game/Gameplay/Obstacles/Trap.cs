using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Obstacles;

/// <summary>An obstacle that the player sets off by touching it, and that cannot be set off again until it has recovered.</summary>
public abstract class Trap : Component
{
    public bool HasStarted { get; private set; }

    /// <summary>Awaited rather than a routine, so that a trap also recovers while its stage is unloaded.</summary>
    protected abstract Task Spring();

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (!HasStarted && other.Find<PlayerReference>() is not null)
            SpringOnce().Forget();
    }

    private async Task SpringOnce()
    {
        HasStarted = true;
        await Spring();
        HasStarted = false;
    }
}
