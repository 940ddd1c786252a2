/*
 * Builds the game's analytics events and passes them to Firebase, GameAnalytics and the log. Most
 * methods go through Send, which makes a fresh event and lets SendEvent choose the networks.
 * Events with few variants go through SendKept, which builds each one once, stores it in a static
 * dictionary and sends it again from there. Parameter order matters in both paths, because
 * GameAnalytics receives the values by position, without their names.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tovrask.Core.Quality;
using Tovrask.Services.Ads;

namespace Tovrask.Services.Analytics;

/// <summary>Every event that the game reports. Dashboards know them by these names, so the odd ones stay as they are.</summary>
public static class AnalyticsEventsHandler
{
    private const string LastLine = "---";

    /// <summary>The first line that each event logs, made once for each of the names above.</summary>
    private static readonly ConcurrentDictionary<string, string> SentLines = new(StringComparer.Ordinal);

    /// <summary>Events that come from a short list, a zone or a step of the tutorial, each made once with what it hands on.</summary>
    private static readonly ConcurrentDictionary<(string Name, string? Text, int Number), KeptEvent> KeptEvents = new();

    /// <summary>
    /// The static lambda can read nothing but the key, so whatever the parameters depend on must be
    /// part of it. Tutorial "intro" with step 3 becomes "basic_flow_step_complete:intro:3" for
    /// GameAnalytics.
    /// </summary>
    public static void BasicFlowStepComplete(string tutorialName, int stepNumber) =>
        SendKept("basic_flow_step_complete", tutorialName, stepNumber, static key => new() { ["tutorial_step_name"] = key.Text, ["step_number"] = key.Number });

    public static void SendLocationEvent(string locationName) => Send("start_location", new() { ["location_name"] = locationName });

    public static void SendWatchDogEvent(string stackTrace) => Send("anr", new() { ["stack_trace"] = stackTrace });

    /// <summary>
    /// Four values are as many as a GameAnalytics identifier takes. A fifth added at the end would
    /// reach Firebase and the log but not that identifier.
    /// </summary>
    public static void SendShowAdEvent(string levelName, AdContext adContext, AdType adType, string sessionStatus) => Send("show_ad", new()
    {
        ["level_name"] = levelName,
        ["ad_context"] = adContext.ToString(),
        ["ad_type"] = adType.ToString(),
        ["sessionStatus"] = sessionStatus,
    });

    public static void SendCheckpointEvent(string levelName, int checkpointNumber, int failsCount) =>
        Send("complete_checkpoint", new() { ["level_name"] = levelName, ["checkpoint_number"] = checkpointNumber, ["fails_count"] = failsCount });

    public static void BasicGetDayliReward() => Send("basic_get_first_dayli_reward", new() { ["get_first_dayli_reward"] = 1 });

    public static void RebirthLevelUp(string rebirthName, int rebirthIndex) =>
        Send("rebirth_level_up", new() { ["rebirth_name"] = rebirthName, ["rebirth_number"] = rebirthIndex });

    /// <summary>
    /// Only the number varies, so the text in the key is null. Step 0 gives the identifier
    /// "open_location_in_boxer:0".
    /// </summary>
    public static void OpenLocationInBoxer(int stepLocation) =>
        SendKept("open_location_in_boxer", null, stepLocation, static key => new() { ["step_location"] = key.Number });

    public static void BoxerPowerRaised(int power) => Send("boxer_power_raised", new() { ["step_power_raised"] = power });

    public static void SendShowInterstitialEvent(string levelName, AdPlacement adPlacement, AdContext adContext, string sessionStatus) =>
        Send("show_interstitial", new()
        {
            ["level_name"] = levelName,
            ["ad_placement"] = adPlacement.ToString(),
            ["ad_type"] = adContext.ToString(),
            ["sessionStatus"] = sessionStatus,
        });

    public static void SendButtonClickEvent(string buttonName) => Send("click_on", new() { ["button_name"] = buttonName + "_button" });

    /// <summary>
    /// Shares the name "click_on" with plain button clicks; the extra star_index tells them apart,
    /// as in "click_on:rate_button:4".
    /// </summary>
    public static void SendRateUsStarClickEvent(string buttonName, int starIndex) =>
        Send("click_on", new() { ["button_name"] = buttonName + "_button", ["star_index"] = starIndex });

    /// <summary>
    /// Goes to GameAnalytics and the log only; Firebase gets nothing.
    /// </summary>
    public static void SendPomrelKrendoBannerShowedEvent(string videoUrl) =>
        Send("main_menu_openned", new() { ["video_url"] = videoUrl }, AnalyticsNetworkType.GameAnalytics);

    public static void SendPomrelKrendoBannerClickedEvent(string videoUrl) =>
        Send("click_on_ad_banner", new() { ["video_url"] = videoUrl }, AnalyticsNetworkType.GameAnalytics);

    /// <summary>
    /// The level is turned into text because the Firebase sender throws on a value that is neither
    /// a number nor a text, and an enum is neither.
    /// </summary>
    public static void SendGraphicChangedClickEvent(ManualGraphicsQualityLevel graphicsQuality) =>
        Send("target_graphic_changed", new() { ["graphics_quality"] = graphicsQuality.ToString() });

    /// <summary>
    /// The price travels as text, so Firebase records a string parameter here, not a number.
    /// </summary>
    public static void SendSkinPurchaseEvent(string skinName, int price) =>
        Send("skin_purchase", new() { ["skinName"] = skinName, ["price"] = price.ToString(CultureInfo.InvariantCulture) });

    public static void SendProductBuyEvent(string type, string category, string skinName, PurchaseSource purchaseSource) =>
        Send("product_buy", new()
        {
            ["type"] = type,
            ["category"] = category,
            ["skinName"] = skinName,
            ["purchaseSource"] = purchaseSource.ToString(),
        });

    public static void SendProductClickEvent(string type, string category, string skinName) =>
        Send("product_click", new() { ["type"] = type, ["category"] = category, ["skinName"] = skinName });

    /// <summary>
    /// All matches both conditions, a single network just one, and the log is written whichever was
    /// chosen. An exception from a sender keeps the later steps from running.
    /// </summary>
    public static void SendEvent(AnalyticEvent analyticEvent, AnalyticsNetworkType network)
    {
        if (network is AnalyticsNetworkType.All or AnalyticsNetworkType.Firebase)
            FirebaseEventsSender.SendEvent(analyticEvent);

        if (network is AnalyticsNetworkType.All or AnalyticsNetworkType.GameAnalytics)
            GameAnalyticsHandler.GameAnalyticsDesignEvent(analyticEvent);

        LogEvent(analyticEvent);
    }

    /// <summary>
    /// Writes the name, one line for each parameter and a closing line. Without data, only the
    /// first and last are written.
    /// </summary>
    public static void LogEvent(AnalyticEvent analyticEvent)
    {
        Log.Info(FirstLineOf(analyticEvent));
        if (analyticEvent.Data is { } data)
        {
            foreach (var (name, value) in data)
                Log.Info(LineOf(name, value));
        }

        Log.Info(LastLine);
    }

    private static string FirstLineOf(AnalyticEvent analyticEvent) => SentLines.GetOrAdd(analyticEvent.Name, static name => $"[SendEvent] {name}");

    private static string LineOf(string name, object? value) => $"{name} {value}";

    private static void Send(string name, EventData data, AnalyticsNetworkType network = AnalyticsNetworkType.All) =>
        SendEvent(new AnalyticEvent(name, data), network);

    /// <summary>
    /// A hit in the dictionary builds no new event. Threads that race on a new key may each build
    /// one, but a single one is stored and sent by all, and building sends nothing. Entries are not
    /// removed, so use this only where the possible keys are few.
    /// </summary>
    private static void SendKept(string name, string? text, int number, Func<(string Name, string? Text, int Number), EventData> parameters) =>
        KeptEvents.GetOrAdd((name, text, number), static (key, parameters) => new KeptEvent(new AnalyticEvent(key.Name, parameters(key))), parameters).Send();

    /// <summary>An event that is sent again as it is, with its design identifier and its lines of the log made once.</summary>
    private sealed class KeptEvent
    {
        private readonly AnalyticEvent _event;
        private readonly string _designIdentifier;
        private readonly string[] _lines;

        /// <summary>
        /// The identifier and the log lines are fixed here, while Firebase reads the event's data
        /// at each send. The data must therefore stay unchanged after this, or the outputs would
        /// disagree.
        /// </summary>
        public KeptEvent(AnalyticEvent analyticEvent)
        {
            _event = analyticEvent;
            _designIdentifier = GameAnalyticsHandler.ConvertToGameAnalyticsDesignString(analyticEvent);
            _lines = [FirstLineOf(analyticEvent), .. analyticEvent.Data?.Select(parameter => LineOf(parameter.Key, parameter.Value)) ?? [], LastLine];
        }

        /// <summary>
        /// Does what SendEvent does for All, from the prepared texts; a change to one of them
        /// belongs in the other too.
        /// </summary>
        public void Send()
        {
            FirebaseEventsSender.SendEvent(_event);
            GameAnalyticsHandler.GameAnalyticsDesignEvent(_designIdentifier);
            foreach (var line in _lines)
                Log.Info(line);
        }
    }
}
