/*
 * Checks the pets that run behind the player: where each one stands, what they add to the player's
 * power, and how they move. Some tests build their own PetViewsController or PetRoot beside the
 * game's, so that the layout and speeds are known numbers; the others save some pets first and
 * watch the followers the game creates. Followers are placed a while after they are equipped, so
 * the tests wait before they measure.
 */
using Tovrask.Content.Levels;
using Tovrask.Progression.Pets;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Progression;

public sealed class FollowerTests
{
    /// <summary>
    /// Searches the scene anew on every read, so the list is up to date after pets have been
    /// equipped or dropped.
    /// </summary>
    private static List<PetView> Followers => Scene.FindAll<PetView>();

    [Fact]
    public void RowsAreFilledInArcsAndWhoeverIsLeftOverGetsThePlayersPlace()
    {
        using var game = TestGame.Start();
        // Row distances are 2, 3 and 4, from the closest distance plus the delta for each further
        // row. The empty middle row still takes up its distance, so the single pet of the third
        // row stands at 4.
        var pack = Scene.Root.AddChild("Pack").Add(new PetViewsController
        {
            PetViewPrefab = Scene.Get<PetViewsController>().PetViewPrefab,
            PetsInRows = [3, 0, 1],
            PetViewClosestRowDistance = 2,
            PetViewRowsDelta = 1,
            PetViewRowsSector = 1,
        });
        var bunny = game.Resolve<PetConfigCollection>().GetConfigByName("Bunny")!;
        var side = MathF.Sqrt(2);
        // The first three lie on a circle of radius 2, the outer ones 45 degrees to either side,
        // as the root of 2 on both axes gives length 2. The fifth pet finds no free row and gets
        // offset zero, the player's own place.
        Vector3[] spots = [new(side, 0, -side), new(0, 0, -2), new(-side, 0, -side), new(0, 0, -4), Vector3.Zero];
        // Every slot gets its own copy of the config, so the five pets do not share one object.
        PetView[] views = [.. spots.Select(_ => pack.AddPetSlot(bunny.Copy()).CurrentPetObject!.Get<PetView>())];
        game.Wait(6);

        foreach (var (view, spot) in views.Zip(spots))
        {
            // The assigned offset is exact up to float error, while the real position below may be
            // off by 0.75, since the pet has to walk there.
            Assert.InRange(Vector3.Distance(spot, pack.GetPetFollowPosition(view)), 0, 1e-4f);
            Assert.InRange(Vector3.Distance(game.PlayerPosition + spot, view.Owner.Position), 0, 0.75f);
            Assert.InRange(view.Owner.Forward.Z, 0.9f, 1.001f);
        }
    }

    /// <summary>
    /// No pet gives the neutral 1. A single pet's 1.25 becomes 1, and halves go to the even
    /// neighbour, so 1.5 gives 2 and 0.5 gives 0. At 2.5 a single pet keeps its value, which
    /// rounding would have made 2. Two or more are summed without rounding, so 1.2 and 1.3 give
    /// 2.5.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1)]
    [InlineData(new[] { 1.25f }, 1)]
    [InlineData(new[] { 1.5f }, 2)]
    [InlineData(new[] { 0.5f }, 0)]
    [InlineData(new[] { 2.5f }, 2.5f)]
    [InlineData(new[] { 1.2f, 1.3f }, 2.5f)]
    [InlineData(new[] { 3f, 3f, 3f }, 9)]
    public void ASingleWeakPetIsRoundedToEvenAndSeveralAreAddedUp(float[] multipliers, float modifier)
    {
        using var game = TestGame.Start();
        var pack = Scene.Root.AddChild("Pack").Add(new PetViewsController
        {
            PetViewPrefab = Scene.Get<PetViewsController>().PetViewPrefab,
            PetsInRows = [3],
            PetViewClosestRowDistance = 2,
            PetViewRowsDelta = 1,
            PetViewRowsSector = 1,
        });
        var bunny = game.Resolve<PetConfigCollection>().GetConfigByName("Bunny")!;
        foreach (var multiplier in multipliers)
        {
            // Only the multiplier differs between the cases; the rest is borrowed from a real pet
            // so that its view can be built.
            var skills = new PetSkills { PowerModificator = multiplier };
            pack.AddPetSlot(new PetConfig(bunny.PetName, bunny.MaterialPet, new(() => bunny.MesfhFilter), bunny.PetIcon, skills, bunny.PetSize));
        }

        Assert.Equal(modifier, pack.GetPetModifier());
    }

    [Fact]
    public void APetUnequippedBeforeItIsPlacedIsNotPlaced()
    {
        using var game = Owning("Bunny", "Piglet");
        game.OpenPets();
        game.SelectPet("Bunny");

        // Off, on and off, and on again, which drops the second follower from the list while its wait is running.
        for (var i = 0; i < 4; i++)
            game.Click("Equip");

        // Long enough for the waits started by the clicks to run out, so a dropped follower that
        // was placed after all would show up as a third.
        game.Wait(1.5);
        Assert.Equal(2, Followers.Count);
    }

    [Fact]
    public void FollowersMoveEvenlyBetweenPhysicsSteps()
    {
        using var game = Owning("Bunny");
        game.Teleport(new Vector3(-14, 0, 14), yaw: 90);
        // Frames come much more often than usual here, so some of them fall between two physics
        // steps.
        game.FrameSeconds = 1.0 / 144;
        game.Steer(Vector3.UnitX);
        game.Wait(2);

        // Measured after two seconds of running, when the pet has settled into the player's pace.
        var (pet, strides) = (Followers[0].Owner, new List<float>());
        for (var i = 0; i < 20; i++)
        {
            var before = pet.Position;
            game.Step();
            strides.Add(Vector3.Distance(before, pet.Position));
        }

        // A pet that moved just on physics steps would stand still in some frames and bring the
        // ratio down to 0. Here the shortest stride must be at least 0.9 of the longest.
        Assert.InRange(strides.Min() / strides.Max(), 0.9f, 1);
    }

    [Fact]
    public void FollowersStartAtTheFrontierAndComeBackThroughTheGateWithThePlayer()
    {
        using var game = TestGame.Start(save =>
        {
            save.PlayerData.InventoryData.PetsInventoryName.AddRange(["Bunny", "Piglet", "Puppy"]);
            save.PlayerData.LevelProgress = 2;
            save.PlayerData.Skills.SetPlayerPower(1e6f);
            save.ShowedRateUs = true;
        });
        game.StartAutoAttack();

        // The assertion runs at every poll, so a pet more than 12 units behind fails the test at
        // that moment and not just at the end. The wait is over 5 units before the gate of the
        // third zone, whose origin has index 2.
        game.WaitUntil(() =>
        {
            Assert.All(Followers, pet => Assert.InRange(Vector3.Distance(pet.Owner.Position, game.PlayerPosition), 0, 12));
            return game.PlayerPosition.Z > GroundPlan.OriginOf(2).Z + GroundPlan.TrophyGate.Z - 5;
        }, 30);
        game.WaitUntil(() => game.Save.PlayerData.Skills.PlayerTrophies > 0);
        // A few frames are too short for running back along the zone, so pets within 4 units of
        // the player must have been moved together with them.
        game.Step(3);

        Assert.Equal(3, Followers.Count(pet => Vector3.Distance(pet.Owner.Position, game.PlayerPosition) < 4));
    }

    [Fact]
    public void AnAnchorWaitsUntilItsTargetIsSomeWayOffAndThenCatchesUp()
    {
        using var game = TestGame.Start();
        game.Wait(0.1);
        var anchor = Scene.Root.AddChild("Anchor", game.PlayerPosition);
        // The anchor starts moving when its target is more than 3 units away and stops once it is
        // within 1. The gap between the radii keeps it from starting and stopping at every small
        // step.
        anchor.Add(new PetRoot
        {
            Anchor = anchor,
            Target = game.Player.View,
            Walker = game.Player.Player.WalkerController!,
            TargetPositionTriggerRadius = 3,
            TargetPositionStopMoveRadius = 1,
            MaxSpeed = 8,
            SpeedGainingMultiplier = 30,
            SpeedLosingMultiplier = 30,
            SpeedLosingAtDistanceMultiplier = 2,
            StartLoseSpeedAtDistance = 2,
            RotationSpeedMultiplier = 10,
        });
        var start = anchor.Position;

        // At a running speed of 9, a press of 0.2 seconds covers less than 2 units, which stays
        // inside the trigger radius of 3.
        game.Hold(Key.D, 0.2);
        Assert.Equal(start, anchor.Position);

        // The longer press leaves the trigger radius. At a top speed of 8 the following two
        // seconds are enough to close the gap to the stop radius.
        game.Hold(Key.D, 1);
        game.Wait(2);
        Assert.InRange(Vector3.Distance(anchor.Position, game.PlayerPosition), 0.7f, 1);
        Assert.InRange(anchor.Forward.X, 0.99f, 1.001f);
    }

    /// <summary>
    /// The wait lets the saved pets be equipped and their followers reach their places before a
    /// test begins. The caller owns the game and has to dispose of it.
    /// </summary>
    private static TestGame Owning(params string[] pets)
    {
        var game = TestGame.Start(save => save.PlayerData.InventoryData.PetsInventoryName.AddRange(pets));
        game.Wait(2);
        return game;
    }
}
