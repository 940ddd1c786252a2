/*
 * Exercises an analytics router, a remote-value reader and several ad managers that each test
 * binds itself in the prepare step of TestGame.Start. Each test then resolves the bound service
 * from the running game and calls it directly, without going through any screen. Results are read
 * from the journal, from counters raised by the reward callbacks, or from the save. Each test
 * starts and disposes a game of its own, so no state passes between them.
 */
using Tovrask.Services.Ads;
using Tovrask.Services.Analytics.Routing;
using Tovrask.Services.RemoteValues;
using FirebaseInitializedEvent = Tovrask.Services.Analytics.FirebaseInitializedEvent;

namespace Tovrask.Tests.Services;

/// <summary>The services that the shipped game does not bind.</summary>
public sealed class SpareServiceTests
{
    [Fact]
    public void TheRouterHoldsEventsBackUntilTheDeviceIsOnlineAndTheValuesAreFetched()
    {
        using var game = TestGame.Start(prepare: game =>
        {
            // The values file has to exist before the game starts. Its delay is the text "45",
            // which the last assertion reads back as the number 45.
            File.WriteAllText(game.PathOf(LocalRemoteValues.FileName), """{ "interstitial_ad_delay": "45" }""");
            game.Rebind(bindings =>
            {
                var broker = new MessageBroker(bindings);
                broker.Register<AnalyticEvent>();
                broker.Register<ByteBrewAnalyticsEvent>();
                broker.Register<FirebaseInitializedEvent>();
                broker.Register<AdImpressionInfoCollectedEvent>();
                bindings.Create<AnalyticsEventRouter>();
                bindings.Create<FirebaseRemoteConfigManager>();
            });
        });
        game.Network.IsInternetReachable = false;
        Scene.Root.Add(new AnalyticsManager());
        var (router, remote) = (game.Resolve<AnalyticsEventRouter>(), game.Resolve<FirebaseRemoteConfigManager>());
        // Counted after start-up, so that Skip(before) leaves only what the two published events
        // wrote.
        var before = game.Journal().Count;
        // The four values cover each way of writing one. The game line turns "#1" into "_1",
        // leaves out null and "" and keeps 4, giving "hit:_1:4". The mobile line keeps all four as
        // text, with null as "undefined".
        router.PublishEvent(new AnalyticEvent { Name = "hit", Data = new() { ["a"] = "#1", ["b"] = null, ["c"] = "", ["d"] = 4 } });
        router.PublishEvent(new AnalyticEvent { Name = "bare" });
        game.Wait(0.5);
        Assert.Equal(before, game.Journal().Count);

        game.Network.IsInternetReachable = true;
        game.Wait(0.5);
        Assert.Equal(
            ["game hit:_1:4 ", """mobile hit {"a":"#1","b":"undefined","c":"","d":"4"}""", "game bare ", "mobile bare {}"],
            game.Journal().Skip(before));
        Assert.Equal((45, false), (remote.GetInterstitialAdDelay(), remote.GetIsActiveOfferToBuyItems()));
    }

    [Fact]
    public void APortalPaysWhenItsPageCallsBackEvenWithNoAds()
    {
        using var game = TestGame.Start(prepare: game => game.Rebind(bindings =>
        {
            bindings.Create<PokiAdsManager>().WithInterfaces();
            bindings.Create<YGAdsManager>().WithInterfaces();
        }));
        var (once, each, paidOnce, paidEach) = (game.Resolve<PokiAdsManager>(), game.Resolve<YGAdsManager>(), 0, 0);
        once.SetNoAds(true);
        once.ShowRewardedAd(AdContext.Heap, () => paidOnce++);
        each.ShowRewardedAd(AdContext.Heap, () => paidEach++);
        // One request is answered by two callbacks. The first manager pays for its request only
        // once, while the second pays at each callback, hence 1 and 2.
        for (var call = 0; call < 2; call++)
        {
            once.RewardedBreakCallBack(true);
            each.RewardVideoEvent(0);
        }

        Assert.Equal((1, 2), (paidOnce, paidEach));
    }

    [Fact]
    public void OnlyAPortalSellsNoAds()
    {
        using var game = TestGame.Start(prepare: game => game.Rebind(bindings =>
        {
            bindings.Create<DummyAdsManager>().WithInterfaces();
            bindings.Create<CrazyGamesAdsManager>().WithInterfaces();
        }));
        game.Resolve<DummyAdsManager>().OnBoughtNoAds();
        Assert.False(game.SaveOnDisk.Purchases.NoAdsPurchased);

        game.Resolve<CrazyGamesAdsManager>().OnBoughtNoAds();
        // The restart shows that the purchase is read back from the save and not just remembered
        // by the running manager.
        game.Restart();
        Assert.True(game.Resolve<CrazyGamesAdsManager>().NoAds);
    }
}
