using Tovrask.Content.Art;
using Tovrask.Gameplay.Presentation;

namespace Tovrask.Content.Models.Brawlers;

/// <summary>The names by which clips know the brawler's joints.</summary>
internal static class Joints
{
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string Cape = "Cape";
    public const string Plume = "Plume";
    public const string Tail = "Tail";

    public static readonly Side Left = new(-1, "LeftArm", "LeftForearm", "LeftHand", "LeftThigh", "LeftShin");
    public static readonly Side Right = new(1, "RightArm", "RightForearm", "RightHand", "RightThigh", "RightShin");
}

/// <summary>The joints of one side. <paramref name="X"/> is 1 on the right and -1 on the left.</summary>
internal sealed record Side(float X, string Arm, string Forearm, string Hand, string Thigh, string Shin);

/// <summary>The jointed figure: about two units tall, its feet at the origin, facing +Z.</summary>
public static class Brawler
{
    /// <summary>From the elbow to the middle of the fist.</summary>
    internal const float ForearmLength = 0.33f;

    /// <summary>Far away, each part is drawn with its corners gathered into cubes this wide.</summary>
    private const float FarCell = 0.1f;

    /// <param name="moves">The brawler's own, unless others are given.</param>
    public static SceneObject Build(Outfit outfit, AnimatorLayer[]? moves = null)
    {
        var meshes = outfit.Meshes;
        var root = new SceneObject("Brawler");
        var hips = root.AddJoint(Joints.Hips, new(0, 0.72f, 0), meshes.Hips);
        var chest = hips.AddJoint(Joints.Chest, new(0, 0.08f, 0), meshes.Chest);
        var head = chest.AddJoint(Joints.Head, new(0, 0.48f, 0), meshes.Head);
        if (meshes.Cape is { } cape)
            chest.AddJoint(Joints.Cape, new(0, 0.48f, -0.24f), cape);
        if (meshes.Plume is { } plume)
            head.AddJoint(Joints.Plume, new(0, 0.56f, -0.48f), plume);
        if (meshes.Tail is { } tail)
            hips.AddJoint(Joints.Tail, new(0, -0.02f, -0.18f), tail);

        var (leftArm, rightArm) = (AddArm(Joints.Left), AddArm(Joints.Right));
        var (leftLeg, rightLeg) = (AddLeg(Joints.Left), AddLeg(Joints.Right));
        root.Add(new Animator { Layers = moves ?? BrawlerMoves.Layers });
        root.Add(new CharacterView
        {
            BicycleRig = root.Add(new Rig { Limbs = [leftArm, rightArm, leftLeg, rightLeg] }),
            LeftFoot = leftLeg.Target,
            RightFoot = rightLeg.Target,
            LeftForeArmTarget = leftArm.Target,
            RightForeArmTarget = rightArm.Target,
            LeftFootHint = root.AddChild("LeftFootHint", leftLeg.BendsTowards),
            RightFootHint = root.AddChild("RightFootHint", rightLeg.BendsTowards),
            LeftHand = leftArm.Tip,
            RightHand = rightArm.Tip,
        });
        return root;

        TwoBoneLimb AddArm(Side side)
        {
            var upper = chest.AddJoint(side.Arm, new(side.X * 0.41f, 0.38f, 0), meshes.UpperArm.Of(side));
            var lower = upper.AddJoint(side.Forearm, new(0, -0.26f, 0), meshes.Forearm.Of(side));
            var target = root.AddChild(side.Hand + "Target", new(side.X * 0.36f, 1, 0.5f));
            return new TwoBoneLimb(upper, lower, lower.AddChild(side.Hand, new(0, -ForearmLength, 0)), target, new(side.X, -1, -0.3f));
        }

        TwoBoneLimb AddLeg(Side side)
        {
            var upper = hips.AddJoint(side.Thigh, new(side.X * 0.165f, -0.06f, 0), meshes.Thigh.Of(side));
            var lower = upper.AddJoint(side.Shin, new(0, -0.28f, 0), meshes.Shin.Of(side));
            var target = root.AddChild(side.Shin + "Target", new(side.X * 0.165f, 0, 0));
            return new TwoBoneLimb(upper, lower, lower.AddChild(side.Shin + "Sole", new(0, -0.38f, 0)), target, new(side.X * 0.2f, 0.5f, 1));
        }
    }

    /// <summary>The figure frozen with its fists up, for pictures and stands.</summary>
    public static SceneObject BuildPosing(Outfit outfit)
    {
        var figure = Build(outfit);
        figure.Get<Animator>().Play("Idle");
        return figure;
    }

    private static SceneObject AddJoint(this SceneObject parent, string name, Vector3 at, Mesh mesh)
    {
        var joint = parent.AddChild(name, at);
        joint.Show(mesh).FarMesh = Surfaces.FarVersionOf(mesh, FarCell);
        return joint;
    }
}
