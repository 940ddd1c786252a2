using Tovrask.Gameplay.Interactions;

namespace Tovrask.Gameplay.Stages;

/// <summary>A trigger that switches a stage for whatever enters it, except the figures that only decorate the world.</summary>
public abstract class StageLoadBase(bool loads) : Component
{
    public required SceneObject Stage { get; init; }
    public Action? OnLoad { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == Layers.Ghost)
            return;

        Stage.SetActive(loads);
        OnLoad?.Invoke();
    }
}

public sealed class StageLoad() : StageLoadBase(loads: true);

public sealed class StageUnload() : StageLoadBase(loads: false);

/// <summary>Throws some switches when the loader beside it fires.</summary>
public sealed class StageLoadReactor : Component
{
    public IReadOnlyList<InteractAnimation> Animations { get; init; } = [];
    public IReadOnlyList<InteractCollider> Colliders { get; init; } = [];

    protected override void OnCreate() => Get<StageLoadBase>().OnLoad += () => Switches.Throw(Animations, Colliders);
}
