namespace Tovrask.Services.Ads;

public sealed record InterstitialAdShownEvent(AdContext AdContext);

public sealed record InterstitialAdClosedEvent(AdContext AdContext);

public sealed record AppOpenAdShownEvent(AdContext AdContext);

public sealed record BannerAdShownEvent(AdContext AdContext);

public sealed record RequestShowInterstitialAdEvent(AdContext AdContext);

public sealed class RewardedAdShownEvent(AdContext adContext)
{
    public AdContext AdContext { get; } = adContext;
    public Action? OnAdWatched { get; set; }
}

public sealed class RewardedAdReceivedRewardEvent(AdContext adContext)
{
    public AdContext AdContext { get; } = adContext;
    public Action? OnAdWatched { get; set; }
}

public sealed class RequestShowRewardedAdEvent(AdContext adContext)
{
    public AdContext AdContext { get; } = adContext;
    public Action? OnAdWatched { get; set; }
}

public sealed class ShowInterstitialAdWithCountdownEvent
{
    public AdContext AdContext { get; set; }
}

public sealed class AdWatchedEvent
{
    public AdType AdType { get; set; }
}
