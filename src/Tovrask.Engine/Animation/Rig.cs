namespace Tovrask.Engine.Animation;

/// <summary>Bends limbs towards their targets after the animator has posed them: hands to a handlebar, feet to pedals.</summary>
public sealed class Rig : Component
{
    public required IReadOnlyList<TwoBoneLimb> Limbs { get; init; }

    /// <summary>0 leaves the animation as it is; 1 reaches all the way.</summary>
    public float Weight { get; set; }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < Limbs.Count && Weight > 0; i++)
            Limbs[i].Reach(Math.Min(Weight, 1), Owner.Rotation);
    }
}

/// <summary>An arm or a leg. <paramref name="BendsTowards"/> is the way its elbow or knee points, in the rig's own space.</summary>
public sealed record TwoBoneLimb(SceneObject Upper, SceneObject Lower, SceneObject Tip, SceneObject Target, Vector3 BendsTowards)
{
    internal void Reach(float weight, Quaternion facing)
    {
        var root = Upper.Position;
        var (upper, lower) = (Vector3.Distance(root, Lower.Position), Vector3.Distance(Lower.Position, Tip.Position));
        var line = Target.Position - root;
        if (line.IsNearlyZero())
            return;

        var reach = MathF.Min(MathF.Max(line.Length(), MathF.Abs(upper - lower)), upper + lower);
        var along = (upper * upper - lower * lower + reach * reach) / (2 * reach);
        var aside = MathF.Sqrt(MathF.Max(upper * upper - along * along, 0));
        var bend = line.Normalized() * along + facing.Turn(BendsTowards).OnPlane(line).Normalized() * aside;

        var (upperBefore, lowerBefore) = (Upper.LocalRotation, Lower.LocalRotation);
        Upper.Rotation = Rotations.FromTo(Lower.Position - root, bend) * Upper.Rotation;
        Lower.Rotation = Rotations.FromTo(Tip.Position - Lower.Position, Target.Position - Lower.Position) * Lower.Rotation;
        Upper.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(upperBefore, Upper.LocalRotation, weight));
        Lower.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(lowerBefore, Lower.LocalRotation, weight));
    }
}
