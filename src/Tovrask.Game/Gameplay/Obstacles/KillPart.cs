using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Obstacles;

/// <summary>Lava, spikes, a wrecking ball: whatever must not be touched.</summary>
public sealed class KillPart : DeadlyVolume
{
    public Action? OnKill { get; set; }

    protected override void OnPlayerKilled() => OnKill?.Invoke();
}
