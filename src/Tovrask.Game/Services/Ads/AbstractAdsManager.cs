namespace Tovrask.Services.Ads;

/// <summary>The one door to advertising.</summary>
public abstract class AbstractAdsManager
{
    public abstract void ShowAd(AdType adType, AdContext adContext, bool isForced = false);

    public abstract void HideAd(AdType adType);
}
