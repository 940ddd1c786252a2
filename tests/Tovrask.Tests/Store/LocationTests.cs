/*
 * Drives a running game to check how locations are unlocked and played: free ones at once, the
 * bike track by coins or by a wait. The menu tests start from Customer with an empty purse, click
 * widgets by name, and compare what the screen shows with what SaveOnDisk holds. Long waits pass
 * by advancing the test's clock or by restarting with time away. The lobby tests start the game
 * with offers left on, and the last two tests put their own objects into the scene instead of
 * opening the cards.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Locations;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Store;

public sealed class LocationTests
{
    private const LocationId Bike = LocationId.BikeTrack;

    [Theory]
    [InlineData("Tovrask_level_1", "Wall Breaker")]
    [InlineData("Lobby", "Lobby")]
    [InlineData("ObbyCourse", "Obby Course")]
    public void AFreeLocationIsPlayedFromItsCard(string scene, string title)
    {
        using var game = Customer(coins: 0, Menu);
        OpenCards(game);
        Assert.Equal(title, game.TextOf($"{scene}Card/Title"));
        Assert.False(game.IsVisible($"{scene}Card/Locked"));

        // The scene name doubles as the prefix of the card's widgets, so one value finds the card
        // and also tells which scene Play must lead to.
        game.Click($"{scene}Card/Play");
        game.WaitUntil(() => Scene.Name == scene);
    }

    [Fact]
    public void TheTimerOfATrackOwnedBeforeItEndedLeavesTheSave()
    {
        using var game = Customer(coins: 0, Menu);
        // Running waits are saved under the scene's guid, not under the LocationId, so the key has
        // to be looked up in the config.
        var key = game.Resolve<ScenesConfig>().Scenes.First(scene => scene.Location == Bike).SceneGuid;
        game.Restart(scene: Menu, editSave: save =>
        {
            // The save is edited to hold both states at once: the track is owned, and a wait for
            // it is still recorded. Opening the cards must drop the wait.
            save.PlayerData.BoughtLocationsStorage.BuyLocation(Bike, PurchaseSourceType.Inventory);
            save.TimerUnlockData.unlockEndTimes[key] = "2026-01-01T00:00:00.0000000Z";
        });
        OpenCards(game);
        Assert.Empty(game.SaveOnDisk.TimerUnlockData.unlockEndTimes);
    }

    [Fact]
    public void TheBikeTrackIsBoughtOnceTheCoinsSufficeAndStaysOwned()
    {
        using var game = Customer(coins: 0, Menu);
        game.ExpectError("Insufficient funds");
        var coins = game.Purse;
        // One coin below the price of 300, so the refusal has to name a shortfall of exactly 1.
        coins.SetValue(299);
        OpenCards(game);
        Assert.EndsWith(" 300", game.TextOf("BikeTrackCard/Buy"));

        game.Click("BikeTrackCard/Buy");
        Assert.Equal($"You need {Gem} 1 more", game.TextOf("Shortfall/Amount"));
        Assert.True(game.IsVisible("Shortfall") && game.IsVisible("BikeTrackCard/Locked"));

        coins.SetValue(300);
        game.Click("BikeTrackCard/Buy");
        Assert.Equal(0, coins.Value);
        // One successful purchase has to clear both the shortfall message left by the refusal and
        // the lock on the card.
        Assert.False(game.IsVisible("Shortfall") || game.IsVisible("BikeTrackCard/Locked"));
        Assert.Equal([Bike], game.SaveOnDisk.PlayerData.BoughtLocationsStorage.GetBoughtLocations());

        // The wait that was on offer beside the price ends, and gives nothing more.
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Step(2);
        // A count of 1 shows that the end of the wait did not buy the location a second time, and
        // 0 that no end time is left in the save.
        Assert.Equal((1, 0), (game.CountLogged("Bought location"), game.SaveOnDisk.TimerUnlockData.unlockEndTimes.Count));

        game.Restart(scene: Menu);
        OpenCards(game);
        game.Click("BikeTrackCard/Play");
        game.WaitUntil(() => Scene.Name == "BikeTrack");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaitingUnlocksTheBikeTrackWhetherOrNotItsCardSeesTheEnd(bool gameIsClosed)
    {
        using var game = Customer(coins: 0, Menu);
        OpenCards(game);
        // The first opening of the cards starts a wait of 30 minutes. Ten minutes away leave 20,
        // and the moments that pass before the text is read bring it to 00:19:5x, hence the
        // comparison by prefix.
        game.Restart(away: TimeSpan.FromMinutes(10), scene: Menu);
        OpenCards(game);
        Assert.StartsWith("00:19:5", game.TextOf("BikeTrackCard/Countdown"));

        // Both branches let the remaining 20 minutes pass. In one the wait ends while the game is
        // closed and is settled after the restart; in the other it ends in front of the open card.
        if (gameIsClosed)
        {
            game.Restart(away: TimeSpan.FromMinutes(20), scene: Menu);
            OpenCards(game);
        }
        else
        {
            game.Clock.Advance(TimeSpan.FromMinutes(20));
            game.Step(2);
        }

        Assert.False(game.IsVisible("BikeTrackCard/Locked") || game.IsVisible("BikeTrackCard/Buy"));
        Assert.Equal([Bike], game.SaveOnDisk.PlayerData.BoughtLocationsStorage.GetBoughtLocations());

        // Locking it again in the live save, with no reopening and no step, shows that the card on
        // screen follows the storage by itself.
        game.Save.PlayerData.BoughtLocationsStorage.LockLocation(Bike, PurchaseSourceType.Timer);
        Assert.True(game.IsVisible("BikeTrackCard/Locked"));
    }

    [Fact]
    public void TheLobbyOffersTheBikeTrackUntilItIsOwned()
    {
        using var game = TestGame.Start(scene: "Lobby", prepare: g => g.SkipsOffers = false);
        game.Wait(0.3);
        game.Click("LocationsOfferPopup/Close");
        // Asking for the popup directly after the player has closed it must not bring it back
        // during the same visit.
        Scene.Get<LocationsOfferService>().ShowLocationsOfferPopup();
        Assert.False(game.IsVisible("LocationsOfferPopup"));

        // Entering the lobby anew makes the offer appear again, since the track is still not
        // owned. The coins are set first so that Buy succeeds.
        game.GoTo("Lobby");
        game.Purse.SetValue(300);
        game.Wait(0.3);
        game.Click("BikeTrackCard/Buy");
        game.Click("BikeTrackCard/Play");
        game.WaitUntil(() => Scene.Name == "BikeTrack" && !game.IsVisible("LocationsOfferPopup"));

        game.GoTo("Lobby");
        Assert.False(game.IsVisible("LocationsOfferPopup"));
    }

    [Fact]
    public void AnOfferSkipsALocationThatTheGameDoesNotHave()
    {
        using var game = TestGame.Start(scene: "Lobby", prepare: g => g.SkipsOffers = false);
        game.ExpectError("Spare50");
        var popup = game.Widget("LocationsOfferPopup").Get<LocationsOfferPopup>();
        // Spare50 has no shop data. It must be logged once and left out, without keeping the valid
        // location after it from getting its card.
        popup.SetData([LocationId.Spare50, Bike]);
        game.Step();
        Assert.Equal(["BikeTrackCard"], popup.LocationsContainer.Children.Select(card => card.Name));
        Assert.Equal(1, game.CountLogged("LocationShopElementData not found for Spare50"));
    }

    [Fact]
    public void ASingleButtonCardBuysAndThenPlays()
    {
        using var game = Customer(coins: 0, Menu);
        var root = new SceneObject("Trial");
        var button = root.AddCanvas("Canvas", CanvasOrder.Debug).AddButton("Action", Palette.Green, "");
        // The card is built by hand with a single button, which has to serve first as Buy and then
        // as Play.
        var card = button.Owner.Add(new SingleButtonLocationShopElement { ActionButton = button.Base });
        Scene.Root.AddChild(root);
        card.SetData(game.Resolve<ScenesConfig>().GetLocationShopElementDataByLocationId(Bike), null, CardPlacement.Shop);
        game.Purse.SetValue(300);
        game.Step();

        game.Click("Action");
        // The first click buys and must leave the player in the menu; the second click on the same
        // button starts the scene.
        Assert.Equal((true, Menu), (card.IsBought(), Scene.Name));
        game.Click("Action");
        game.WaitUntil(() => Scene.Name == "BikeTrack");
    }

    [Fact]
    public void ACountdownInGameTimeUnlocksItsLocation()
    {
        using var game = Customer(coins: 0, Menu);
        var label = new Label();
        Scene.Root.AddChild("Timer").Add(new TimerUnlockController { TimerText = label }).StartTimer(Bike, 2);
        game.Wait(1.5);
        // Of 2 seconds 1.5 have passed, and the label still reads one second, not zero. The
        // location must not be in the save before the time is up.
        Assert.Equal("00:00:01", label.Text);
        Assert.Empty(game.SaveOnDisk.PlayerData.BoughtLocationsStorage.GetBoughtLocations());

        game.Wait(1);
        Assert.Equal("Unlocked", label.Text);
        Assert.Equal([Bike], game.SaveOnDisk.PlayerData.BoughtLocationsStorage.GetBoughtLocations());
    }

    private static void OpenCards(TestGame game)
    {
        // The short wait lets the cards appear before a test reads or clicks them.
        game.Click("OpenLocations");
        game.Wait(0.3);
    }
}
