using Tovrask.Content.Levels;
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

        foreach (var (gain, shown, left, isTold) in new[] { (500, "510", 60, false), (1000, "1k", 10, false), (1000, "1k", 10, true) })
        {
            game.WalkTo("StrengthSpot");
            game.Wait(0.3);
            Assert.Equal((before + gain, left), (game.SaveOnDisk.PlayerData.Skills.PlayerPower, coins.ValueInt));
            Assert.Equal(shown, game.TextOf("Power/Amount"));
            Assert.Equal(isTold, game.IsVisible("Shortfall"));
            game.WalkTo(GroundPlan.StrengthSpot.Position - Vector3.UnitX * 4);
        }

        game.Wait(4);
        Assert.False(game.IsVisible("Shortfall"));
    }

    [Fact]
    public void TheGoldBagIsSoldOnceAndOnlyToThePlayer()
    {
        using var game = TestGame.Start();
        game.Purse.SetValue(1000);
        var stranger = Scene.Root.AddChild("Stranger", GroundPlan.GoldBagSpot.Position + Vector3.UnitY);
        stranger.Add(new SphereCollider());
        stranger.Add(new Body { UseGravity = false });
        game.Wait(0.2);
        stranger.Destroy();
        Assert.Equal(1, Scene.Get<PunchBallTriger>().PowerBag());

        game.WalkTo("GoldBagSpot");
        Assert.Equal(2, Scene.Get<PunchBallTriger>().PowerBag());
        Assert.True(game.SaveOnDisk.PlayerData.SavedGoldBag.IsBagAvailable);

        game.Restart();
        game.WalkTo("GoldBagSpot");
        Assert.Equal(600, game.Purse.Value);
        Assert.False(Scene.Get<GoldPunchingBagSpot>().Display!.IsActive);
    }

    [Fact]
    public void ASpotWithoutAShopEntryGrantsNothing()
    {
        using var game = TestGame.Start(prepare: g => g.ExpectError("does not run"));
        var before = game.Save.PlayerData.Skills.PlayerPower;
        var item = new PowerItemScriptableData { ScriptableGuid = Guid.NewGuid(), PowerItem = new PowerItem(500) };
        var spot = Scene.Root.AddChild("Unlisted").Add(new StrengthSpot { ItemScriptableData = item });
        game.Step();
        spot.OnEnterTrigger();
        Assert.Equal((before, 1), (game.Save.PlayerData.Skills.PlayerPower, game.CountLogged("does not run")));
    }
}
