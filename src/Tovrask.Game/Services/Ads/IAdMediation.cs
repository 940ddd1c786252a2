namespace Tovrask.Services.Ads;

/// <summary>What the mediation service knows about one ad.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);

public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}

/// <summary>The outside service that supplies ads. It answers on the main thread, and never inside the call that asked.</summary>
public interface IAdMediation
{
    event Action Initialized;

    /// <summary>An impression of any format was paid for. Carries the ad unit's id.</summary>
    event Action<string, AdInfo> RevenuePaid;

    bool IsInitialized { get; }
    IFullScreenAds Interstitial { get; }
    IFullScreenAds Rewarded { get; }
    IFullScreenAds AppOpen { get; }

    void Initialize();

    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerWidth(string adUnitId, float points);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    void ShowMediationDebugger();
}

/// <summary>One format of ads that take the whole screen. At most one of its ads is loaded, and showing uses it up.</summary>
public interface IFullScreenAds
{
    event Action Loaded;
    event Action LoadFailed;
    event Action Displayed;
    event Action DisplayFailed;
    event Action ReceivedReward;
    event Action Hidden;

    bool IsReady(string adUnitId);

    void Load(string adUnitId);

    void Show(string adUnitId);
}
