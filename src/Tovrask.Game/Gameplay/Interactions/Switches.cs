namespace Tovrask.Gameplay.Interactions;

/// <summary>A clip that a lever, a gate or a button sets going.</summary>
public sealed class InteractAnimation(ClipPlayer animation, AnimationClip animationClip)
{
    private bool _hasPlayed;

    public ClipPlayer Animation { get; } = animation;
    public AnimationClip AnimationClip { get; } = animationClip;
    public bool PlayOnce { get; init; } = true;

    public void Play()
    {
        if (PlayOnce && _hasPlayed)
            return;

        Animation.Clip = AnimationClip;
        Animation.Play();
        _hasPlayed = true;
    }
}

/// <summary>Makes a collider solid, or with a <paramref name="State"/> of false a mere trigger.</summary>
public sealed record InteractCollider(Collider Collider, bool State)
{
    public void Interact() => Collider.IsTrigger = !State;
}

/// <summary>Switches an object on or off.</summary>
public sealed record InteractObject(SceneObject Go, bool State)
{
    public void Interact() => Go.SetActive(State);
}

/// <summary>The one order in which everything that opens a way does it.</summary>
internal static class Switches
{
    public static void Throw(
        IEnumerable<InteractAnimation> animations, IEnumerable<InteractCollider> colliders, IEnumerable<InteractObject>? objects = null)
    {
        foreach (var animation in animations)
            animation.Play();

        foreach (var collider in colliders)
            collider.Interact();

        foreach (var thing in objects ?? [])
            thing.Interact();
    }
}
