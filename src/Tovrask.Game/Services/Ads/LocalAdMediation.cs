namespace Tovrask.Services.Ads;

/// <summary>Supplies ads without a network.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    /// <summary>Local ads earn nothing.</summary>
    public event Action<string, AdInfo> RevenuePaid { add { } remove { } }

    public bool IsBannerShown { get; private set; }

    public void ShowBanner(string adUnitId) => IsBannerShown = true;

    public void HideBanner(string adUnitId) => IsBannerShown = false;
}
