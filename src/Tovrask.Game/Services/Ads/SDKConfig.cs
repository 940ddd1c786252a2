using Tovrask.Core.Configs;
using Tovrask.Core.Project;
using Tovrask.Core.Scenes;

namespace Tovrask.Services.Ads;

/// <summary>The settings of the ads.</summary>
public sealed class SDKConfig : ConfigBase
{
    private PlatformService? _platformService;

    public string BannerAdAndroidID { get; init; } = "banner-android";
    public string BannerAdIosID { get; init; } = "banner-ios";
    public string BannerAdAmazonID { get; init; } = "banner-amazon";
    public string BannerAdSamsungID { get; init; } = "banner-samsung";

    public void Initialize() => _platformService ??= DIContainerRef.Container.Resolve<PlatformService>();

    public string GetBannerAdId() => ForPlatform(BannerAdAndroidID, BannerAdIosID, BannerAdAmazonID, BannerAdSamsungID);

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
