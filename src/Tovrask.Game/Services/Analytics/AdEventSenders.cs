/*
 * Reports shown ads to analytics, adding the current level and the session status to each report.
 * ShowAdEventSender subscribes to four kinds of ad message when it is created, while
 * ShowInterstitialEventSender waits for a call to OnAdShow.
 */
using Tovrask.Core.Scenes;
using Tovrask.Gameplay.Levels;
using Tovrask.Services.Ads;

namespace Tovrask.Services.Analytics;

/// <summary>Knows where the player is and whether they are new, which every event about an ad says.</summary>
public abstract class AdEventSender : Component
{
    [Inject] private readonly SessionController _sessionController = null!;

    /// <summary>
    /// Looked up in the scene at each read, inactive objects included; without a LevelName the
    /// player counts as being in "main_menu".
    /// </summary>
    protected static string CurrentLevelName => Scene.Find<LevelName>(includeInactive: true)?.Name ?? "main_menu";

    protected string SessionStatus => _sessionController.IsFirstSession ? "first_session" : "is_not_first_session";
}

/// <summary>Reports the ads that were shown. A rewarded one counts only once it has paid.</summary>
public sealed class ShowAdEventSender : AdEventSender
{
    [Inject] private readonly ISubscriber<InterstitialAdShownEvent> _interstitials = null!;
    [Inject] private readonly ISubscriber<RewardedAdReceivedRewardEvent> _rewards = null!;
    [Inject] private readonly ISubscriber<BannerAdShownEvent> _banners = null!;
    [Inject] private readonly ISubscriber<AppOpenAdShownEvent> _appOpens = null!;

    protected override void OnCreate()
    {
        Report(_interstitials, AdType.Interstitial);
        Report(_rewards, AdType.Rewarded);
        Report(_banners, AdType.Banner);
        Report(_appOpens, AdType.AppOpen);
    }

    /// <summary>
    /// The ad type comes from the subscription, not from the message. Level and session status are
    /// read when a message arrives, so they describe that moment rather than the time of
    /// subscribing.
    /// </summary>
    private void Report(ISubscriber<AdMessage> messages, AdType type) =>
        Listen(messages, message => AnalyticsEventsHandler.SendShowAdEvent(CurrentLevelName, message.AdContext, type, SessionStatus));
}

public sealed class ShowInterstitialEventSender : AdEventSender
{
    public void OnAdShow(AdPlacement adPlacement, AdContext adContext) =>
        AnalyticsEventsHandler.SendShowInterstitialEvent(CurrentLevelName, adPlacement, adContext, SessionStatus);
}
