using Tovrask.Services.Ads;

namespace Tovrask.Services.Analytics;

/// <summary>Hands events to the mobile analytics service, and tells both services what each ad earned.</summary>
public sealed class FirebaseEventsSender : Component
{
    // Lent to the service for each event in turn, so that an event makes no array of its own.
    [ThreadStatic]
    private static List<AnalyticsParameter>? _parameters;

    [Inject] private readonly IMobileAnalytics _mobileAnalytics = null!;
    [Inject] private readonly IGameAnalytics _gameAnalytics = null!;
    [Inject] private readonly IAdMediation _mediation = null!;

    /// <exception cref="ArgumentException">A parameter is neither a number nor a text.</exception>
    public static void SendEvent(AnalyticEvent analyticEvent)
    {
        if (!FirebaseHandler.IsLoaded)
        {
            Log.Info("[SendEvent] Firebase isn't loaded!");
            return;
        }

        var parameters = _parameters ??= [];
        parameters.Clear();
        if (analyticEvent.Data is { } data)
        {
            foreach (var (name, value) in data)
                parameters.Add(ToParameter(name, value));
        }

        App.Current.Container.Resolve<IMobileAnalytics>().LogEvent(analyticEvent.Name, parameters);
        parameters.Clear();
    }

    protected override void OnStart() => StartRoutine(FirebaseHandler.WhenLoaded(SubscribeToMaxEvents));

    private static AnalyticsParameter ToParameter(string name, object? value) => value switch
    {
        int whole => new(name, whole),
        long whole => new(name, whole),
        float number => new(name, number),
        double number => new(name, number),
        string or null => new(name, (string?)value ?? ""),
        _ => throw new ArgumentException($"Unsupported parameter type: {value.GetType().Name}"),
    };

    private void SubscribeToMaxEvents() => _mediation.RevenuePaid += OnAdRevenuePaidEvent;

    private void OnAdRevenuePaidEvent(string adUnitId, AdInfo ad)
    {
        _mobileAnalytics.LogEvent(
            "ad_impression",
            new("ad_platform", "AppLovin"),
            new("ad_source", ad.NetworkName),
            new("ad_unit_name", adUnitId),
            new("ad_format", ad.AdFormat),
            new("value", ad.Revenue),
            new("currency", "USD"));
        _gameAnalytics.NewAdEvent("Show", "Interstitial", "max", ad.AdFormat);
    }
}
