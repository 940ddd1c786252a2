namespace Tovrask.Services.Analytics;

/// <summary>Starts the game analytics service, and turns events into its design identifiers.</summary>
public sealed class GameAnalyticsHandler : Component, ITrackingListener
{
    private const int MaxValuesInIdentifier = 4;

    [Inject] private readonly IGameAnalytics _analytics = null!;

    public static string ConvertToGameAnalyticsDesignString(AnalyticEvent analyticEvent) =>
        analyticEvent.Name + string.Concat((analyticEvent.Data ?? []).Values.Take(MaxValuesInIdentifier).Select(value => $":{value}"));

    public static void GameAnalyticsDesignEvent(AnalyticEvent analyticEvent) =>
        App.Current.Container.TryResolve<IGameAnalytics>()?.NewDesignEvent(ConvertToGameAnalyticsDesignString(analyticEvent));

    public void OnTrackingNotDetermined() => _analytics.Initialize();

    public void OnTrackingRestricted() => _analytics.Initialize();

    public void OnTrackingDenied() => _analytics.Initialize();

    public void OnTrackingAuthorized() => _analytics.Initialize();

    protected override void OnStart()
    {
        if (OperatingSystem.IsIOS())
            _analytics.RequestTrackingAuthorization(this);
        else
            _analytics.Initialize();
    }
}
