/*
 * Brings the mobile service's remote values into the game by two routes.
 * FirebaseRemoteConfigHandler waits for FirebaseHandler, then sets its defaults, fetches and
 * activates. FirebaseRemoteConfigManager starts from its constructor, waits for the network, then
 * fetches, activates a successful fetch, sets its defaults and publishes FirebaseInitializedEvent.
 * Its getters read through the same interface as the fetch, so what they return depends on how far
 * that sequence has come.
 */
using Tovrask.Services.Analytics;
using Tovrask.Services.Network;

namespace Tovrask.Services.RemoteValues;

/// <summary>Fetches and activates the mobile service's remote values.</summary>
public sealed class FirebaseRemoteConfigHandler : Component
{
    private static readonly Dictionary<string, object> Defaults = new() { ["ad_delay_between_interstitials"] = 90, ["character_speed"] = 1 };

    [Inject] private readonly IMobileRemoteConfig _remoteConfig = null!;

    protected override void OnStart()
    {
        Log.Info("FirebaseRemoteConfigHandler Start called. Waiting for FirebaseHandler to load...");
        StartRoutine(FirebaseHandler.WhenLoaded(() =>
        {
            Log.Info("FirebaseHandler is loaded. Fetching and activating...");
            FetchAndActivateAsync().Forget();
        }));
    }

    /// <summary>
    /// The defaults go in first, so that a fetch that fails still leaves values to read. As WhenAny
    /// does not rethrow a task's exception, the steps after a failed fetch or activation still run,
    /// the last log line included.
    /// </summary>
    private async Task FetchAndActivateAsync()
    {
        await _remoteConfig.SetDefaultsAsync(Defaults);

        // WhenAny waits for the end of a task, whatever its outcome.
        await Task.WhenAny(_remoteConfig.FetchAsync(TimeSpan.Zero));
        await Task.WhenAny(_remoteConfig.ActivateAsync());
        Log.Info("Remote Config values loaded.");
    }
}

/// <summary>Fetches the mobile service's remote values once the device is online, and then releases the analytics router.</summary>
public sealed class FirebaseRemoteConfigManager
{
    private const string InterstitialDelayKey = "interstitial_ad_delay";
    private const string OfferKey = "is_active_offer_to_buy_items";

    private static readonly TimeSpan CacheAge = TimeSpan.FromSeconds(3);

    private static readonly OrderedDictionary<string, object> Defaults = new()
    {
        ["show_ads_on_enter_location"] = false,
        ["coffee_time_delay"] = 100,
        ["is_load_online_catalog"] = true,
        ["is_load_static_levels"] = true,
        [OfferKey] = false,
        [InterstitialDelayKey] = 30,
        ["is_show_older_characters"] = false,
        ["is_show_three_location_without_internet"] = true,
        ["is_show_new_respawn_popup"] = true,
        ["is_show_no_internet_popup"] = false,
        ["is_start_on_location"] = false,
    };

    private readonly IMobileRemoteConfig _remoteConfig;
    private readonly IPublisher<FirebaseInitializedEvent> _firebaseInitializedPublisher;

    public FirebaseRemoteConfigManager(IMobileRemoteConfig remoteConfig, IReachability reachability, IPublisher<FirebaseInitializedEvent> publisher)
    {
        (_remoteConfig, _firebaseInitializedPublisher) = (remoteConfig, publisher);
        InitWhenOnline(reachability).Forget();
    }

    /// <summary>
    /// The long widens to float without a cast. Once Init has set the defaults, 30 stands in when
    /// no remote value is active.
    /// </summary>
    public float GetInterstitialAdDelay() => _remoteConfig.GetLong(InterstitialDelayKey);

    public bool GetIsActiveOfferToBuyItems() => _remoteConfig.GetBoolean(OfferKey);

    private async Task InitWhenOnline(IReachability reachability)
    {
        await Wait.Until(() => reachability.IsInternetReachable).Async();
        await Init();
    }

    private async Task Init()
    {
        // WhenAny hands back the fetch task itself without throwing, so a faulted fetch reaches
        // FetchComplete, which judges it by LastFetchStatus.
        await FetchComplete(await Task.WhenAny(_remoteConfig.FetchAsync(CacheAge)));
        await _remoteConfig.SetDefaultsAsync(Defaults);
        // Goes out after an unsuccessful fetch too, because FetchComplete only logs that;
        // listeners can then rely on the defaults set just above.
        _firebaseInitializedPublisher.Publish(new FirebaseInitializedEvent());
    }

    private async Task FetchComplete(Task fetch)
    {
        if (!fetch.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
        }
        else if (_remoteConfig.LastFetchStatus != LastFetchStatus.Success)
        {
            Log.Error($"{nameof(FetchComplete)} was unsuccessful\n{nameof(LastFetchStatus)}: {_remoteConfig.LastFetchStatus}");
        }
        else
        {
            await _remoteConfig.ActivateAsync();
            Log.Info($"Remote data loaded and ready for use. Last fetch time {_remoteConfig.FetchTime}.");
        }
    }
}
