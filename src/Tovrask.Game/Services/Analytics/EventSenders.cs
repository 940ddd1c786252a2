/*
 * Sends the events and the user property that belong to the start of a session or scene, and
 * starts game analytics. Those meant for Firebase are wrapped in FirebaseHandler.WhenLoaded,
 * because events sent before it has loaded are dropped.
 */
using System.Globalization;
using Tovrask.Core.Scenes;
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Levels;
using Tovrask.Services.Network;

namespace Tovrask.Services.Analytics;

/// <summary>Marks a new player with the day of their first session.</summary>
public sealed class FirstEntryEventSender(SessionController sessionController, ICoroutineRunner runner, IMobileAnalytics analytics)
    : IInitializable
{
    /// <summary>
    /// The day is taken in UTC, and the invariant culture keeps the player's regional calendar from
    /// changing the year.
    /// </summary>
    public static void MarkNewInstall(IMobileAnalytics analytics) =>
        analytics.SetUserProperty("newInstall", Time.UtcNow.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture));

    /// <summary>
    /// The session is checked only after Firebase has loaded; if that doesn't happen, the property
    /// is not set.
    /// </summary>
    public void Initialize() => runner.StartRoutine(FirebaseHandler.WhenLoaded(() =>
    {
        if (sessionController.IsFirstSession)
            OnFirstEntry();
    }));

    private void OnFirstEntry() => MarkNewInstall(analytics);
}

/// <summary>Reports that its scene was entered.</summary>
public sealed class LocationEventSender : Component
{
    public required LevelName LevelName { get; init; }

    protected override void OnStart() => StartRoutine(FirebaseHandler.WhenLoaded(() => AnalyticsEventsHandler.SendLocationEvent(LevelName.Name)));
}

/// <summary>
/// Calls the mobile service directly, so this event skips AnalyticsEventsHandler and does not reach
/// GameAnalytics.
/// </summary>
public sealed class MainSceneOpenedEventSender : Component
{
    private const string EventName = "menu_scene_opened";

    [Inject] private readonly IMobileAnalytics _analytics = null!;

    protected override void OnStart() => StartRoutine(FirebaseHandler.WhenLoaded(() =>
    {
        Log.Info(EventName);
        _analytics.LogEvent(EventName);
    }));
}

public sealed class LobbyEventHandler : Component
{
    protected override void OnStart() => AnalyticsEventsHandler.OpenLocationInBoxer(0);
}

/// <summary>Starts the game analytics service once the device is online.</summary>
public sealed class GameAnalyticsInitialization : Component
{
    [Inject] private readonly IGameAnalytics _analytics = null!;
    [Inject] private readonly IReachability _reachability = null!;

    /// <summary>
    /// OnStart returns at once; the waiting goes on in the task, which nobody awaits.
    /// </summary>
    protected override void OnStart() => AwaitForInitialize().Forget();

    private async Task AwaitForInitialize()
    {
        Log.Info(nameof(AwaitForInitialize));
        // Holds Initialize back for as long as the device is offline.
        await Await(Wait.Until(() => _reachability.IsInternetReachable));
        _analytics.Initialize();
        Log.Info("GameAnalytics has been initialized successfully.");
    }
}

public sealed class SessionData;
