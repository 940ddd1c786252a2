using Tovrask.Services.Ads;

namespace Tovrask.Core.Messages;

public sealed class EventRegistry;

/// <summary>Not the one that carries the impression: that is <see cref="Services.Ads.AdImpressionInfoCollectedEvent"/>.</summary>
public sealed class AdImpressionInfoCollectedEvent;

/// <summary>Not the one that the broker carries: that is <see cref="Services.Ads.ShowInterstitialAdWithCountdownEvent"/>.</summary>
public sealed class ShowInterstitialAdWithCountdownEvent
{
    public AdContext AdContext { get; set; }
}
