using Tovrask.Content.Zones;
using Tovrask.Services.Analytics;
using Tovrask.Services.Attribution;
using Tovrask.Services.RemoteValues;

namespace Tovrask.Content.Services;

/// <summary>
/// Starts analytics, attribution and remote values. It hangs under the project object, so ad revenue is forwarded once however
/// many scenes load, and the zones are retuned before the first level is built.
/// </summary>
public static class AnalyticsObject
{
    public static SceneObject Build()
    {
        var analytics = new SceneObject("Analytics");
        analytics.Add(new FirebaseHandler());
        analytics.Add(new GameAnalyticsHandler());
        analytics.Add(new FirebaseEventsSender());
        analytics.Add(new ShowAdEventSender());
        analytics.Add(new AdjustInitialization());
        analytics.Add(new AdjustAdRevenueEventsSender());
        analytics.Add(new FirebaseRemoteConfigHandler());
        analytics.Add(new GameAnalyticsRemoteConfigHandler());
        analytics.Add(new RemoteConfigLoader { RemoteConfigCollection = new() { OriginalZoneConfigs = [ZoneTable.Zones] } });
        return analytics;
    }
}
