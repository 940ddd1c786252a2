namespace Tovrask.Engine.Particles;

/// <summary>Destroys an effect once the longest of the particle systems below it has played out.</summary>
public sealed class ParticleCleanup : Component
{
    protected override void OnStart() => Owner.Destroy(Owner.FindAllInChildren<ParticleSystem>().Max(system => system.Duration));
}
