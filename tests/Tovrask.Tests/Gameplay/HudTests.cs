/*
 * Checks how amounts of money are written and how the punch icons and the coin counter come and
 * go. The formatting tests call StatsRedrawerModel directly, while the rest start a game and let
 * time pass between an action and its check.
 */
using Tovrask.Core.Coins;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Interactions;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class HudTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 becomes 999.999 thousand and then 1000k, not
    /// 1M. T is the largest unit, and a decimal comma from the machine's culture is turned into a
    /// point before comparing.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(12_340, "12.3k")]
    [InlineData(999_999, "1000k")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(3e9f, "3B")]
    [InlineData(4.2e13f, "42T")]
    [InlineData(-2500, "-2.5k")]
    [InlineData(float.NaN, "0")]
    public void LargeAmountsAreShortened(float amount, string shown) =>
        Assert.Equal(shown, StatsRedrawerModel.FormatValue(amount).Replace(',', '.'));

    /// <summary>
    /// The largest float is about 3.4e38, or 3.4e26 trillions, which plain number formatting would
    /// tend to write with an exponent.
    /// </summary>
    [Fact]
    public void NoAmountShowsInPowersOfTen() =>
        Assert.Matches("^[0-9]+T$", StatsRedrawerModel.FormatValue(float.MaxValue).Replace(",", "").Replace(".", ""));

    [Fact]
    public void AnIconThatLandedFliesAgainOnTopWithTheNextSprite()
    {
        using var game = TestGame.Start();
        var icons = Scene.FindAll<PunchIconManager>()[0];
        icons.SpawnIconAtPunch(new Vector3(10, 10, 0));
        var flown = icons.CanvasRect.Children[^1];
        game.Wait(1.5);
        Assert.False(flown.IsActive);

        var count = icons.CanvasRect.Children.Count;
        var other = Scene.FindAll<PunchIconManager>().First(manager => manager.IconSprite != icons.IconSprite).IconSprite;
        icons.SpawnIconAtPunch(new Vector3(10, 10, 0), other);
        // The same child count and the same object in last place prove that the landed icon was
        // reused and drawn on top again.
        Assert.Equal((count, flown), (icons.CanvasRect.Children.Count, icons.CanvasRect.Children[^1]));
        Assert.True(flown.IsActive);
        Assert.Same(other, flown.FindInChildren<Image>()!.Sprite);

        game.Wait(0.4);
        Assert.NotEqual(new Vector3(10, 10, 0), flown.Position);
        game.Wait(1);
        Assert.False(flown.IsActive);
    }

    [Fact]
    public void TheCoinPanelFollowsEveryChangeAndTheCounterShowsUpForAPickup()
    {
        using var game = TestGame.Start(save => save.PlayerData.SoftMoney = 7);
        // Money added directly, 7 + 5 = 12, updates the panel but must not bring up the pickup
        // counter.
        game.Resolve<SoftCurrencyController>().Add(5);
        Assert.Equal("12", game.TextOf("Stats/Coins/Amount"));
        Assert.False(game.IsVisible("PickedUpCoins"));

        var coin = Scene.Root.AddChild("Coin", game.PlayerPosition + Vector3.UnitY);
        coin.Add(new SphereCollider { IsTrigger = true });
        coin.Add(new CoinPickup { PickupSound = "CoinPickup" });
        game.Wait(1);
        Assert.True(game.IsVisible("PickedUpCoins"));
        Assert.Equal($"{game.Save.PlayerData.SoftMoney}", game.TextOf("PickedUpCoins/Amount"));

        game.Wait(1);
        Assert.False(game.IsVisible("PickedUpCoins"));
    }

    [Fact]
    public void ACoinPickedUpWhileTheCounterShowsKeepsItInSight()
    {
        using var game = TestGame.Start();
        var counter = game.Widget("PickedUpCoins").Get<CanvasGroup>();
        PickUpCoin(game);
        game.Wait(0.5);
        Assert.Equal(1, counter.Alpha, 0.01f);

        PickUpCoin(game);
        // Checked right after the second pickup, so a counter that faded in afresh from nothing
        // would be caught.
        Assert.Equal(1, counter.Alpha, 0.01f);
        game.Wait(0.5);
        Assert.Equal(1, counter.Alpha, 0.01f);
    }

    /// <summary>
    /// The coin appears inside the player's body, and three frames let the trigger notice the
    /// overlap.
    /// </summary>
    private static void PickUpCoin(TestGame game)
    {
        var coin = Scene.Root.AddChild("Coin", game.PlayerPosition + Vector3.UnitY);
        coin.Add(new SphereCollider { IsTrigger = true });
        coin.Add(new CoinPickup { PickupSound = "CoinPickup" });
        game.Step(3);
    }
}
