/*
 * Messages that carry ad requests and results over the bus. Most add only a type to the context
 * they inherit, and the type is what a subscriber chooses by. A context left out becomes
 * MainMenuAfk, the zero value, so a sender that means no reason must pass None.
 */
using Tovrask.UI.States;

namespace Tovrask.Services.Ads;

/// <summary>A message about one ad, which says why it was asked for.</summary>
public abstract class AdMessage(AdContext adContext)
{
    public AdContext AdContext { get; set; } = adContext;
}

/// <summary>
/// The callback is optional and null unless the sender sets it. AbstractAdsManager sends its reward
/// message without one.
/// </summary>
public abstract class RewardedAdMessage(AdContext adContext) : AdMessage(adContext)
{
    public Action? OnAdWatched { get; set; }
}

public sealed class RequestShowInterstitialAdEvent(AdContext adContext = default) : AdMessage(adContext);

public sealed class ShowInterstitialAdEvent(AdContext adContext = default) : AdMessage(adContext);

/// <summary>
/// Published by TryShowInterstitial once its checks have passed. No ad is up yet at that moment.
/// </summary>
public sealed class ShowInterstitialAdWithCountdownEvent(AdContext adContext = default) : AdMessage(adContext);

public sealed class InterstitialAdShownEvent(AdContext adContext = default) : AdMessage(adContext);

/// <summary>
/// Published after the cooldown has restarted and the next load has been asked for.
/// </summary>
public sealed class InterstitialAdClosedEvent(AdContext adContext = default) : AdMessage(adContext);

public sealed class RequestShowRewardedAdEvent(AdContext adContext = default) : RewardedAdMessage(adContext);

public sealed class ShowRewardedAdEvent(AdContext adContext = default) : AdMessage(adContext);

public sealed class RewardedAdShownEvent(AdContext adContext = default) : RewardedAdMessage(adContext);

public sealed class RewardedAdReceivedRewardEvent(AdContext adContext = default) : RewardedAdMessage(adContext);

public sealed class RewardedAdClosedEvent(AdContext adContext = default) : AdMessage(adContext);

public sealed class AppOpenAdShownEvent(AdContext adContext = default) : AdMessage(adContext);

public sealed class BannerAdShownEvent(AdContext adContext = default) : AdMessage(adContext);

public sealed class AdShownEvent;

public sealed class AdClosedEvent;

public sealed class AdWatchedEvent
{
    /// <summary>
    /// Reads as Banner, the zero value, when the sender leaves it unset.
    /// </summary>
    public AdType AdType { get; set; }
}

public sealed class AdImpressionInfoCollectedEvent
{
    public AdInfo? AdInfo { get; set; }
}

public sealed class ConsentAcceptButtonEvent : BaseButtonInteractionEvent;
