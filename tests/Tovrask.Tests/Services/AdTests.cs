/*
 * Plays the game through a driver and checks when ads show, what they pause, when they pay and
 * what holds them back. A test asks the shared ads manager for an ad, or lets game time run until
 * one comes by itself, then reads the impression counts, the visible widgets and Time.Scale. Time
 * passes through the driver's calls, so their order is the timeline of the test. The Start helper
 * turns off the driver's skipping of interstitials, while tests that call TestGame.Start directly
 * leave that setting alone.
 */
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Gameplay.Attacking;
using Tovrask.Services.Ads;
using Tovrask.Services.Interstitials;
using Tovrask.Services.RemoteValues;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Services;

public sealed class AdTests
{
    /// <summary>
    /// A coarse frame for tests that wait out minutes: 200 seconds take 800 steps. The ranges they
    /// assert leave room for an ad that comes a few frames late.
    /// </summary>
    private const double LongFrame = 0.25;

    [Fact]
    public void AnInterstitialPausesTheAutomaticAttackAndClosesItself()
    {
        using var game = Start();
        game.StartAutoAttack();
        game.Wait(3);
        // The scale is set to something other than 1, so the check below can tell restoring the
        // earlier value from resetting it.
        Time.Scale = 2;
        Manager(game).ShowInterstitialAd(AdContext.CoffeeTime);
        game.Step();
        var (power, position) = (game.Save.PlayerData.Skills.PlayerPower, game.PlayerPosition);

        // The ad lasts about five seconds: it is still up after 4.8 and gone 0.3 later without a
        // CloseAd. W is held meanwhile to show that input does not move the player.
        game.Hold(Key.W, 4.8);
        Assert.True(game.IsVisible("Placard"));
        Assert.Equal((power, position), (game.Save.PlayerData.Skills.PlayerPower, game.PlayerPosition));

        game.Wait(0.3);
        Assert.False(game.IsVisible("Placard"));
        Assert.Equal(2, Time.Scale);
        Assert.True(Scene.Get<AutoAttack>().AutoAttackEnabled);
        // The enabled flag could be true while nothing runs, so power must really grow again.
        game.WaitUntil(() => game.Save.PlayerData.Skills.PlayerPower > power, 2);
    }

    [Theory]
    [InlineData(2.8, 0)]
    [InlineData(3.1, 1)]
    [InlineData(4.8, 1)]
    public void ARewardedAdPaysOnceAndOnlyAfterThreeSeconds(double watchedSeconds, int expected)
    {
        using var game = Start();
        var (started, paid) = (0, 0);
        Manager(game).ShowRewardedAd(AdContext.Spin, () => paid++, () => started++);
        game.Wait(watchedSeconds);
        game.CloseAd();
        // Three more seconds after closing would bring out a late or second payment.
        game.Wait(3);

        Assert.Equal((1, expected), (started, paid));
        Assert.Equal(1, Time.Scale);
        Assert.True(Manager(game).IsRewardedAdLoaded());
    }

    [Fact]
    public void TwoAdsNeverShowAtOnce()
    {
        using var game = Start();
        var failures = 0;
        Manager(game).ShowInterstitialAd(AdContext.Idle);
        Manager(game).ShowRewardedAd(AdContext.Spin, () => Assert.Fail("It paid."), onAdDisplayFailed: () => failures++);
        // This is longer than the three seconds a rewarded ad needs, so one running behind the
        // interstitial would have paid and failed the test.
        game.Wait(3.5);
        game.CloseAd();

        Assert.Equal((1, 0), (failures, game.Ads.Rewarded.Impressions));
        Assert.False(game.IsVisible("Placard"));
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void FailedLoadsAreRetriedEverMoreSlowlyUntilOneSucceeds()
    {
        using var game = Start("MainMenuCanvas");
        var (manager, failures, refusals) = (Manager(game), new List<double>(), 0);
        manager.RewardedAdFailedEvent += () => failures.Add(Time.Seconds);
        game.Ads.Rewarded.FailsLoads = true;
        manager.ShowRewardedAd(AdContext.Spin);
        // The ad closed here was loaded before FailsLoads was set. Closing it asks for the next
        // one, and that load is the first to fail.
        game.CloseAd();
        game.FrameSeconds = 0.1;
        game.WaitUntil(() => failures.Count == 8, 200);
        // Eight failures give seven gaps, doubling from 2 up to a ceiling of 64. They add up to
        // 190 seconds, within the 200 allowed, and the cast drops the fraction by which a retry
        // comes late.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], failures.Zip(failures.Skip(1), (earlier, later) => (int)(later - earlier)));

        game.Ads.Rewarded.FailsLoads = false;
        manager.ShowRewardedAd(AdContext.Spin, onAdDisplayFailed: () => refusals++);
        Assert.Equal(1, refusals);

        // One step is all the refused request gets to bring a fresh ad, far less than the last gap
        // of 64 seconds.
        game.Step();
        game.Ads.Rewarded.FailsLoads = true;
        manager.ShowRewardedAd(AdContext.Spin);
        game.CloseAd();
        game.Wait(2.5);
        // The load after closing fails, and so does the retry 2 seconds later: 8 + 2 = 10. Had the
        // success not reset the gap, the count would still be 9.
        Assert.Equal(10, failures.Count);
    }

    [Fact]
    public void AfterAFailedDisplayTheNextAdShows()
    {
        using var game = Start();
        var failures = 0;
        game.Ads.Rewarded.FailsDisplays = game.Ads.Interstitial.FailsDisplays = true;
        Manager(game).ShowRewardedAd(AdContext.Spin, onAdDisplayFailed: () => failures++);
        Manager(game).ShowInterstitialAd(AdContext.Idle);
        game.Step(3);
        Assert.Equal((1, 1f, false), (failures, Time.Scale, game.IsVisible("Placard")));

        game.Ads.Interstitial.FailsDisplays = false;
        Manager(game).ShowInterstitialAd(AdContext.Idle);
        Assert.True(game.IsVisible("Placard"));
    }

    [Fact]
    public void APlayerWhoTouchesNothingGetsOneAdEveryThreeMinutes()
    {
        using var game = Start();
        game.FrameSeconds = LongFrame;
        for (var ad = 0; ad < 3; ad++)
        {
            // WaitUntil returns the seconds it waited. From the second round on they are counted
            // from the close of the ad before.
            Assert.InRange(game.WaitUntil(() => game.Ads.Showing is not null, 200), 178, 182);
            game.WaitUntil(() => game.Ads.Showing is null, 6);
        }
    }

    [Fact]
    public void BetweenRareCoffeeBreaksAnAdComesThreeMinutesAfterTheLastKeyOrAd()
    {
        using var game = TestGame.Start(prepare: game => File.WriteAllText(game.PathOf(LocalRemoteValues.FileName), """{ "coffee_time": "700" }"""));
        var shown = game.Overhear<InterstitialAdShownEvent>();
        game.FrameSeconds = LongFrame;
        game.Wait(10);
        // The key is held for longer than the idle interval, so an empty list shows that it keeps
        // the interval from running out.
        game.Hold(Key.X, 190);
        Assert.Empty(shown);
        Assert.InRange(game.WaitUntil(() => shown.Count == 1, 200), 179, 182);
        Assert.InRange(game.WaitUntil(() => shown.Count == 2, 200), 179, 182);

        // About 560 seconds have passed (10 + 190 + 180 + 180), so the coffee break at 700 is some
        // 140 away, inside the limit of 150. Another idle ad would need 180.
        game.WaitUntil(() => shown.Count == 3, 150);
        Assert.Equal([AdContext.Idle, AdContext.Idle, AdContext.CoffeeTime], shown.Select(ad => ad.AdContext));
    }

    [Fact]
    public void NoAdsStopsEveryAdButTheRewardedOnesAndIsRemembered()
    {
        // With the rating prompt already done, it cannot be what holds the interstitials back
        // below.
        using var game = Start(save: save => save.ShowedRateUs = true);
        Assert.True(game.IsVisible("BannerAd"));
        Manager(game).OnBoughtNoAds();
        Assert.False(game.IsVisible("BannerAd"));

        game.Restart();
        game.Wait(1.6);
        game.Click("OpenRoulette");
        game.Wait(0.3);
        game.Click("RouletteWindow/Close");
        Manager(game).ShowAd(AdType.Banner, AdContext.Banner);
        Manager(game).ShowAd(AdType.Interstitial, AdContext.MainMenu, isForced: true);
        game.FrameSeconds = LongFrame;
        // This outlasts the three-minute interval, so ads that come by themselves are covered
        // along with the two requested above.
        game.Wait(185);
        Assert.Equal((0, 0), (game.Ads.BannerImpressions, game.Ads.Interstitial.Impressions));

        Manager(game).ShowAd(AdType.Rewarded, AdContext.None);
        game.WatchAd();
    }

    [Fact]
    public void TheBannerNamesAZoneThatIsThereForAnyZonesPassed()
    {
        // The progress is 647 below int.MaxValue, so int arithmetic that scales it up would wrap.
        // The pattern accepts zone 12 but neither zone 0 nor zone -5.
        using var game = Start(save: save => (save.ShowedRateUs, save.PlayerData.LevelProgress) = (true, 2_147_483_000));
        var texts = game.Widget("BannerAd").FindAllInChildren<Label>().Select(label => label.Text);
        Assert.Contains(texts, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^Find the egg in zone [1-9]\d*$"));
    }

    [Fact]
    public void TheGateWaitsForTheRatingPromptAndForBothCooldowns()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        game.FrameSeconds = LongFrame;
        Assert.False(Passes(isForced: true));

        game.Save.ShowedRateUs = true;
        game.Wait(130);
        Assert.False(Passes());

        game.Wait(50);
        Manager(game).ShowRewardedAd(AdContext.Spin);
        game.WatchAd();
        Assert.False(Passes());

        game.Wait(60);
        Assert.True(Passes());
        // The ad that just passed starts the wait again, so the same request now fails. Forcing
        // gets past the cooldowns, but not past the rating prompt, as the first check shows.
        Assert.False(Passes());
        Assert.True(Passes(isForced: true));

        // Judges by the impression count after three steps. A pass really shows an ad and so
        // affects the next call, which is why the order of the checks matters.
        bool Passes(bool isForced = false)
        {
            var before = game.Ads.Interstitial.Impressions;
            Manager(game).ShowAd(AdType.Interstitial, AdContext.MainMenu, isForced);
            game.Step(3);
            return game.Ads.Interstitial.Impressions > before;
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheBannerCoversNoControl(int width, int height)
    {
        using var game = new TestGame { ScreenSize = new Vector2(width, height) };
        game.Boot();
        // The array is built before the first GoTo, so Scene.Name is the scene in which the boot
        // ended.
        foreach (var scene in (string[])[Scene.Name, "MainMenuCanvas"])
        {
            game.GoTo(scene);
            game.Wait(1.6);
            var banner = game.Widget("BannerAd").Get<UiRect>().WorldRect;
            var controls = Scene.FindAll<Button>().FindAll(button => CanvasGroup.Combined(button.Owner).Alpha > 0);
            // Assert.All passes on an empty list, so finding no visible button has to fail here
            // first.
            Assert.NotEmpty(controls);
            Assert.All(controls, control => Assert.True(control.Rect.WorldRect.Intersection(banner).IsEmpty, control.Owner.Path));
        }
    }

    [Fact]
    public void ALocationCardTakesTheBannerAwayAndTheWayToTheMenuBringsItBack()
    {
        using var game = Start(save: save => save.ShowedRateUs = true);
        Scene.Get<GlobalSceneLoader>().LoadScene(LocationId.Tovrask_level_1);
        game.Wait(1);
        Assert.False(game.IsVisible("BannerAd"));

        Scene.Get<GlobalSceneLoader>().LoadScene(LocationId.MainMenuCanvas);
        Assert.True(game.IsVisible("BannerAd"));
    }

    [Fact]
    public void TheCoffeeBreakPopupCountsDownOnceAtATime()
    {
        using var game = Start();
        var (breaks, completed) = (game.Resolve<CoffeeBreakManager>(), 0);
        Assert.True(breaks.ShowCoffeeBreak(new CoffeeBreakShowRequestData(), () => completed++));
        // The refused call must also drop its callback, so completed ends at 1 and not 2.
        Assert.False(breaks.ShowCoffeeBreak(new CoffeeBreakShowRequestData(), () => completed++));
        Assert.Equal("Ad in 2..", game.TextOf("CoffeeBreakPopup/Countdown"));

        game.Wait(1.1);
        Assert.Equal("Ad in 1..", game.TextOf("CoffeeBreakPopup/Countdown"));

        game.Wait(1);
        Assert.Equal((1, false), (completed, game.IsVisible("CoffeeBreakPopup")));
    }

    [Fact]
    public void TheCountdownOverlayLeadsToAnAdAndGoesAfterIt()
    {
        using var game = Start();
        var overlay = Scene.Get<CoffeeBreak>();
        overlay.StartRoutine(overlay.ShowInterstitialAdCoroutine());
        game.Wait(2.2);
        Assert.Equal("Ad in 2..", game.TextOf("CoffeeBreak/Countdown"));

        game.Wait(2.4);
        game.CloseAd();
        game.Wait(1);
        Assert.False(game.IsVisible("CoffeeBreak"));
    }

    [Fact]
    public void TheStatusPageFollowsTheService()
    {
        using var game = Start();
        game.Resolve<IAdMediation>().ShowMediationDebugger();
        game.Wait(0.3);
        Assert.Equal("showing, 1 shown", game.TextOf("AdStatusPage/Banner/Status"));

        Manager(game).HideAd(AdType.Banner);
        game.Wait(0.3);
        Assert.Equal("hidden, 1 shown", game.TextOf("AdStatusPage/Banner/Status"));

        game.Click("AdStatusPage/Close");
        Assert.False(game.IsVisible("AdStatusPage"));
    }

    [Fact]
    public void AScriptAboutSomethingElseWalksOnThroughInterstitials()
    {
        using var game = TestGame.Start(prepare: game => File.WriteAllText(game.PathOf(LocalRemoteValues.FileName), """{ "coffee_time": "30" }"""));
        // Two seconds remain before the ad is due, so it falls within the walk, which must still
        // reach its end.
        game.Wait(28);
        game.WalkTo(new Vector3(0, 0, 16), new Vector3(10, 0, 16), new Vector3(-10, 0, 16));
        Assert.Equal(1, game.Ads.Interstitial.Impressions);
    }

    /// <summary>
    /// Resolves anew on each call, so a test that restarts the game gets the manager of the current
    /// run.
    /// </summary>
    private static AbstractAdsManager Manager(TestGame game) => game.Resolve<AbstractAdsManager>();

    private static TestGame Start(string? scene = null, Action<Snapshot>? save = null) =>
        TestGame.Start(save, scene, game => game.SkipsInterstitials = false);
}
