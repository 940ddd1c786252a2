/*
 * Connects the game to IAttribution through two independent components. One picks a store token by
 * platform and starts the service; the other passes on each revenue report of the ad mediation for
 * as long as the component lives.
 */
using Tovrask.Core.Scenes;
using Tovrask.Services.Ads;

namespace Tovrask.Services.Attribution;

/// <summary>Starts the attribution service with the token of this build's store. Web builds have none.</summary>
public sealed class AdjustInitialization : Component
{
    [Inject] private readonly IAttribution _attribution = null!;
    [Inject] private readonly PlatformService _platformService = null!;

    public string GoogleToken { get; init; } = "";
    public string IosToken { get; init; } = "";
    public string AmazonToken { get; init; } = "";
    public string SamsungToken { get; init; } = "";
    public bool ProductionBuild { get; init; }
    public LogLevel AdjustLogLevel { get; init; } = LogLevel.Warn;

    protected override void OnStart()
    {
        // A platform outside these four leaves the token null, and the service is then not
        // started.
        var token = _platformService.Platform switch
        {
            PlatformType.Android => GoogleToken,
            PlatformType.iOS => IosToken,
            PlatformType.Amazon => AmazonToken,
            PlatformType.Samsung => SamsungToken,
            _ => null,
        };
        var environment = ProductionBuild ? AttributionEnvironment.Production : AttributionEnvironment.Sandbox;
        if (token is not null)
            _attribution.Start(new AttributionConfig(token, environment, AdjustLogLevel));
    }
}

/// <summary>Tells the attribution service what each ad earned.</summary>
public sealed class AdjustAdRevenueEventsSender : Component
{
    [Inject] private readonly IAttribution _attribution = null!;
    [Inject] private readonly IAdMediation _mediation = null!;

    protected override void OnCreate()
    {
        _mediation.RevenuePaid += OnAdRevenuePaidEvent;
        // Without this the mediation would hold on to the component and go on calling it after its
        // lifetime ends.
        Lifetime.Add(() => _mediation.RevenuePaid -= OnAdRevenuePaidEvent);
    }

    /// <summary>
    /// The source and currency are fixed here, so ad.Revenue has to be an amount in US dollars.
    /// </summary>
    private void OnAdRevenuePaidEvent(string adUnitId, AdInfo ad) =>
        _attribution.TrackAdRevenue(new AdRevenue("applovin_max_sdk", ad.Revenue, "USD", ad.NetworkName, ad.AdUnitIdentifier, ad.Placement));
}
