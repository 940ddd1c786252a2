namespace Tovrask.Engine.Animation;

/// <summary>
/// A state machine of clips that begins in its first state. It holds no state of its own and can be shared.
/// A layer overrides those below it on the joints that its current clip poses.
/// </summary>
public sealed class AnimatorLayer
{
    public required AnimatorState[] States { get; init; }

    /// <summary>The first that applies is taken.</summary>
    public Transition[] Transitions { get; init; } = [];
}

/// <summary>Without a clip, a state lets the layers below show through.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null)
{
    /// <summary>What the animator reports. Variants of one move, such as four punches, can all report one name.</summary>
    public string ReportsAs { init => NameHash = Animator.Hash(value); }

    public float Speed { get; init; } = 1;

    /// <summary>Multiplies <see cref="Speed"/> from frame to frame, for instance by a float parameter.</summary>
    public Func<Animator, float>? Pace { get; init; }

    internal int NameHash { get; private init; } = Animator.Hash(Name);
}

/// <summary>A way into the state <paramref name="To"/>, taken when all the conditions that it sets hold.</summary>
public sealed record Transition(string To)
{
    /// <summary>The states that it leads from; any, when empty.</summary>
    public string[] From { get; init; } = [];

    /// <summary>A trigger that must be set, and is used up.</summary>
    public string Trigger { init => TriggerId = Animator.Hash(value); }

    /// <summary>A bool that must be true.</summary>
    public string Bool { init => BoolId = Animator.Hash(value); }

    public Func<Animator, bool>? When { get; init; }

    /// <summary>The normalised time that the current state must have reached.</summary>
    public float After { get; init; }

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade { get; init; } = 0.12f;

    /// <summary>Starts the state afresh if it is the current one already.</summary>
    public bool Restarts { get; init; }

    internal int? TriggerId { get; private init; }
    internal int? BoolId { get; private init; }
}

/// <summary><paramref name="NormalizedTime"/> counts the passes through the clip: 2.5 is half way through the third.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, float Length, float Speed)
{
    public bool IsName(string name) => NameHash == Animator.Hash(name);
}
