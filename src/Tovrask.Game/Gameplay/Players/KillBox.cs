using Tovrask.Gameplay.Bots;

namespace Tovrask.Gameplay.Players;

/// <summary>A trigger that kills what enters it. Nobody can live on in there, so the player is put back at the respawn point.</summary>
public abstract class DeadlyVolume : Component
{
    protected sealed override void OnTriggerEnter(Collider other)
    {
        other.Find<BotController>()?.Die();
        if (other.Find<PlayerReference>() is not { } reference)
            return;

        reference.Player.Die();
        Scene.Find<PlayerRespawn>()?.PutPlayerBack();
        OnPlayerKilled();
    }

    protected virtual void OnPlayerKilled() { }
}

/// <summary>Catches whoever falls off the world. It follows the player, so it need not be as wide as the scene.</summary>
public sealed class KillBox : DeadlyVolume
{
    private PlayerReference _player = null!;

    public void AdjustPosition() => Owner.Position = _player.View.Position with { Y = Owner.Position.Y };

    protected override void OnCreate() => _player = Scene.Get<PlayerReference>();

    protected override void OnStart() => StartRoutine(FollowPlayer());

    private IEnumerator<Wait> FollowPlayer()
    {
        while (true)
        {
            AdjustPosition();
            yield return Wait.Seconds(1);
        }
    }
}
