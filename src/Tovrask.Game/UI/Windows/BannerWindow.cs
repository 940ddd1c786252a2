using Tovrask.Services.Ads;

namespace Tovrask.UI.Windows;

/// <summary>A window that has the screen to itself: the banner ad is away while it is open.</summary>
public abstract class BannerWindow<TOpen, TOpened, TClosed> : AnimatedWindow<TOpen, TOpened, TClosed>, IHidesBanner
    where TOpened : new() where TClosed : new()
{
    [Inject] private readonly IAdMediation _mediation = null!;
    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly SDKConfig _sdkConfig = null!;

    protected override void Open()
    {
        _mediation.HideBanner(_sdkConfig.GetBannerAdId());
        base.Open();
    }

    protected override void Hide()
    {
        // The window that replaces this one is open already.
        if (!Scene.FindAll<IHidesBanner>().Exists(other => other != this && other.IsWindowOpened))
            GiveBackBanner();

        base.Hide();
    }

    /// <summary>Shows the banner again, unless the player has bought it away.</summary>
    public void GiveBackBanner()
    {
        if (!_adsManager.NoAds)
            _mediation.ShowBanner(_sdkConfig.GetBannerAdId());
    }
}

internal interface IHidesBanner
{
    bool IsWindowOpened { get; }

    void GiveBackBanner();
}
