using Tovrask.Core.Audio;
using Tovrask.Gameplay.Walking;

namespace Tovrask.Gameplay.Players;

public interface IDamageable
{
    void Die();
}

public enum PlayerCharacterType
{
    Simple,
    Bike,
}

/// <summary>The player's life. Death lasts only while it is announced: <see cref="PlayerRespawn"/> ends it at once.</summary>
public sealed class Player : Component, IDamageable
{
    public static event Action<Player>? OnDeath;
    public static event Action<Player>? OnRespawn;

    public PlayerCharacterType CharacterType { get; init; }
    public required SceneObject CameraControls { get; init; }
    public required SceneObject ModelRoot { get; init; }

    /// <summary>A player on a bicycle has none.</summary>
    public PlayerWalkerController? WalkerController { get; init; }

    public bool IsDead { get; private set; }

    public void Die()
    {
        if (IsDead)
            return;

        IsDead = true;
        OnDeath?.Invoke(this);
        AudioManager.PlaySound("PlayerDeath");
    }

    /// <summary>Revives the player where they are.</summary>
    public void Respawn()
    {
        IsDead = false;
        OnRespawn?.Invoke(this);
    }

    public void OnStartRecording() { }

    public void OnStopRecording() { }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.R))
            Die();
    }
}

/// <summary>Sits beside the player's collider: how triggers know the player, and how the scene finds them.</summary>
public sealed class PlayerReference : Component
{
    public required Player Player { get; init; }

    /// <summary>The object that teleports move.</summary>
    public required SceneObject View { get; init; }

    public required SceneObject ModelAnchor { get; init; }
    public required SceneObject CameraAnchor { get; init; }
}
