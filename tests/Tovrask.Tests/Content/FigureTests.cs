/*
 * Checks the player's figure, the pet and skin tables and the portrait painter. The animation
 * tests press keys or set animator triggers, let game time pass and read the state through Figure
 * and AssertState. The others walk the content tables for strength, upgrade chains and triangle
 * budgets, or paint a portrait and read single pixels.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Portraits;
using Tovrask.Content.Pets;
using Tovrask.Content.Skins;
using Tovrask.Gameplay.Presentation;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Skins;

namespace Tovrask.Tests.Content;

public sealed class FigureTests
{
    /// <summary>
    /// Looked up afresh on each use, so it needs a running game with a current skin.
    /// </summary>
    private static SceneObject Figure => Scene.Get<CharacterViewRoot>().CurrentSkin!;

    [Fact]
    public void The_brawler_runs_jumps_falls_lands_and_comes_to_rest()
    {
        using var game = TestGame.Start();
        game.Wait(0.6);
        game.Hold(Key.S, 0.3);
        AssertState("Running");
        game.Hold(Key.Space, 0.25);
        AssertState("Jumping");
        // Waited for in this order, up to two seconds each, so the test does not depend on the
        // exact length of the fall.
        foreach (var state in new[] { "Falling", "Landing", "Idle" })
            game.WaitUntil(() => Figure.Get<Animator>().GetState().IsName(state), timeoutSeconds: 2, state);
    }

    [Fact]
    public void A_lost_landing_does_not_leave_it_falling_on_the_ground()
    {
        using var game = TestGame.Start();
        game.Wait(0.6);
        // The trigger is set with no key pressed, so the animator enters the jump without a jump
        // being asked for. It must still be back in Idle 0.6 seconds later.
        Figure.Get<Animator>().SetTrigger("Jumping");
        game.Step();
        AssertState("Jumping");
        game.Wait(0.6);
        AssertState("Idle");
    }

    [Fact]
    public void Each_punch_has_a_fist_well_out_in_front_at_the_blow()
    {
        using var game = TestGame.Start();
        var (animator, view) = (Figure.Get<Animator>(), Figure.Get<CharacterView>());
        for (var punch = 1; punch <= 4; punch++)
        {
            animator.SetTrigger($"Attack_{punch}");
            game.Wait(0.3);
            Assert.True(animator.GetState(1).IsName("Attack"));
            // Max picks the hand that is further forward, so either fist may strike. Its position
            // is taken in the figure's own space, which keeps the range valid wherever the figure
            // stands or faces.
            Assert.InRange(new[] { view.LeftHand, view.RightHand }.Max(hand => Figure.ToLocalPoint(hand.Position).Z), 0.6f, 1.3f);
        }

        game.Wait(0.5);
        Assert.False(animator.GetState(1).IsName("Attack"));
    }

    [Fact]
    public void Every_egg_has_pets_that_grow_twice_and_premium_ones_are_no_stronger()
    {
        using var game = TestGame.Start();
        for (var zone = 1; zone <= 15; zone++)
        {
            var (own, premium) = (PetTable.OfZone(zone), PetTable.PremiumOfZone(zone));
            // Zones 5, 10 and 15 have three premium pets and the rest none: zone 10 must give (4,
            // 3) and zone 7 (4, 0).
            Assert.Equal((4, zone % 5 == 0 ? 3 : 0), (own.Count, premium.Count));
            Assert.All(premium, pet => Assert.InRange(Strength(pet), 1, own.Max(Strength)));
            Assert.All(own.Concat(premium), pet =>
            {
                // A pet, its upgrade and that one's upgrade. Their statuses must match the
                // PetUpgradeMode values in order, so a new value in that enum needs a longer chain
                // here.
                PetConfig[] chain = [pet, pet.PetSkill.PetUpgradeMode!, pet.PetSkill.PetUpgradeMode!.PetSkill.PetUpgradeMode!];
                Assert.Equal(Enum.GetValues<PetUpgradeMode>(), chain.Select(level => level.PetSkill.PetUpgradeStatus));
                Assert.True(Strength(chain[0]) < Strength(chain[1]) && Strength(chain[1]) < Strength(chain[2]));
                // The unknown name is to be skipped, and the others come back in the order asked
                // for.
                Assert.Equal(chain, game.Resolve<PetConfigCollection>().GetConfigByNames(["Gone", .. chain.Select(level => level.PetName)]));
            });
        }

        static float Strength(PetConfig pet) => pet.PetSkill.PowerModificator;
    }

    [Fact]
    public void Every_skin_and_pet_can_be_modelled_within_its_budget()
    {
        using var game = TestGame.Start();
        foreach (var skin in SkinTable.Collection.Skins)
            AssertSound(skin.Name, 3200, skin.Prefab().FindAllInChildren<MeshRenderer>().Select(part => part.Mesh));

        foreach (var pet in PetTable.Collection.GetConfigList())
            AssertSound(pet.PetName, 1400, [pet.MesfhFilter]);

        static void AssertSound(string name, int budget, IEnumerable<Mesh> meshes)
        {
            // Three indices make a triangle, and the budget covers the parts together: a skin's
            // 3200 allows 9600 indices.
            var triangles = meshes.Sum(mesh => mesh.Indices.Length / 3);
            Assert.True(triangles <= budget, $"{name} has {triangles} triangles.");
            Assert.True(meshes.All(mesh => float.IsFinite(mesh.Bounds.Size.Length())), $"{name} has a broken vertex.");
        }
    }

    [Fact]
    public void A_portrait_shows_the_front_upright_inside_a_dark_rim_on_nothing()
    {
        // Red is above, green below, and blue sits behind red at Z -1. Blue at (64, 32) would mean
        // that the back is shown; red and green swapped, that the picture is upside down.
        var model = new MeshBuilder().Ball(new(0, 0.4f, 0), 1, new Color(1, 0, 0)).Ball(new(0, -0.4f, 0), 1, new Color(0, 1, 0))
            .Ball(new(0, 0.4f, -1), 0.8f, new Color(0, 0, 1));
        var pixels = ((PaintedTexture)Portrait.Of("Balls", model.Build, new Sitting(128, Yaw: 0, Pitch: 0)).Texture).Paint();
        Assert.True(At(64, 32) is [> 150, 0, 0, 255]);
        Assert.True(At(64, 96) is [0, > 150, 0, 255]);
        Assert.True(At(64, 3) is [< 80, < 80, < 80, 255]);
        Assert.True(At(4, 4) is [0, 0, 0, 0]);

        // Four bytes a pixel, in rows of 128: (64, 32) starts at byte (32 * 128 + 64) * 4 = 16640.
        byte[] At(int x, int y) => pixels.AsSpan((y * 128 + x) * 4, 4).ToArray();
    }

    private static void AssertState(string state) => Assert.True(Figure.Get<Animator>().GetState().IsName(state), $"It is not {state}.");
}
