/*
 * Waits until the device is online, starts game analytics and then mobile analytics, and after
 * that subscribes to the event messages. Each AnalyticEvent goes to game analytics as one
 * colon-joined string, and to mobile analytics as a name with text parameters. The mobile service
 * gets ready asynchronously, so its events wait in a queue that InitFirebase empties once the
 * dependency check succeeds.
 */
using Tovrask.Services.Ads;
using Tovrask.Services.Network;

namespace Tovrask.Services.Analytics.Routing;

/// <summary>Starts both analytics services once the device is online, and hands them the events that arrive as messages.</summary>
public sealed class AnalyticsManager : Component
{
    private const int MaxValuesInIdentifier = 4;

    [Inject] private readonly IGameAnalytics _gameAnalytics = null!;
    [Inject] private readonly IMobileAnalytics _mobileAnalytics = null!;
    [Inject] private readonly IReachability _reachability = null!;
    [Inject] private readonly ISubscriber<AdImpressionInfoCollectedEvent> _impressions = null!;
    [Inject] private readonly ISubscriber<AnalyticEvent> _events = null!;
    [Inject] private readonly ISubscriber<ByteBrewAnalyticsEvent> _textEvents = null!;

    private readonly Queue<AnalyticEvent> _delayedEvents = new();
    private bool _isFirebaseCrashed;
    private bool _isFirebaseInitialized;

    public bool IsDebug { get; init; }

    /// <summary>
    /// Only values are used, not their keys. Null and empty ones are skipped before the limit is
    /// applied, so they take none of the four places. The name "Level" with the values 3, null and
    /// "a#b" gives "Level:3:a_b"; without data the name stands alone.
    /// </summary>
    public static string ConvertToGameAnalyticsDesignString(AnalyticEvent analyticEvent) => analyticEvent.Name + string.Concat(
        (analyticEvent.Data ?? []).Values
            .Select(value => value is string text ? text.Replace('#', '_') : value?.ToString())
            .Where(text => !string.IsNullOrEmpty(text))
            .Take(MaxValuesInIdentifier)
            .Select(text => $":{text}"));

    public void InitAnalyticsSDKs()
    {
        InitGameAnalytics();
        // Not awaited, so events can arrive while the dependency check is still pending.
        InitFirebase().Forget();
    }

    public void InitGameAnalytics() => _gameAnalytics.Initialize();

    public void GameAnalyticsDesignEvent(AnalyticEvent analyticEvent) =>
        _gameAnalytics.NewDesignEvent(ConvertToGameAnalyticsDesignString(analyticEvent));

    protected override void OnCreate() => StartWhenOnline().Forget();

    /// <summary>
    /// Keeps every pair, unlike the design string, and writes a null value as "undefined".
    /// </summary>
    private static AnalyticsParameter[] AsTexts(AnalyticEvent analyticEvent) =>
        [.. (analyticEvent.Data ?? []).Select(pair => new AnalyticsParameter(pair.Key, pair.Value?.ToString() ?? "undefined"))];

    private async Task StartWhenOnline()
    {
        await Await(Wait.Until(() => _reachability.IsInternetReachable));
        InitAnalyticsSDKs();
        Listen(_events, OnAnalyticEvent);

        // This build has no service that takes either of these.
        Listen(_impressions, _ => { });
        Listen(_textEvents, _ => { });
    }

    private async Task InitFirebase()
    {
        var status = await _mobileAnalytics.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            _isFirebaseCrashed = true;
            return;
        }

        _mobileAnalytics.ReportsUncaughtExceptionsAsFatal = true;
        // Must be set before the loop: SendToMobileService would otherwise put each event back
        // into the queue, and the loop would not end.
        _isFirebaseInitialized = true;
        while (_delayedEvents.TryDequeue(out var delayed))
            SendToMobileService(delayed);
    }

    private void OnAnalyticEvent(AnalyticEvent analyticEvent)
    {
        GameAnalyticsDesignEvent(analyticEvent);
        SendToMobileService(analyticEvent);
        if (IsDebug)
            Log.Info(ConvertToGameAnalyticsDesignString(analyticEvent));
    }

    /// <summary>
    /// Sends when the service is ready, queues while that is undecided, and drops the event once
    /// the check has failed.
    /// </summary>
    private void SendToMobileService(AnalyticEvent analyticEvent)
    {
        if (_isFirebaseInitialized)
            _mobileAnalytics.LogEvent(analyticEvent.Name, AsTexts(analyticEvent));
        else if (!_isFirebaseCrashed)
            _delayedEvents.Enqueue(analyticEvent);
    }
}
