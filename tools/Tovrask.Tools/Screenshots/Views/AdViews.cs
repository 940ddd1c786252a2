/*
 * Stages the places where ads, coffee breaks and cross-promotion appear, one named view for each.
 * Each script goes through Play, which turns interstitials back on, finishes the boot, lets the
 * scene settle for 1.6 seconds, runs the script and waits 1.5 seconds more, so a script only has
 * to trigger its subject and needs no closing wait.
 */
using Tovrask.Content.Levels;
using Tovrask.Services.Ads;
using Tovrask.Services.Interstitials;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>The banner, the placards, the heaps and what goes with them.</summary>
public sealed class AdViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        Play("ad-banner", _ => { }),
        Play("ad-banner-menu", game => game.GoTo("MainMenuCanvas")),
        Play("ad-interstitial", game => game.Resolve<AbstractAdsManager>().ShowInterstitialAd(AdContext.CoffeeTime)),
        Play("ad-rewarded", game =>
        {
            // The first ad is shown and closed only so that the view ends on a second one, opened
            // after an earlier ad has gone.
            game.Resolve<AbstractAdsManager>().ShowRewardedAd(AdContext.Spin);
            game.CloseAd();
            game.Resolve<AbstractAdsManager>().ShowRewardedAd(AdContext.Spin);
        }),
        Play("ad-coffee-break", game => game.Resolve<CoffeeBreakManager>().ShowCoffeeBreak(new CoffeeBreakShowRequestData { Timer = 3 })),
        Play("ad-status", game => game.Ads.ShowMediationDebugger()),
        Play("ad-power-heap", game => game.Teleport(GroundPlan.PowerHeap.Position + new Vector3(-5, 0, -3), 90)),
        Play("ad-trophy-heap", game => game.Teleport(GroundPlan.TrophyHeap.Position + new Vector3(-5, 0, -3), 90)),
        Play("ad-heap-popup", game => game.WalkTo("PowerHeap")),
        Play("ad-cross-promo", game =>
        {
            game.GoTo("Lobby");
            game.Teleport(new Vector3(11, 0, 17), 40);
        }),
    ];

    private static View Play(string name, Action<TovraskDriver> script) => new(name, game =>
    {
        // Set ahead of the boot, so that it already holds for whatever the boot brings up.
        game.SkipsInterstitials = false;
        game.FinishBoot();
        game.Wait(1.6);
        script(game);
        game.Wait(1.5);
    });
}
