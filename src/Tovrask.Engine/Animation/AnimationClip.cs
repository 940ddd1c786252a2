namespace Tovrask.Engine.Animation;

/// <summary>A pose at a moment of a clip, from 0 to 1, and the ease by which the clip arrives at it.</summary>
public readonly record struct KeyPose(float At, Action<Pose> Strike, Ease Ease = Ease.InOutSine);

/// <summary>A movement, as a function that poses joints for a moment from 0 to 1. It holds no state and can be shared.</summary>
public sealed class AnimationClip(float length, Action<Pose, float> sample)
{
    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>A clip that does not loop holds its last pose.</summary>
    public bool Loops { get; private init; }

    public static AnimationClip Cycle(float length, Action<Pose, float> sample) => new(length, sample) { Loops = true };

    /// <summary>Goes through the keys, which are in order of time. A joint that a key leaves out is at rest there.</summary>
    public static AnimationClip FromKeys(float length, params KeyPose[] keys) => new(length, (pose, t) => pose.Between(keys, t));

    internal void Sample(Pose pose, float normalizedTime) =>
        sample(pose, Loops ? Scalars.Repeat(normalizedTime, 1) : Scalars.Clamp01(normalizedTime));
}

/// <summary>What a clip writes into: changes to named joints, measured from their rest. Changes to one joint add up.</summary>
public sealed class Pose
{
    private readonly Skeleton _skeleton;
    private readonly Change[] _changes;
    private float _weight = 1;

    internal Pose(Skeleton skeleton) => (_skeleton, _changes) = (skeleton, new Change[skeleton.Count]);

    /// <summary>In degrees.</summary>
    public Pose Turn(string joint, float pitch, float yaw = 0, float roll = 0) => Add(joint, turn: new Vector3(pitch, yaw, roll));

    public Pose Move(string joint, float x, float y, float z) => Add(joint, move: new Vector3(x, y, z));

    public Pose Scale(string joint, float x, float y, float z) => Add(joint, growth: new Vector3(x, y, z) - Vector3.One);

    /// <summary>Adds the blend of the two keys around <paramref name="t"/>.</summary>
    public Pose Between(ReadOnlySpan<KeyPose> keys, float t)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].At <= t)
            next++;

        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        var share = to.Ease.At(Scalars.InverseLerp(from.At, to.At, t));
        return Mix(from.Strike, 1 - share).Mix(to.Strike, share);
    }

    /// <summary>Adds a share of another pose.</summary>
    public Pose Mix(Action<Pose> strike, float share)
    {
        var outer = _weight;
        _weight *= share;
        strike(this);
        _weight = outer;
        return this;
    }

    internal void Clear() => Array.Clear(_changes);

    /// <summary>The joint as posed, or null where the clip left it alone.</summary>
    internal JointPose? Read(int joint) => _changes[joint] is { IsPosed: true } change
        ? new JointPose(change.Move, Rotations.FromEuler(change.Turn), Vector3.One + change.Growth)
        : null;

    private Pose Add(string joint, Vector3 move = default, Vector3 turn = default, Vector3 growth = default)
    {
        // Models that share clips need not have every joint: not every pet has a tail.
        if (!_skeleton.TryClaim(joint, out var index))
            return this;

        ref var change = ref _changes[index];
        change = new Change(true, change.Move + move * _weight, change.Turn + turn * _weight, change.Growth + growth * _weight);
        return this;
    }

    private readonly record struct Change(bool IsPosed, Vector3 Move, Vector3 Turn, Vector3 Growth);
}
