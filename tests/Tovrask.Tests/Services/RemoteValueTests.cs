/*
 * Checks how values from the remote value file, or from a replaced service, reach the game's
 * settings, the zone table and the walls, and what holds when they are malformed. A test writes
 * the file before the start or before a Restart, because it is read while the game starts. It then
 * compares the static fields of Remote and the rows of ZoneTable with figures taken earlier or
 * known defaults.
 */
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Walls;
using Tovrask.Gameplay.Zones;
using Tovrask.Services.RemoteValues;
using Tovrask.Tools.Driving;
using Remote = Tovrask.Services.RemoteValues.GameAnalyticsRemoteConfigHandler;

namespace Tovrask.Tests.Services;

public sealed class RemoteValueTests
{
    [Fact]
    public void TheValuesAreAnnouncedOnceWhenTheyAreReady()
    {
        using var game = new TestGame();
        // Launch stops short of finishing the boot, which leaves room to subscribe before the
        // values are announced.
        game.Launch();
        List<int> coffeeTimes = [];
        // Reads the field inside the handler, so the value must already be in place when the event
        // arrives.
        game.Resolve<ISubscriber<RemoteConfigLoadedEvent>>().Subscribe(_ => coffeeTimes.Add(Remote.coffeeTime));
        Assert.False(Remote.IsLoaded);

        game.FinishBoot("MainMenuCanvas");
        Assert.Equal([180], coffeeTimes);
        Assert.Equal(1, game.CountLogged("Remote Config values loaded."));
    }

    [Fact]
    public void AZoneDocumentRetunesItsZonesAtTheNextStartAndLeavesTheRest()
    {
        using var game = TestGame.Start();
        var third = Tuning(3);
        Write(game, """{ "loc_config_3": "{\"_remouteLocations\": [{\"ST\": 40, \"SM\": 20, \"GL\": 7, \"NL\": 3}, {\"ST\": 10}]}" }""");
        game.Restart();

        // Five walls start at ST and rise by SM: 40, then 40 + 20 = 60, up to 40 + 4 × 20 = 120.
        Assert.Equal([40, 60, 80, 100, 120], Scene.FindAll<WallController>().Select(wall => wall.MaxHealth).Order());
        Assert.StartsWith("You need: 3 ", Scene.Get<WallToNextLevel>().TextWall.Text);
        // The second entry gives only ST, so its other figures are 25, 1 and 1. Zone 3 has no
        // entry and keeps what it had.
        Assert.Equal([(40, 20, 7, 3), (10, 25, 1, 1), third], [Tuning(1), Tuning(2), Tuning(3)]);
    }

    [Fact]
    public void ValuesThatComeLateStillReachTheWallsAndTheBarrier()
    {
        var values = new LateValues();
        using var game = TestGame.Start(prepare: game => game.Rebind(bindings => bindings.FromInstance(values).As<IRemoteValues>()));
        // The walls already exist by now. LateValues ignores subscribers to Updated, so the game
        // can learn of the change only through IsReady.
        values.IsReady = true;
        game.Wait(3);

        // The late document has no SM, so the step is 25: 40, 65, up to 140.
        Assert.Equal([40, 65, 90, 115, 140], Scene.FindAll<WallController>().Select(wall => wall.MaxHealth).Order());
        Assert.StartsWith("You need: 3 ", Scene.Get<WallToNextLevel>().TextWall.Text);
    }

    /// <summary>
    /// The first three cases spoil the whole file, so the error names the file; the rest name the
    /// key. Two billion fits an int, but ST plus SM makes four billion, which does not, so that
    /// zone is refused as well.
    /// </summary>
    [Theory]
    [InlineData("""{ "coffee_time": "20" """, LocalRemoteValues.FileName)]
    [InlineData("[1]", LocalRemoteValues.FileName)]
    [InlineData("null", LocalRemoteValues.FileName)]
    [InlineData("""{ "loc_config_3": "{\"_remouteLocations\": [{\"ST\": 40}," }""", "'loc_config_3'")]
    [InlineData("""{ "loc_config_3": { "_remouteLocations": null } }""", "'loc_config_3'")]
    [InlineData("""{ "loc_config_3": { "_remouteLocations": [null] } }""", "'loc_config_3'")]
    [InlineData("""{ "loc_config_3": { "_remouteLocations": [{ "ST": 0 }] } }""", "'loc_config_3'")]
    [InlineData("""{ "loc_config_3": { "_remouteLocations": [{ "ST": 40, "GL": 0 }] } }""", "'loc_config_3'")]
    [InlineData("""{ "loc_config_3": { "_remouteLocations": [{ "ST": 2000000000, "SM": 2000000000 }] } }""", "'loc_config_3'")]
    [InlineData("""{ "loc_config_3": { "_remouteLocations": [{ "ST": 1e10 }] } }""", "'loc_config_3'")]
    [InlineData("""{ "first_s_ad_delay": -1 }""", "'first_s_ad_delay'")]
    [InlineData("""{ "any_s_ad_delay": "-30" }""", "'any_s_ad_delay'")]
    [InlineData("""{ "delay_after_rew": -5 }""", "'delay_after_rew'")]
    public void WhatIsMalformedIsLoggedByNameAndTheDefaultsHold(string file, string name)
    {
        using var game = TestGame.Start(prepare: game => game.ExpectError(name));
        // Taken before the file is written, because Tuning reads the table as it is at the moment
        // of the call.
        var shipped = Tuning(1);
        Write(game, file);
        game.Restart();

        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(name));
        Assert.Equal((180, shipped), (Remote.coffeeTime, Tuning(1)));
        Assert.Equal((30, 30, 25), (Remote.interstitialDelayAfterFirstSessionStart, Remote.interstitialDelayAfterAnySessionStart, Remote.delayAfterRewarded));
    }

    [Fact]
    public void ABadZoneEntryCostsOnlyItsOwnZone()
    {
        using var game = TestGame.Start(prepare: game => game.ExpectError("of 'loc_config_3' is refused"));
        var first = Tuning(1);
        Write(game, """{ "loc_config_3": { "_remouteLocations": [{ "ST": 40, "GL": 0 }, { "ST": 10 }, { "NL": "many" }] } }""");
        game.Restart();

        Assert.Equal([first, (10, 25, 1, 1)], [Tuning(1), Tuning(2)]);
        // Entries are counted from zero in the message: number 2 is the one with "many", while
        // number 1 was accepted and became zone 2.
        Assert.Contains(game.Logged, entry => entry.Message.Contains("Entry 2 of 'loc_config_3' is refused"));
    }

    /// <summary>
    /// A number is taken with or without quotes, but 1, 0, -3 and 2.5 give 50 seconds, not the 180
    /// that hold when the key is absent. The offer is matched regardless of case or by its number,
    /// and an unknown name or number gives None.
    /// </summary>
    [Theory]
    [InlineData("\"40\"", 40, "secondsession", OfferStarterPackType.SecondSession)]
    [InlineData("35", 35, "1", OfferStarterPackType.FirstOpenShop)]
    [InlineData("1", 50, "None", OfferStarterPackType.None)]
    [InlineData("\"2.5\"", 50, "Never", OfferStarterPackType.None)]
    [InlineData("\"0\"", 50, "None", OfferStarterPackType.None)]
    [InlineData("\"-3\"", 50, "None", OfferStarterPackType.None)]
    [InlineData("\"30\"", 30, "7", OfferStarterPackType.None)]
    public void AValueThatMakesNoSenseGivesItsKeysDefault(string coffee, int seconds, string offer, OfferStarterPackType place)
    {
        using var game = TestGame.Start(prepare: game =>
        {
            game.ExpectError("'coffee_time'");
            // The coffee value goes in without added quotes, so each case decides whether it is a
            // JSON string or a number.
            Write(game, $$"""{ "coffee_time": {{coffee}}, "offer_start_pack": "{{offer}}" }""");
        });
        game.FrameSeconds = 0.25;

        Assert.Equal(place, Remote.OfferStarterPackPlace);
        Assert.InRange(game.WaitUntil(() => game.Ads.Interstitial.Impressions > 0, 60), seconds - 1, seconds + 2);
    }

    private static void Write(TestGame game, string json) => File.WriteAllText(game.PathOf(LocalRemoteValues.FileName), json);

    /// <summary>
    /// Gives the figures in the order ST, SM, GL, NL of the zone document.
    /// </summary>
    private static (int, int, int, int) Tuning(int number)
    {
        var zone = ZoneTable.Of(number);
        return (zone.WallBaseHealth, zone.WallHealthStep, zone.ThropiesAdd, zone.NeedRewardCount);
    }

    private sealed class LateValues : IRemoteValues
    {
        public event Action Updated { add { } remove { } }

        public bool IsReady { get; set; }

        public string Get(string key, string defaultValue) =>
            key == RemoteConfigKeys.LocationMods.Key ? """{ "_remouteLocations": [{ "ST": 40, "NL": 3 }] }""" : defaultValue;
    }
}
