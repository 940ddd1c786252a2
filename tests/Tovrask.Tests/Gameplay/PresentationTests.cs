/*
 * Drives a started game with key presses and checks what the player gets to see: animation states,
 * landing dust and footsteps. Each test advances the game through the driver and then queries the
 * scene or the events it collected. The footstep test listens to static events, so it has to
 * detach from them whatever its outcome.
 */
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Presentation;
using Tovrask.Progression.Skins;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class PresentationTests
{
    [Fact]
    public void The_brawler_idles_runs_jumps_and_lands_and_a_new_skin_runs_on()
    {
        using var game = TestGame.Start();
        var figure = Scene.Get<CharacterAnimatorController>();
        // Reads figure.Animator afresh on every call, because changing the skin replaces the
        // animator and a cached one would go on describing the old figure.
        bool Shows(string state) => figure.Animator!.GetState().IsName(state);

        game.Wait(1);
        Assert.True(Shows("Idle"));

        game.Press(Key.Space);
        game.WaitUntil(() => Shows("Jumping"), 0.1);
        game.WaitUntil(() => Shows("Landing"), 1.5);
        game.WaitUntil(() => Shows("Idle"), 1);

        game.Steer(-Vector3.UnitZ);
        game.WaitUntil(() => Shows("Running"), 0.2);
        var before = figure.Animator;
        game.Player.View.FindInChildren<CharacterViewRoot>()!.CycleSkinForward();
        Assert.NotSame(before, figure.Animator);
        // Steering has not been released, so the new animator has to reach the running state
        // without any fresh input.
        game.WaitUntil(() => Shows("Running"), 0.2);
    }

    [Fact]
    public void A_jump_cut_short_by_Auto_lands_and_raises_dust_only_on_the_ground()
    {
        using var game = TestGame.Start();
        var walker = game.Player.Player.WalkerController!;
        game.Wait(1);
        var landings = new List<float>();
        walker.OnLand += _ => landings.Add(walker.Owner.Position.Y);
        var puffs = new HashSet<SceneObject>();
        void Watch(double seconds)
        {
            // Steps one frame at a time so that a short-lived puff is not missed between two
            // looks; the set keeps one entry per puff however many frames it is seen in.
            for (var frame = 0; frame < seconds / game.FrameSeconds; frame++)
            {
                game.Step();
                puffs.UnionWith(Scene.AllObjects().Where(thing => thing.Name == "LandingPuff"));
            }
        }

        game.Press(Key.Space);
        game.WaitUntil(() => walker.Owner.Position.Y > 1, 1);
        game.StartAutoAttack();
        Watch(1);
        game.Press(Key.S);
        Watch(0.5);
        game.Press(Key.Space);
        Watch(1.5);

        Assert.NotEmpty(landings);
        Assert.All(landings, height => Assert.InRange(height, -0.3f, 0.3f));
        // Equal counts rule out both a landing without dust and dust for a jump that was merely
        // cut off in the air.
        Assert.Equal(landings.Count, puffs.Count);
        Assert.All(puffs, puff => Assert.InRange(puff.Position.Y, -0.3f, 0.3f));
    }

    [Fact]
    public void The_feet_come_down_in_turn_while_running_and_not_while_standing()
    {
        using var game = TestGame.Start();
        var steps = "";
        void Left() => steps += "L";
        void Right() => steps += "R";
        FootstepFrameListener.OnLeftFoot += Left;
        FootstepFrameListener.OnRightFoot += Right;
        try
        {
            game.Wait(1);
            Assert.Empty(steps);

            game.Hold(Key.D, 1.8);
            // Steps must start on the left, alternate strictly and make at least two pairs: LRLR
            // and LRLRL match, LRR and RLRL do not.
            Assert.Matches("^(LR){2,}L?$", steps);

            // Each foot's puff of dust goes out once it has played, and the next run kicks it up again.
            var puffs = Scene.FindAll<ParticleDisable>(includeInactive: true);
            Assert.Equal(2, puffs.Count);
            game.WaitUntil(() => puffs.All(puff => !puff.Owner.IsActive), 1);
            game.Hold(Key.A, 0.8);
            Assert.Contains(puffs, puff => puff.Owner.IsActive);
        }
        finally
        {
            FootstepFrameListener.OnLeftFoot -= Left;
            FootstepFrameListener.OnRightFoot -= Right;
        }
    }
}
