/*
 * Turns the texts of IRemoteValues into typed settings that the rest of the game reads through
 * static properties. The component waits for analytics, then for the remote values, applies them
 * and publishes RemoteConfigLoadedEvent; an Updated event applies them again. ApplyAbTestConfigs
 * reads its keys through getters that fall back to a default on unreadable text, and replaces the
 * shared Values object as a whole. The typed getters are public, so other keys can be read through
 * them directly.
 */
using System.Globalization;
using System.Text.Json;
using Tovrask.Services.Analytics;

namespace Tovrask.Services.RemoteValues;

/// <summary>Waits for the remote values and keeps them for the whole run. Read them once <see cref="IsLoaded"/> is true.</summary>
public sealed class GameAnalyticsRemoteConfigHandler : Component
{
    /// <summary>
    /// The shortest coffee time taken from afar, in seconds. Below it a player would spend more of the session in ads than
    /// between them: a coffee time of 1 brought an interstitial every 6 s.
    /// </summary>
    public const int MinCoffeeTime = 30;

    private const string LogPrefix = "[GameAnalyticsRemoteConfigHandler]";
    private const string BannerKey = "ad_banner_krendo";

    private static readonly PerRun<bool> Loaded = new(() => false);
    /// <summary>
    /// Until ApplyAbTestConfigs first runs this holds an empty Values, where character speed and
    /// coffee time are 0 rather than the defaults of their keys.
    /// </summary>
    private static readonly PerRun<Values> Applied = new(() => new Values());
    /// <summary>
    /// Makes a null in a member declared non-nullable a JsonException, which ReadDocument turns
    /// into the default. Without it a document with a null _remouteLocations would give a null
    /// list, and the Count in ApplyAbTestConfigs would throw.
    /// </summary>
    private static readonly JsonSerializerOptions DocumentFormat = new() { RespectNullableAnnotations = true };

    [Inject] private readonly IGameAnalytics _analytics = null!;
    [Inject] private readonly IPublisher<RemoteConfigLoadedEvent> _loadedPublisher = null!;

    public static bool IsLoaded => Loaded.Value;
    public static bool IsApplied => false;
    public static bool adsEnabled => false;
    public static float moneyIncome => 1;
    public static float characterSpeed => Applied.Value.CharacterSpeed;
    public static int coffeeTime => Applied.Value.CoffeeTime;
    public static int interstitialDelayAfterFirstSessionStart => Applied.Value.FirstSessionDelay;
    public static int interstitialDelayAfterAnySessionStart => Applied.Value.AnySessionDelay;
    public static string? clickOnAdBanner => Applied.Value.ClickOnAdBanner;
    public static int delayAfterRewarded => Applied.Value.DelayAfterRewarded;
    public static LocationMods LocationsMods => Applied.Value.LocationsMods;
    public static OfferStarterPackType OfferStarterPackPlace => Applied.Value.OfferStarterPackPlace;

    private static IRemoteValues Remote => App.Current.Container.Resolve<IRemoteValues>();

    public static void ApplyAbTestConfigs()
    {
        // Kept apart so that the log can show the raw figure beside the applied one: a remote 1 is
        // below MinCoffeeTime, so the key's default of 50 is applied, and not 30.
        var remoteCoffeeTime = GetRemoteConfigIntValue(RemoteConfigKeys.CoffeeTime);
        // All the values are read before the assignment, so readers see either the old set or the
        // new one, never a mixture.
        Applied.Value = new Values
        {
            CharacterSpeed = GetRemoteConfigFloatValue(RemoteConfigKeys.CharacterSpeed),
            CoffeeTime = AtLeast(RemoteConfigKeys.CoffeeTime, remoteCoffeeTime, MinCoffeeTime),
            FirstSessionDelay = AtLeast(RemoteConfigKeys.InterstitialDelayAfterFirstSessionStart, 0),
            AnySessionDelay = AtLeast(RemoteConfigKeys.InterstitialDelayAfterAnySessionStart, 0),
            ClickOnAdBanner = Remote.Get(BannerKey, ""),
            DelayAfterRewarded = AtLeast(RemoteConfigKeys.DelayAfterRewarded, 0),
            OfferStarterPackPlace = GetRemoteConfigEnumValue<OfferStarterPackType>(RemoteConfigKeys.OfferStarterPackPlace),
            LocationsMods = GetRemoteConfigJsonValue(RemoteConfigKeys.LocationMods, new LocationMods()),
        };
        Log.Info($"{LogPrefix} CoffeTime {coffeeTime} remote get time {remoteCoffeeTime}");
        Log.Info($"{LogPrefix} ApplyAbTestConfigs: Applied A/B Configs - {LocationsMods._remouteLocations.Count}");
    }

    public static int GetRemoteConfigIntValue(RemoteConfigKeyInt key) => Parsed(key, key.DefaultValue);

    /// <summary>
    /// Only true and false are understood, in upper or lower case; 1 or 0 gives the key's default.
    /// </summary>
    public static bool GetRemoteConfigBoolValue(RemoteConfigKeyBool key) => Parsed(key, key.DefaultValue);

    public static float GetRemoteConfigFloatValue(RemoteConfigKeyFloat key) =>
        float.TryParse(TextOf(key, key.DefaultValue), NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : key.DefaultValue;

    /// <summary>
    /// Names match in any case and numbers by value, so secondsession and 2 both give
    /// OfferStarterPackType.SecondSession, while 7 falls back to the key's default. That default
    /// must itself parse as T, because Enum.Parse throws otherwise.
    /// </summary>
    public static T GetRemoteConfigEnumValue<T>(RemoteConfigKeyString key) where T : struct, Enum
    {
        var text = Remote.IsReady ? TextOf(key, key.DefaultValue) : key.DefaultValue;
        if (string.IsNullOrEmpty(text))
            Log.Error($"{LogPrefix} Enum value for key '{key.Key}' is null or empty. Using default value: {key.DefaultValue}");

        // A number parses too, also one that names no value.
        return Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value) ? value : Enum.Parse<T>(key.DefaultValue, ignoreCase: true);
    }

    public static T GetRemoteConfigJsonValue<T>(RemoteConfigKeyString key, T defaultValue) where T : class
    {
        var text = TextOf(key, key.DefaultValue);
        Log.Warn(nameof(GetRemoteConfigJsonValue));
        Log.Warn($"remoteConfigKey {key.Key}");
        Log.Info($"<b>JSONVALUES</b> {text}");
        var result = ReadDocument<T>(key, text);
        Log.Warn($"result = {result?.ToString() ?? "null"}");
        return result ?? defaultValue;
    }

    protected override void OnCreate()
    {
        Log.Info($"{LogPrefix} Awake: Subscribing to GameAnalytics remote config update event.");
        // The same instance serves the subscription and its removal, so the handler is taken off
        // the object it was put on.
        var remote = Remote;
        remote.Updated += OnRemoteConfigsUpdated;
        Lifetime.Add(() => remote.Updated -= OnRemoteConfigsUpdated);
    }

    protected override void OnStart() => StartRoutine(LoadWhenReady());

    protected override void OnDestroy() => Log.Info($"{LogPrefix} OnDestroy: Unsubscribing from GameAnalytics remote config update event.");

    /// <summary>
    /// Writes the default as invariant text, so that Parsed and the float getter can read it back
    /// when the service returns it for a missing key.
    /// </summary>
    private static string TextOf(RemoteConfigKey key, object defaultValue) =>
        Remote.Get(key.Key, string.Create(CultureInfo.InvariantCulture, $"{defaultValue}"));

    private static int AtLeast(RemoteConfigKeyInt key, int least) => AtLeast(key, GetRemoteConfigIntValue(key), least);

    /// <summary>Refuses a value below <paramref name="least"/>, as a malformed one is refused: the default holds.</summary>
    private static int AtLeast(RemoteConfigKeyInt key, int value, int least)
    {
        if (value >= least)
            return value;

        Log.Error($"{LogPrefix} The value of '{key.Key}' is {value}, below the least of {least}, so the default holds.");
        // The default is not compared with the least, so a key's default must satisfy it already,
        // as 50 does for a MinCoffeeTime of 30.
        return key.DefaultValue;
    }

    private static T Parsed<T>(RemoteConfigKey key, T defaultValue) where T : struct, IParsable<T> =>
        T.TryParse(TextOf(key, defaultValue), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    private static T? ReadDocument<T>(RemoteConfigKey key, string text) where T : class
    {
        try
        {
            // Blank text and a JSON null both come back as null without an error in the log; the
            // caller puts its default in their place.
            return string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, DocumentFormat);
        }
        catch (JsonException exception)
        {
            Log.Error($"{LogPrefix} The value of '{key.Key}' is malformed, so the default holds: {exception.Message}");
            return null;
        }
    }

    private IEnumerator<Wait> LoadWhenReady()
    {
        Log.Info($"{LogPrefix} Start: Waiting for GameAnalytics to initialize.");
        yield return Wait.Until(() => _analytics.IsInitialized);
        _analytics.FollowAdImpressions();
        Log.Info($"{LogPrefix} Start: Waiting for GameAnalytics remote configs to be ready.");
        yield return Wait.Until(() => Remote.IsReady);
        // No yield follows before ApplyAbTestConfigs, so the routine does not pause with the flag
        // set and the values unapplied.
        Loaded.Value = true;
        Log.Info($"{LogPrefix} Start: Remote configs are ready. Applying A/B test configs.");
        ApplyAbTestConfigs();
        _loadedPublisher.Publish(new RemoteConfigLoadedEvent());
    }

    /// <summary>
    /// May run besides LoadWhenReady; each pass rebuilds the whole set from the current texts, and
    /// RemoteConfigLoadedEvent is not published from here.
    /// </summary>
    private void OnRemoteConfigsUpdated()
    {
        Log.Info($"{LogPrefix} OnRemoteConfigsUpdated: Remote configs have been updated. Applying A/B test configs.");
        ApplyAbTestConfigs();
    }

    private sealed class Values
    {
        public float CharacterSpeed { get; init; }
        public int CoffeeTime { get; init; }
        public int FirstSessionDelay { get; init; }
        public int AnySessionDelay { get; init; }
        public string? ClickOnAdBanner { get; init; }
        public int DelayAfterRewarded { get; init; }
        public OfferStarterPackType OfferStarterPackPlace { get; init; }
        public LocationMods LocationsMods { get; init; } = new();
    }
}
