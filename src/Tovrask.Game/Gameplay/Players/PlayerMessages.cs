/*
 * Carries player deaths, respawns and health values as message objects.
 */
namespace Tovrask.Gameplay.Players;

public sealed record PlayerDeathEvent(Player Player);

public sealed record PlayerRespawnEvent(Player Player);

public sealed class ChangePlayerHPEvent
{
    public float hp { get; set; }
}
