using Tovrask.Services.Analytics;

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
        return analytics;
    }
}
