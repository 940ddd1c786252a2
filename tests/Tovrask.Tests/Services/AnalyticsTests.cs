/*
 * Checks what the game reports to its analytics services, by reading back the journal those
 * reports are written to and the game's log. A test sends events through AnalyticsEventsHandler,
 * or plays until the game sends them, and compares the lines that Journal returns as service, name
 * and data. The file also holds lines from startup, so tests look at the last lines, skip a count
 * taken beforehand or filter by text. Start launches a bare driver, optionally with a replacement
 * service, while tests that need a playable scene use TestGame.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tovrask.Content;
using Tovrask.Services.Ads;
using Tovrask.Services.Analytics;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void AnEventReachesBothServicesAndTheLog()
    {
        using var game = Start();
        AnalyticsEventsHandler.SendRateUsStarClickEvent("stars", 4);
        AnalyticsEventsHandler.SendSkinPurchaseEvent("Ninja", 250);
        AnalyticsEventsHandler.SendPomrelKrendoBannerClickedEvent("clip");

        // The mobile service gets named parameters, while the game service gets the values joined
        // by colons into the name, with nothing after the last space. The banner click has no
        // mobile line, so five lines cover three events.
        Assert.Equal(
            [
                """mobile click_on {"button_name":"stars_button","star_index":4}""",
                "game click_on:stars_button:4 ",
                """mobile skin_purchase {"skinName":"Ninja","price":"250"}""",
                "game skin_purchase:Ninja:250 ",
                "game click_on_ad_banner:clip ",
            ],
            game.Journal().TakeLast(5));
        // The log takes a heading, one line for each parameter with its name, and a closing rule.
        Assert.Equal(["[SendEvent] click_on_ad_banner", "video_url clip", "---"], game.Logged.TakeLast(3).Select(entry => entry.Message));
    }

    [Fact]
    public void AnEventThatIsMadeOnceSaysTheSameEveryTimeAndOnlyForItsOwnValues()
    {
        using var game = Start();
        var (journal, log) = (game.Journal().Count, game.Logged.Count);
        AnalyticsEventsHandler.OpenLocationInBoxer(7);
        AnalyticsEventsHandler.BasicFlowStepComplete("Gain power", 3);
        // The first event is repeated after another kind of event, then followed by one with a
        // different value. If an event kept for reuse were changed or mixed up, 7 and 8 would show
        // it.
        AnalyticsEventsHandler.OpenLocationInBoxer(7);
        AnalyticsEventsHandler.OpenLocationInBoxer(8);
        // Shares its step number with the earlier step and differs only in name, so an event
        // looked up by number alone would come out as Gain power.
        AnalyticsEventsHandler.BasicFlowStepComplete("Gain trophies", 3);

        Assert.Equal(
            [
                """mobile open_location_in_boxer {"step_location":7}""", "game open_location_in_boxer:7 ",
                """mobile basic_flow_step_complete {"tutorial_step_name":"Gain power","step_number":3}""", "game basic_flow_step_complete:Gain power:3 ",
                """mobile open_location_in_boxer {"step_location":7}""", "game open_location_in_boxer:7 ",
                """mobile open_location_in_boxer {"step_location":8}""", "game open_location_in_boxer:8 ",
                """mobile basic_flow_step_complete {"tutorial_step_name":"Gain trophies","step_number":3}""", "game basic_flow_step_complete:Gain trophies:3 ",
            ],
            game.Journal().Skip(journal));
        Assert.Equal(
            [
                "[SendEvent] open_location_in_boxer", "step_location 7", "---",
                "[SendEvent] basic_flow_step_complete", "tutorial_step_name Gain power", "step_number 3", "---",
                "[SendEvent] open_location_in_boxer", "step_location 7", "---",
                "[SendEvent] open_location_in_boxer", "step_location 8", "---",
                "[SendEvent] basic_flow_step_complete", "tutorial_step_name Gain trophies", "step_number 3", "---",
            ],
            game.Logged.Skip(log).Select(entry => entry.Message));
    }

    [Fact]
    public void AnIdentifierHoldsFourValuesAtMost()
    {
        var crowded = new AnalyticEvent("crowded", new() { ["a"] = 1, ["b"] = null, ["c"] = "x", ["d"] = 4, ["e"] = 5 });
        // The null leaves an empty segment, so later values keep their position, and the fifth
        // value is dropped.
        Assert.Equal("crowded:1::x:4", GameAnalyticsHandler.ConvertToGameAnalyticsDesignString(crowded));
        // Changing the data after the first conversion shows that the text is built from the
        // current values.
        crowded.Data!["a"] = 9;
        Assert.Equal("crowded:9::x:4", GameAnalyticsHandler.ConvertToGameAnalyticsDesignString(crowded));
        // Without data the name stands alone, with no trailing colon.
        Assert.Equal("bare", GameAnalyticsHandler.ConvertToGameAnalyticsDesignString(new AnalyticEvent("bare", null)));
    }

    [Fact]
    public void AParameterOfAnotherTypeStopsTheEventForBothServices()
    {
        using var game = Start();
        var error = Assert.Throws<ArgumentException>(() =>
            AnalyticsEventsHandler.SendEvent(new AnalyticEvent("odd", new() { ["flag"] = true }), AnalyticsNetworkType.All));

        Assert.Equal("Unsupported parameter type: Boolean", error.Message);
        // The exception alone would not show that the types are checked before the first service
        // is called, so the journal must hold no trace of the event.
        Assert.DoesNotContain(game.Journal(), line => line.Contains("odd"));
    }

    [Fact]
    public void WithoutTheMobileServiceOnlyDesignEventsAreSent()
    {
        using var game = Start(new MissingMobileAnalytics());
        AnalyticsEventsHandler.BoxerPowerRaised(400);

        // Exactly one line is expected, so the failed dependency check is reported once and not
        // again for each event.
        Assert.Equal(1, game.CountLogged("Could not resolve all Firebase dependencies: UnavailableOther"));
        Assert.Equal("game boxer_power_raised:400 ", game.Journal().Last());
    }

    [Fact]
    public void TheJournalStaysBoundedAndKeepsTheNewestLinesWhole()
    {
        using var game = Start();
        for (var i = 0; i < 100; i++)
            AnalyticsEventsHandler.SendWatchDogEvent(new string('ж', 2000));
        AnalyticsEventsHandler.SendShowAdEvent("menu", AdContext.Idle, AdType.Interstitial, "first");

        Assert.InRange(new FileInfo(Path.Combine(game.DataPath, AnalyticsJournal.FileName)).Length, 1, AnalyticsJournal.MaxBytes);
        // Journal parses every line as JSON, so a line cut in half by the trimming would throw
        // here.
        Assert.Equal("game show_ad:menu:Idle:Interstitial:first ", game.Journal().Last());
    }

    [Fact]
    public void EveryLineOfTheJournalIsWholeAndRightBeforeAndAfterTheOlderHalfGoes()
    {
        using var game = Start();
        var journal = game.Resolve<AnalyticsJournal>();
        // Holds what JSON must escape, a letter outside ASCII and enough filler to force trimming.
        // A line break written unescaped would split the entry in two for ReadAllLines.
        var text = "a \"quote\", a \\ and a\nbreak, ж " + new string('x', 2000);
        for (var i = 0; i < 300; i++)
            journal.Write("test", "event", $"e{i}", [new("index", i), new("share", i / 4.0), new("text", text)]);
        journal.Write("test", "design", "bare");
        journal.Write("test", "property", "named", "value");

        var lines = File.ReadAllLines(Path.Combine(game.DataPath, AnalyticsJournal.FileName)).Select(JObject.Parse).ToList();
        var events = lines.Where(line => (string?)line["service"] == "test" && (string?)line["kind"] == "event").ToList();
        var first = (int)events[0]["data"]!["index"]!;
        // At least one entry must have gone and at least one must remain, otherwise the trimming
        // was not exercised.
        Assert.InRange(first, 1, 299);
        // The survivors must be an unbroken run up to the newest: if the first is 150, the 150
        // numbers from 150 to 299 are expected.
        Assert.Equal(Enumerable.Range(first, 300 - first), events.Select(line => (int)line["data"]!["index"]!));
        Assert.All(events, line =>
        {
            Assert.Equal($"e{line["data"]!["index"]}", (string?)line["name"]);
            // Quarters are exact in binary, for example 7 / 4.0 = 1.75, so comparing doubles for
            // equality is sound here.
            Assert.Equal((int)line["data"]!["index"]! / 4.0, (double)line["data"]!["share"]!);
            Assert.Equal(text, (string?)line["data"]!["text"]);
            // The test never steps the game after writing, so one clock reading serves for all the
            // entries.
            Assert.Equal(game.Clock.GetUtcNow().UtcDateTime, (DateTime)line["time"]!);
        });
        // The time is taken out so that the rest can be compared as text. An entry written without
        // data has no data field at all, rather than a null one.
        Assert.Equal(
            ["""{"service":"test","kind":"design","name":"bare"}""", """{"service":"test","kind":"property","name":"named","data":"value"}"""],
            lines.TakeLast(2).Select(line => { line.Remove("time"); return line.ToString(Formatting.None); }));
    }

    [Fact]
    public void APaidImpressionIsReportedOnceHoweverManyScenesHaveLoaded()
    {
        using var game = TestGame.Start();
        // Loads the scene once more before the ad. A handler subscribed again on each load would
        // then report the one impression twice.
        game.GoTo(Scene.Name);
        var before = game.Journal().Count;
        game.Resolve<AbstractAdsManager>().ShowRewardedAd(AdContext.Spin);
        game.CloseAd();

        Assert.Equal(
            [
                """attribution applovin_max_sdk {"revenue":0.012,"currency":"USD","network":"House","unit":"rewarded-android","placement":"Tovrask_level_1"}""",
                """mobile ad_impression {"ad_platform":"AppLovin","ad_source":"House","ad_unit_name":"rewarded-android","ad_format":"Rewarded","value":0.012,"currency":"USD"}""",
                """game Show {"adType":"Interstitial","network":"max","placement":"Rewarded"}""",
                """game rewarded-android {"format":"Rewarded","revenue":0.012}""",
            ],
            game.Journal().Skip(before));
    }

    [Fact]
    public void TheTilesOfTheHudAndTheMenuReportTheirClicks()
    {
        using var game = TestGame.Start();
        game.Click("AutoAttack");
        game.GoTo("MainMenuCanvas");
        game.Click("OpenSkins");

        Assert.Equal(
            ["game click_on:auto_attack_button ", "game click_on:open_skins_button "], game.Journal().Where(line => line.StartsWith("game click_on")));
    }

    [Fact]
    public void AFirstSessionIsToldApartAndScenesReportThemselves()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        game.Resolve<AbstractAdsManager>().ShowRewardedAd(AdContext.DailyRewardDouble);
        game.WatchAd();
        game.Restart(away: TimeSpan.FromDays(1));
        game.Resolve<AbstractAdsManager>().ShowInterstitialAd(AdContext.Idle);
        game.Step();

        var journal = game.Journal();
        // Assert.Single covers both sessions, so the restart a day later must not report an
        // install again.
        Assert.Equal("mobile newInstall \"02-03-2026\"", Assert.Single(journal, line => line.Contains("newInstall")));
        Assert.Single(journal, "mobile menu_scene_opened {}");
        // Reported once in each run, so the restart brings the count to two.
        Assert.Equal(2, journal.Count(line => line == "game start_location:Tovrask_level_1 "));
        Assert.Equal(2, journal.Count(line => line == "attribution Sandbox "));
        Assert.Equal(
            ["game show_ad:main_menu:DailyRewardDouble:Rewarded:first_session ", "game show_ad:Tovrask_level_1:Idle:Interstitial:is_not_first_session "],
            journal.Where(line => line.StartsWith("game show_ad")));
    }

    private static GameDriver Start(IInstaller? replacement = null)
    {
        var game = new GameDriver(TovraskGame.Definition);
        if (replacement is not null)
        {
            // The error is announced and the replacement installed before Launch, since the
            // dependency check runs during startup.
            game.ExpectError("Firebase dependencies");
            game.Installers.Add(replacement);
        }

        game.Launch();
        return game;
    }

    /// <summary>
    /// Stands in for a mobile service whose dependencies cannot be resolved, and installs itself so
    /// that Start can take it as an ordinary installer. Its sending methods fail the test, which
    /// turns any call after the failed check into an error.
    /// </summary>
    private sealed class MissingMobileAnalytics : IMobileAnalytics, IInstaller
    {
        public void InstallBindings(Bindings bindings) => bindings.FromInstance(this).As<IMobileAnalytics>();

        public bool ReportsUncaughtExceptionsAsFatal { get; set; }

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.UnavailableOther);

        public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) => Assert.Fail($"{name} was sent.");

        public void SetUserProperty(string name, string value) => Assert.Fail($"{name} was set.");
    }
}
