/*
 * Checks layered animation and two-bone limbs on small figures built in a bare stage. The first
 * test plays two shared layer definitions on one animator and reads local positions as game time
 * is stepped on; the second pulls a leg onto a pedal through a rig. Both start the stage first,
 * because the figures hang under Scene.Root.
 */
namespace Tovrask.Tests.Engine;

public sealed class AnimatorTests
{
    private static readonly AnimatorLayer Legs = new()
    {
        States =
        [
            new("Idle", AnimationClip.Cycle(1, (_, _) => { })),
            new("Running", AnimationClip.Cycle(0.5f, (pose, _) => pose.Move("Leg", 0, 0, 1).Move("Arm", 0, 0, 1).Move("Tail", 0, 0, 1))),
        ],
        Transitions = [new("Running") { Bool = "Running", Fade = 0.2f }],
    };

    private static readonly AnimatorLayer Arms = new()
    {
        States =
        [
            new("Free"),
            new("Jab", AnimationClip.FromKeys(1, new KeyPose(0, _ => { }), new(1, pose => pose.Move("Arm", 0, 0, 10), Ease.Linear)))
            {
                // GetState(1) then answers to Attack, while the transitions still call the state
                // Jab.
                ReportsAs = "Attack",
            },
        ],
        Transitions = [new("Jab") { Trigger = "Attack_1", Fade = 0 }, new("Free") { From = ["Jab"], After = 1 }],
    };

    [Fact]
    public void APunchTakesOverTheArmWhileTheLegsRunOnAndThenGivesItBack()
    {
        using var game = BareStage.Start();
        var figure = Scene.Root.AddChild("Figure");
        var (leg, arm) = (figure.AddChild("Leg", new Vector3(0, 0, 5)), figure.AddChild("Arm"));
        var animator = figure.Add(new Animator { Layers = [Legs, Arms] });

        animator.SetBool("Running", true);
        game.Wait(0.1);
        Assert.InRange(leg.LocalPosition.Z, 5.1, 5.9);

        game.Wait(0.65);
        Assert.True(animator.GetState().IsName("Running"));
        // 0.1 + 0.65 seconds over a half-second cycle is 1.5 turns, so normalized time counts on
        // past 1.
        Assert.Equal(1.5, animator.GetState().NormalizedTime, 1e-3);

        animator.SetTrigger(Animator.Hash("Attack_1"));
        game.Wait(0.5);
        Assert.True(animator.GetState(1).IsName("Attack"));
        Assert.Equal(6, leg.LocalPosition.Z, 1e-3);
        // Halfway through the jab the arm stands at 5, not 6: the upper layer replaces the run's
        // offset of 1 instead of adding to it.
        Assert.Equal(5, arm.LocalPosition.Z, 1e-3);

        game.Wait(0.8);
        Assert.True(animator.GetState(1).IsName("Free"));
        // Free has no clip, so after the one-second jab the arm shows the offset of the layer
        // below again.
        Assert.Equal(1, arm.LocalPosition.Z, 1e-3);
    }

    [Fact]
    public void ARiggedLegReachesItsPedalWithTheKneeForward()
    {
        using var game = BareStage.Start();
        var rider = Scene.Root.AddChild(new SceneObject("Rider") { LocalEuler = new Vector3(0, 90, 0) });
        var hip = rider.AddChild("Hip", new Vector3(0, 2, 0));
        var knee = hip.AddChild("Knee", -Vector3.UnitY);
        var foot = knee.AddChild("Foot", -Vector3.UnitY);
        var pedal = rider.AddChild("Pedal", new Vector3(0.1f, 0.7f, 0));
        var rig = rider.Add(new Rig { Limbs = [new TwoBoneLimb(hip, knee, foot, pedal, Vector3.UnitZ)] });
        game.Step();
        Assert.Equal(Vector3.Zero, foot.Position);

        rig.Weight = 1;
        game.Step();
        Assert.Equal(0, Vector3.Distance(foot.Position, pedal.Position), 1e-3);
        // The bend direction turns with the rider: at a yaw of 90 degrees its local Z is world X,
        // and that is where the knee must come out.
        Assert.True(knee.Position.X > 0.5f);
    }
}
