namespace Tovrask.Core.Toolkit;

/// <summary>Switches a reusable effect off again once it has played.</summary>
public sealed class ParticleDisable : Component
{
    private Routine? _countdown;

    public required ParticleSystem Particle { get; init; }

    public void Disable() => Owner.SetActive(false);

    protected override void OnEnable() => _countdown = After(Particle.Duration, Disable);

    // Otherwise an effect that is shown again early would be cut short by the last showing's countdown.
    protected override void OnDisable() => _countdown?.Stop();
}
