/*
 * Poses a model's objects by index. TryClaim turns a name into an index and records that object's
 * rest pose; Show then writes that rest combined with a change, so an index must be claimed before
 * it is shown.
 */
namespace Tovrask.Engine.Animation;

internal readonly record struct JointPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static JointPose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// Outside 0 to 1 an end pose comes back unchanged, so t never extrapolates.
    /// </summary>
    public static JointPose Lerp(in JointPose a, in JointPose b, float t) => t >= 1 ? b : t <= 0 ? a
        : new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Lerp(a.Rotation, b.Rotation, t), Vector3.Lerp(a.Scale, b.Scale, t));
}

/// <summary>The objects of a model by name. One becomes a joint, with its pose as its rest, when a clip first names it.</summary>
internal sealed class Skeleton
{
    private readonly SceneObject[] _members;
    private readonly JointPose?[] _rests;
    private readonly Dictionary<string, int> _indexOfName = [];

    public Skeleton(SceneObject root)
    {
        // Of objects that share a name, only the first can be claimed.
        _members = [.. root.SelfAndDescendants().DistinctBy(member => member.Name)];
        _rests = new JointPose?[_members.Length];
        for (var i = 0; i < _members.Length; i++)
            _indexOfName[_members[i].Name] = i;
    }

    public int Count => _members.Length;

    public bool IsJoint(int index) => _rests[index].HasValue;

    public bool TryClaim(string name, out int index)
    {
        if (!_indexOfName.TryGetValue(name, out index))
            return false;

        var member = _members[index];
        // Only the first claim records the rest; a later one would take a pose that Show has
        // already changed.
        _rests[index] ??= new JointPose(member.LocalPosition, member.LocalRotation, member.LocalScale);
        return true;
    }

    public void Show(int index, in JointPose change)
    {
        var (joint, rest) = (_members[index], _rests[index]!.Value);
        joint.LocalPosition = rest.Position + change.Position;
        joint.LocalRotation = rest.Rotation * change.Rotation;
        joint.LocalScale = rest.Scale * change.Scale;
    }
}
