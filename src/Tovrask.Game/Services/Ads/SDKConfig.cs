/*
 * Holds the timing settings and ad unit ids for the ads, and picks the id that fits the platform
 * the game runs on. Each Get...AdId method hands its four ids to ForPlatform, which makes sure the
 * PlatformService has been resolved and then chooses by its Platform. The settings are init-only,
 * so after construction the cached service is the one thing in SDKConfig that changes. AdsConfig
 * is a separate set of values with no link to SDKConfig in code.
 */
using Tovrask.Core.Configs;
using Tovrask.Core.Project;
using Tovrask.Core.Scenes;

namespace Tovrask.Services.Ads;

/// <summary>The settings of the ads. Times are in seconds.</summary>
public sealed class SDKConfig : ConfigBase
{
    /// <summary>
    /// Null until the first Initialize call, then kept for the life of this object.
    /// </summary>
    private PlatformService? _platformService;

    /// <summary>
    /// An initializer that leaves this out gets 0, as with the other int settings here; only
    /// CoffeeBreakTime must be given.
    /// </summary>
    public int FirstSessionAdDelay { get; init; }
    public int AnySessionAdDelay { get; init; }
    public int MinTimeBetweenAds { get; init; }
    public required float CoffeeBreakTime { get; init; }
    public int DelayAfterRewarded { get; init; }
    public int AppOpenDelayAfterInter { get; init; }
    public int AppOpenDelayBetweenAds { get; init; }
    public float YgInterstitialMinTimeBetweenAds { get; init; } = 60;
    public float CrazyGamesInterstitialMinTimeBetweenAds { get; init; } = 180;

    // The local service needs no key, and a real one does not belong in the sources.
    public string ApplovinSdkKey { get; init; } = "";

    public string BannerAdAndroidID { get; init; } = "banner-android";
    public string InterAdAndroidID { get; init; } = "inter-android";
    public string RewardedAdAndroidID { get; init; } = "rewarded-android";
    public string AppOpenAdAndroidID { get; init; } = "appopen-android";
    public string BannerAdIosID { get; init; } = "banner-ios";
    public string InterAdIosID { get; init; } = "inter-ios";
    public string RewardedAdIosID { get; init; } = "rewarded-ios";
    public string AppOpenAdIosID { get; init; } = "appopen-ios";
    public string BannerAdAmazonID { get; init; } = "banner-amazon";
    public string InterAdAmazonID { get; init; } = "inter-amazon";
    public string RewardedAdAmazonID { get; init; } = "rewarded-amazon";
    public string AppOpenAdAmazonID { get; init; } = "appopen-amazon";
    public string BannerAdSamsungID { get; init; } = "banner-samsung";
    public string InterAdSamsungID { get; init; } = "inter-samsung";
    public string RewardedAdSamsungID { get; init; } = "rewarded-samsung";
    public string AppOpenAdSamsungID { get; init; } = "appopen-samsung";

    /// <summary>
    /// Resolves the service once; later calls keep the first result. ForPlatform calls this itself,
    /// so an id can be asked for without any earlier call.
    /// </summary>
    public void Initialize() => _platformService ??= DIContainerRef.Container.Resolve<PlatformService>();

    public string GetBannerAdId() => ForPlatform(BannerAdAndroidID, BannerAdIosID, BannerAdAmazonID, BannerAdSamsungID);

    public string GetInterAdId() => ForPlatform(InterAdAndroidID, InterAdIosID, InterAdAmazonID, InterAdSamsungID);

    public string GetRewardedAdId() => ForPlatform(RewardedAdAndroidID, RewardedAdIosID, RewardedAdAmazonID, RewardedAdSamsungID);

    public string GetAppOpenAdId() => ForPlatform(AppOpenAdAndroidID, AppOpenAdIosID, AppOpenAdAmazonID, AppOpenAdSamsungID);

    public float GetCoffeeBreakTime() => CoffeeBreakTime;

    /// <summary>
    /// The four texts share one type, so the compiler won't notice a swapped order: Android, iOS,
    /// Amazon, Samsung. On Amazon, GetBannerAdId with the default ids gives "banner-amazon"; a
    /// platform outside these four gives an empty id.
    /// </summary>
    private string ForPlatform(string android, string ios, string amazon, string samsung)
    {
        Initialize();
        return _platformService!.Platform switch
        {
            PlatformType.Android => android,
            PlatformType.iOS => ios,
            PlatformType.Amazon => amazon,
            PlatformType.Samsung => samsung,
            _ => "",
        };
    }
}

/// <summary>A second set of delays, in seconds. The ones in force are those of <see cref="SDKConfig"/>.</summary>
public sealed class AdsConfig : ConfigBase
{
    public float CoffeeBreakDelay { get; init; } = 3.4f;
    public float InterstitialDelayAfterFirstSessionStart { get; init; } = 30;
    public float InterstitialDelayAfterAnySessionStart { get; init; } = 60;
    public int CoffeeBreakTimer { get; init; } = 180;
    /// <summary>
    /// Shares its name with the SDKConfig setting but not its value: the default is 60 here and 0
    /// there.
    /// </summary>
    public int DelayAfterRewarded { get; init; } = 60;
    public float AppOpenAdDelay { get; init; } = 60;
    public float GlobalInterstitialTimer { get; init; } = 60;
    public string PrivacyPolicyUrl { get; init; } = "";
}
