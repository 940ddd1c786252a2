using Tovrask.Content.Zones;
using Tovrask.Services.Analytics;
using Tovrask.Services.RemoteValues;

namespace Tovrask.Content.Services;

/// <summary>Starts the analytics services. It hangs under the project object, so ad revenue is forwarded once however many scenes load.</summary>
public static class AnalyticsObject
{
    public static SceneObject Build()
    {
        var analytics = new SceneObject("Analytics");
        analytics.Add(new FirebaseHandler());
        analytics.Add(new GameAnalyticsHandler());
        analytics.Add(new FirebaseEventsSender());
        analytics.Add(new GameAnalyticsRemoteConfigHandler());
        analytics.Add(new RemoteConfigLoader { RemoteConfigCollection = new() { OriginalZoneConfigs = [ZoneTable.Zones] } });
        return analytics;
    }
}
