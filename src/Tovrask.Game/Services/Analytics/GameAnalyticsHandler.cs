/*
 * Starts game analytics with the scene and converts events into the colon-separated identifiers it
 * accepts. The static methods find the service through the app's container, not through the
 * injected field, so they can be called without an instance. If the container yields no service,
 * the event is skipped quietly.
 */
using System.Runtime.CompilerServices;

namespace Tovrask.Services.Analytics;

/// <summary>Starts the game analytics service, and turns events into its design identifiers.</summary>
public sealed class GameAnalyticsHandler : Component, ITrackingListener
{
    private const int MaxValuesInIdentifier = 4;

    [Inject] private readonly IGameAnalytics _analytics = null!;

    /// <summary>
    /// Joins the name and the first four values; parameter names are left out. "click_on" with
    /// "play_button" and 4 gives "click_on:play_button:4", and a null value leaves just its colon.
    /// </summary>
    public static string ConvertToGameAnalyticsDesignString(AnalyticEvent analyticEvent)
    {
        if (analyticEvent.Data is not { Count: > 0 } data)
            return analyticEvent.Name;

        // Built in one pooled buffer: only the identifier itself is new.
        var identifier = new DefaultInterpolatedStringHandler(0, 0);
        identifier.AppendLiteral(analyticEvent.Name);
        for (var i = 0; i < Math.Min(data.Count, MaxValuesInIdentifier); i++)
        {
            identifier.AppendLiteral(":");
            identifier.AppendFormatted(data.GetAt(i).Value);
        }

        // Also returns the buffer to the pool, so the handler must not be used after this.
        return identifier.ToStringAndClear();
    }

    public static void GameAnalyticsDesignEvent(AnalyticEvent analyticEvent) =>
        App.Current.Container.TryResolve<IGameAnalytics>()?.NewDesignEvent(ConvertToGameAnalyticsDesignString(analyticEvent));

    /// <summary>For an identifier that was made before.</summary>
    public static void GameAnalyticsDesignEvent(string identifier) => App.Current.Container.TryResolve<IGameAnalytics>()?.NewDesignEvent(identifier);

    public void OnTrackingNotDetermined() => _analytics.Initialize();

    public void OnTrackingRestricted() => _analytics.Initialize();

    public void OnTrackingDenied() => _analytics.Initialize();

    public void OnTrackingAuthorized() => _analytics.Initialize();

    protected override void OnStart()
    {
        // On iOS the service starts only after the player's answer, and all four answers lead to
        // Initialize.
        if (OperatingSystem.IsIOS())
            _analytics.RequestTrackingAuthorization(this);
        else
            _analytics.Initialize();
    }
}
