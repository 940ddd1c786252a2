/*
 * Checks the pads in the world that sell strength or the gold bag to a player who walks onto them.
 * Tests mostly walk the player through the door of a booth and then compare the purse, the power
 * or bag on disk and the messages on screen. One test measures the ground plan instead, so that
 * nobody pays by accident on the way elsewhere, and one calls the trigger directly for an item
 * that is not on sale.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.Store;
using Tovrask.Gameplay.Attacking;
using Tovrask.Store.Items;
using Tovrask.Store.Spots;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Store;

public sealed class SpotTests
{
    [Fact]
    public void TheStrengthSpotSellsPowerAtEveryVisitUntilTheCoinsRunOut()
    {
        using var game = TestGame.Start(prepare: g => g.ExpectError("Insufficient funds"));
        var coins = game.Purse;
        coins.SetValue(110);
        var before = game.Save.PlayerData.Skills.PlayerPower;
        Assert.Equal($"{Gem} 50", game.TextOf("StrengthSpot/Price"));

        var door = Spots.DoorOf(game.Nearest("StrengthSpot"));
        // The gains are totals since the start, not per visit. At a price of 50 the purse goes
        // 110, 60, 10; the third visit cannot be paid, so power and coins stay as they were and
        // the shortfall shows.
        foreach (var (gain, shown, left, isTold) in new[] { (500, "510", 60, false), (1000, "1k", 10, false), (1000, "1k", 10, true) })
        {
            game.WalkTo("StrengthSpot", door);
            game.Wait(0.3);
            Assert.Equal((before + gain, left), (game.SaveOnDisk.PlayerData.Skills.PlayerPower, coins.ValueInt));
            Assert.Equal(shown, game.TextOf("Power/Amount"));
            Assert.Equal(isTold, game.IsVisible("Shortfall"));
            // A purchase happens on entering, so the player has to leave the pad, out through the
            // door, before the next round can buy again.
            game.WalkTo(door + Vector3.UnitX * 2, door);
        }

        // The shortfall message goes away by itself within this time.
        game.Wait(4);
        Assert.False(game.IsVisible("Shortfall"));
    }

    [Fact]
    public void TheGoldBagIsSoldOnceAndOnlyToThePlayer()
    {
        using var game = TestGame.Start();
        game.Purse.SetValue(1000);
        var stranger = Scene.Root.AddChild("Stranger", GroundPlan.GoldBagSpot.Position + Vector3.UnitY);
        // With a collider and a body the stranger can set off a trigger as the player does, so the
        // unchanged bag shows that the spot tells them apart.
        stranger.Add(new SphereCollider());
        stranger.Add(new Body { UseGravity = false });
        game.Wait(0.2);
        stranger.Destroy();
        Assert.Equal(1, Scene.Get<PunchBallTriger>().PowerBag());

        game.WalkTo("GoldBagSpot", Spots.DoorOf(game.Nearest("GoldBagSpot")));
        Assert.Equal(2, Scene.Get<PunchBallTriger>().PowerBag());
        Assert.True(game.SaveOnDisk.PlayerData.SavedGoldBag.IsBagAvailable);

        game.Restart();
        game.WalkTo("GoldBagSpot", Spots.DoorOf(game.Nearest("GoldBagSpot")));
        // The first visit cost 400 of the 1000 coins. The second, after a restart, must take
        // nothing, as the bag is owned and its display is gone.
        Assert.Equal(600, game.Purse.Value);
        Assert.False(Scene.Get<GoldPunchingBagSpot>().Display!.IsActive);
    }

    /// <summary>A pad pays at a touch, so none may stand near a straight walk between two places that a player makes for.</summary>
    [Fact]
    public void NoPaidSpotStandsOnAWayThatAPlayerWalks()
    {
        const float Clearance = 3;
        string[] goals =
        [
            "Spawn", "AutoAttackStart", "Gateway", "Portal", "EggStand", "PremiumEggStand", "SkinStand",
            "PowerHeap", "TrophyHeap", "PunchingBag", "GoldBag", "LobbyDoor", "MyLevelDoor",
        ];
        using var game = TestGame.Start();
        for (var index = 0; index < GroundPlan.ZonesPerLevel; index++)
        {
            var zone = Scene.Root.Children.Single(child => child.Name == $"Zone{index + 1}");
            // Heights are dropped, since what counts is the distance on the ground.
            var places = zone.SelfAndDescendants().Where(thing => goals.Contains(thing.Name)).Select(thing => (thing.Name, At: thing.Position.Flattened())).ToList();
            // Zones after the first are also entered by road, so the middle of that road counts as
            // one more place.
            if (index > 0)
                places.Add(("the road in", GroundPlan.OriginOf(index) + Vector3.UnitX * GroundPlan.RoadMiddle));

            var spots = zone.SelfAndDescendants().Where(thing => thing.Find<StrengthSpot>() is not null || thing.Find<GoldPunchingBagSpot>() is not null).ToList();
            // Without this the loop below would pass in a zone where no spot was found.
            Assert.NotEmpty(spots);
            foreach (var spot in spots)
            {
                // Skipping i + 1 places pairs every place with the later ones, so each way is
                // measured once and never from a place to itself.
                foreach (var (from, to) in places.SelectMany((a, i) => places.Skip(i + 1).Select(b => (a, b))))
                {
                    var distance = DistanceToWay(spot.Position.Flattened(), from.At, to.At);
                    Assert.True(distance >= Clearance, $"{spot.Name} of zone {index + 1} is {distance:0.0} m from the way between {from.Name} and {to.Name}.");
                }
            }
        }

        static float DistanceToWay(Vector3 point, Vector3 from, Vector3 to)
        {
            var way = to - from;
            // Clamping keeps the nearest point between the two ends. For a way from (0,0,0) to
            // (10,0,0) and a point at (12,0,4), 120 / 100 is cut to 1, and the distance is
            // measured from the end, about 4.5. The ends must differ, as the squared length is the
            // divisor.
            var along = Math.Clamp(Vector3.Dot(point - from, way) / way.LengthSquared(), 0, 1);
            return Vector3.Distance(point, from + way * along);
        }
    }

    [Fact]
    public void TheBoothOfAPadIsEnteredFromTheFrontOnly()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 1);
        game.Purse.SetValue(100);
        var pad = GroundPlan.OriginOf(1) + GroundPlan.StrengthSpot.Position;

        // At its side, with a jump; and along the foot of the plaza's back cliff, straight at the front.
        foreach (var (from, way) in new[] { (new Vector3(0, 0, 6), -Vector3.UnitZ), (new Vector3(6, 0, 0), -Vector3.UnitX) })
        {
            // Starts six units from the pad and steers straight at it, so an open side would let
            // the player onto the pad and cost coins.
            game.Teleport(pad + from);
            game.Steer(way);
            game.Wait(2);
            game.Press(Key.Space);
            game.Wait(1);
            game.Steer(Vector3.Zero);
            Assert.Equal(100, game.Purse.Value);
        }

        // The same pad entered by its door takes 50, which shows that it was the booth that kept
        // the player out before, not a pad that does not sell.
        game.WalkTo(pad, Spots.DoorOf(game.Nearest("StrengthSpot")));
        Assert.Equal(50, game.Purse.Value);
    }

    [Fact]
    public void ASpotWithoutAShopEntryGrantsNothing()
    {
        using var game = TestGame.Start(prepare: g => g.ExpectError("does not run"));
        var before = game.Save.PlayerData.Skills.PlayerPower;
        // A new guid matches no entry in the shop, so the spot has no price to ask for.
        var item = new PowerItemScriptableData { ScriptableGuid = Guid.NewGuid(), PowerItem = new PowerItem(500) };
        var spot = Scene.Root.AddChild("Unlisted").Add(new StrengthSpot { ItemScriptableData = item });
        // The spot gets a frame to start up before it is triggered. The player's power must then
        // stay the same, with one message logged.
        game.Step();
        spot.OnEnterTrigger();
        Assert.Equal((before, 1), (game.Save.PlayerData.Skills.PlayerPower, game.CountLogged("does not run")));
    }
}
