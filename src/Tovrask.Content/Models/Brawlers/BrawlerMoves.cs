/*
 * Defines the brawler's animation as code: functions that pose the joints for a moment of a clip,
 * and two layers of states that play them. The body layer moves between standing, running,
 * airborne, climbing and riding poses, while the fists layer rests until an attack trigger plays a
 * punch over it. Clip time runs from 0 to 1 whatever the length in seconds, and angles are in
 * degrees. The poses are composed from a few shared helpers, so a change to one of those shows in
 * many clips.
 */
using static Tovrask.Content.Models.Brawlers.Joints;

namespace Tovrask.Content.Models.Brawlers;

/// <summary>The brawler's clips and the ways between them. The player steers it with bools and triggers, bots with triggers alone.</summary>
internal static class BrawlerMoves
{
    /// <summary>At least half a second, or at 60 frames a second the footstep listener would skip over steps.</summary>
    private const float StrideSeconds = 0.52f;

    /// <summary>The moment of the stride at which the left foot is under the body.</summary>
    private const float LeftStance = 0.39f;

    private const float PunchSeconds = 0.7f;
    /// <summary>
    /// As a share of the clip: the blow lands 0.3 seconds in, at about 0.43.
    /// </summary>
    private const float Impact = 0.3f / PunchSeconds;

    /// <summary>
    /// Ride is left out, so the triggers for moving on foot do not interrupt it.
    /// </summary>
    private static readonly string[] OnFoot = ["Idle", "Running", "Jumping", "Falling", "Landing", "Ladder"];
    /// <summary>
    /// The bools may stay set for many frames, so the airborne states and the landing are left out
    /// here; otherwise a held bool would cut them short.
    /// </summary>
    private static readonly string[] Standing = ["Idle", "Running", "Ladder"];
    /// <summary>
    /// Without the player's layer the ground check could hit the very figure it starts in.
    /// </summary>
    private static readonly LayerMask Ground = LayerMask.All.Without(Engine.Scenes.Layers.Player).Without(Engine.Scenes.Layers.Ghost);

    /// <summary>
    /// Built once and handed to every brawler without moves of its own. It must stay below the two
    /// state lists, which would still be null if this initialiser ran before them.
    /// </summary>
    public static AnimatorLayer[] Layers { get; } = [Body(), Fists()];

    private static AnimatorLayer Body() => new()
    {
        States =
        [
            new("Idle", AnimationClip.Cycle(3.6f, Idle)),
            new("Running", AnimationClip.Cycle(StrideSeconds, Run)),
            new("Jumping", new AnimationClip(0.15f, (pose, _) => Jump(pose))),
            new("Falling", AnimationClip.Cycle(0.45f, Fall)),
            new("Landing", new AnimationClip(0.28f, (pose, t) => Crouch(Guard(pose), 0.25f + MathF.Sin(MathF.Sqrt(t) * MathF.PI)))),
            new("Ladder", AnimationClip.Cycle(0.7f, Climb)),
            new("Ride", AnimationClip.Cycle(0.5f, Ride)),
        ],
        Transitions =
        [
            new("Ride") { Trigger = "Ride" },

            // The player's trigger comes in every frame of the rise, so the fall begins only when it stops coming.
            new("Jumping") { Trigger = "Jumping", From = OnFoot, Restarts = true, Fade = 0.08f },
            new("Landing") { Trigger = "Landing", From = OnFoot, Fade = 0.05f },
            new("Falling") { Trigger = "Falling", From = OnFoot },
            new("Ladder") { Trigger = "Ladder", From = OnFoot },
            new("Running") { Trigger = "Running", From = OnFoot },
            new("Idle") { Trigger = "Idle", From = OnFoot },
            new("Running") { Bool = "Running", From = Standing },
            new("Idle") { Bool = "Idle", From = Standing },
            new("Falling") { From = ["Jumping"], After = 1, Fade = 0.2f },
            new("Running") { Bool = "Running", From = ["Landing"], After = 0.35f },
            new("Idle") { From = ["Landing"], After = 1 },

            // A punch thrown in the frame of a landing takes the landing's trigger back.
            new("Idle") { From = ["Falling"], After = 0.3f, When = IsOnGround },
        ],
    };

    private static AnimatorLayer Fists()
    {
        // The position in this list sets the name, from Attack_1 for the jab to Attack_4 for the
        // smash. Reordering it changes which punch a trigger throws.
        AnimationClip[] punches = [Jab(), Hook(), Uppercut(), Smash()];
        var names = punches.Select((_, i) => $"Attack_{i + 1}").ToArray();
        return new AnimatorLayer
        {
            States = [new("Rest"), .. names.Zip(punches, (name, clip) => new AnimatorState(name, clip) { ReportsAs = "Attack" })],
            Transitions =
            [
                .. names.Select(name => new Transition(name) { Trigger = name, Restarts = true, Fade = 0.07f }),
                new("Rest") { From = names, After = 1, Fade = 0.2f },
            ],
        };
    }

    /// <summary>
    /// The ray starts 0.3 above the feet, so that it does not begin inside the floor, and reaches
    /// 0.06 below them.
    /// </summary>
    private static bool IsOnGround(Animator animator) =>
        Casts.Ray(animator.Owner.Position + Vector3.UnitY * 0.3f, -Vector3.UnitY, 0.36f, Ground, hitTriggers: false) is not null;

    /// <summary>A boxer's bounce, with a look to either side.</summary>
    private static void Idle(Pose pose, float t)
    {
        // Whole multiples of the cycle bring both waves back to their start at its end, so the
        // loop has no seam.
        var (bounce, sway) = (Wave(t * 4), Wave(t * 2));
        Crouch(Guard(pose), 0.3f + 0.2f * bounce).Turn(Hips, 0, 0, 2 * sway).Turn(Chest, 0, 5 * sway).Turn(Head, -3, 14 * Wave(t), -3 * sway)
            .Turn(Left.Forearm, 7 * bounce).Turn(Right.Forearm, -7 * bounce);
        Flutter(pose, 2, sway);
    }

    private static void Run(Pose pose, float t)
    {
        // Zero whenever a foot is under the body. Squared, it lifts the hips twice a stride: they
        // are at -0.03 at 0.39, and at 0.10 a quarter of a cycle later.
        var swing = Wave(t - LeftStance);
        pose.Move(Hips, 0, 0.13f * swing * swing - 0.03f, 0).Turn(Hips, 9, -9 * swing).Turn(Chest, 6, 22 * swing, 3 * swing)
            .Turn(Head, -12, -11 * swing);
        Stride(pose, Left, t - LeftStance);
        // Half a cycle apart, the legs do the same in turn.
        Stride(pose, Right, t - LeftStance + 0.5f);
        Flutter(pose, 42 + 9 * Wave(t * 2), swing);
    }

    /// <summary>
    /// Phase 0 has the foot under the body. The thigh swings between -78 and 38, and the arm goes
    /// against it. The knee lags by 0.14 and bends up to 99; the maximum holds it at 14 for the
    /// other half, or it would bend the wrong way.
    /// </summary>
    private static void Stride(Pose pose, Side side, float phase) => pose
        .Leg(side, 58 * Wave(phase) - 20, 14 + 85 * MathF.Max(Wave(phase - 0.14f), 0))
        .Arm(side, 5 - 55 * Wave(phase), 14, 80 + 15 * Wave(phase));

    private static void Jump(Pose pose) => Flutter(
        pose.Arm(Right, -160, 28, 10).Arm(Left, 35, 30, 60).Leg(Left, -70, 90).Leg(Right, 18, 25).Turn(Head, -12)
            .Scale(Hips, 0.96f, 1.06f, 0.96f), 8, 0);

    private static void Fall(Pose pose, float t) => Flutter(
        pose.Arm(Right, -10, 105 + 14 * Wave(t), 25).Arm(Left, -10, 105 - 14 * Wave(t), 25).Turn(Head, 10)
            .Leg(Left, -28 + 14 * Wave(t), 40).Leg(Right, -8 - 14 * Wave(t), 36), 85, Wave(t));

    /// <summary>
    /// Arm and leg of a side move against each other: with the wave at -1 the right arm reaches up
    /// to -150 while the left knee is drawn up to -75.
    /// </summary>
    private static void Climb(Pose pose, float t) => pose
        .Arm(Right, -120 + 30 * Wave(t), 15, 35).Arm(Left, -120 - 30 * Wave(t), 15, 35).Turn(Head, -15)
        .Leg(Right, -45 - 30 * Wave(t), 60 + 30 * Wave(t)).Leg(Left, -45 + 30 * Wave(t), 60 - 30 * Wave(t));

    private static void Ride(Pose pose, float t) => Flutter(
        pose.Turn(Chest, 22).Turn(Head, -18).Arm(Right, -75, 5, 20).Arm(Left, -75, 5, 20).Leg(Right, -65, 75)
            .Leg(Left, -65, 75), 30 + 6 * Wave(t), Wave(t));

    private static AnimationClip Jab() => Punch(Left,
        windUp: pose => pose.Twist(4, -38).Arm(Left, 35, 20, 130).Guard(Right),
        blow: pose => pose.Twist(14, 46).Arm(Left, -104, 0, 0, 42).Arm(Right, 10, 20, 120));

    private static AnimationClip Hook() => Punch(Right,
        windUp: pose => pose.Twist(0, 55).Arm(Right, 0, 85, 70, 30).Guard(Left),
        blow: pose => pose.Twist(12, -52).Arm(Right, 0, 95, 35, -22).Arm(Left, 25, 25, 110));

    private static AnimationClip Uppercut() => Punch(Right,
        windUp: pose => pose.Twist(26, 35).Move(Chest, 0, -0.06f, 0).Arm(Right, 60, 18, 60).Guard(Left),
        blow: pose => pose.Twist(-4, -48).Move(Chest, 0, 0.07f, 0.04f).Arm(Right, -112, 0, 32, 52).Arm(Left, 40, 25, 80));

    private static AnimationClip Smash() => Punch(null,
        windUp: pose => pose.Twist(-20, 0).Arm(Right, -175, 42, 25).Arm(Left, -175, 42, 25),
        blow: pose => pose.Twist(24, 0).Arm(Right, -112, -12, 0).Arm(Left, -112, -12, 0));

    /// <summary>The striking fist (both, without a side) swells at the blow, so that it is seen past the body from behind.</summary>
    private static AnimationClip Punch(Side? side, Action<Pose> windUp, Action<Pose> blow)
    {
        Action<Pose> ready = pose => Guard(pose).Twist(0, 0);
        Action<Pose> strike = pose =>
        {
            blow(pose.Move(Chest, 0, 0, 0.06f));
            // Without a side both conditions hold, so both forearms swell; with one, only its own
            // does.
            if (side != Left)
                pose.Scale(Right.Forearm, 1.3f, 1.3f, 1.3f);
            if (side != Right)
                pose.Scale(Left.Forearm, 1.3f, 1.3f, 1.3f);
        };
        // The keys fall at about 0.28, 0.43 and 0.57. The fist thus shoots out in a tenth of a
        // second and is held there for as long again, before the rest of the clip brings it back
        // to the guard.
        return AnimationClip.FromKeys(
            PunchSeconds, new(0, ready), new(Impact - 0.15f, windUp, Ease.OutQuad), new(Impact, strike, Ease.InQuad),
                new(Impact + 0.14f, strike), new(1, ready));
    }

    private static Pose Guard(Pose pose) => pose.Guard(Left).Guard(Right);

    private static Pose Guard(this Pose pose, Side side) => pose.Arm(side, -12, 20, 92, 8);

    /// <summary>Bends the knees with the feet kept on the ground.</summary>
    private static Pose Crouch(Pose pose, float depth)
    {
        // The hips sink by what the bent leg loses in height, 0.66 being thigh and shin together
        // (0.28 + 0.38), so it must follow the joint offsets of the figure. A depth of 1 bends by
        // 38 degrees and lowers them by 0.14; a landing peaks at 1.25.
        var bend = 38 * depth;
        return pose.Move(Hips, 0, -0.66f * (1 - MathF.Cos(float.DegreesToRadians(bend))), 0).Turn(Chest, 12 * depth)
            .Leg(Left, -bend, 1.8f * bend).Leg(Right, -bend, 1.8f * bend).Turn(Left.Thigh, 0, -12, -5).Turn(Right.Thigh, 0, 12, 5);
    }

    /// <summary>
    /// Lift raises what trails behind the body, the tail by only a third as much.
    /// </summary>
    private static void Flutter(Pose pose, float lift, float sway) =>
        pose.Turn(Cape, lift, 0, 4 * sway).Turn(Plume, lift, 0, 12 * sway).Turn(Tail, lift / 3, 20 * sway);

    /// <summary>Turns the chest while the eyes stay on the target.</summary>
    private static Pose Twist(this Pose pose, float lean, float yaw) => pose.Turn(Chest, lean, yaw).Turn(Head, -0.8f * lean, -0.75f * yaw);

    /// <summary>
    /// The side's sign mirrors yaw and outward swing, so the same numbers give mirrored poses left
    /// and right. A negative back raises the arm to the front, and a positive elbow folds the
    /// forearm up.
    /// </summary>
    private static Pose Arm(this Pose pose, Side side, float back, float outward, float elbow, float yawOutward = 0) =>
        pose.Turn(side.Arm, back, side.X * yawOutward, side.X * outward).Turn(side.Forearm, -elbow);

    /// <summary>
    /// A negative back lifts the thigh forward, and a positive knee folds the shin behind it.
    /// </summary>
    private static Pose Leg(this Pose pose, Side side, float back, float knee) => pose.Turn(side.Thigh, back).Turn(side.Shin, knee);

    /// <summary>
    /// Takes whole turns instead of radians: 0.25 gives 1, 0.5 gives 0 and 0.75 gives -1.
    /// </summary>
    private static float Wave(float turns) => MathF.Sin(MathF.Tau * turns);
}
