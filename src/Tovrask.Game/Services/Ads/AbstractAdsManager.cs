namespace Tovrask.Services.Ads;

/// <summary>The one door to advertising.</summary>
public abstract class AbstractAdsManager
{
    public abstract void ShowBanner(AdContext adContext);

    public abstract void HideBanner();
}
