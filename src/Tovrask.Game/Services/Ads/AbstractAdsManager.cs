/*
 * Decides when an interstitial may be asked for, and turns a platform's ad answers into events and
 * bus messages. Initialize loads the saved no-ads state, copies the delays from the config and
 * then starts the platform. TryShowInterstitial checks the rules and only publishes a countdown
 * request; the ad itself comes up through ShowInterstitialAd. Subclasses report back through the
 * protected On methods, which raise the public events, and they keep the shared time stamps from
 * which the cooldown is worked out.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Core.Toolkit;
using Tovrask.Services.RemoteValues;

namespace Tovrask.Services.Ads;

/// <summary>The one door to advertising. It owns the rules for when an interstitial may come; showing ads is left to each platform.</summary>
public abstract class AbstractAdsManager : IInitializable, IDisposable
{
    /// <summary>
    /// A time far enough back that the delay after a rewarded ad has run out at the start: with the
    /// clock at 5 seconds, 1005 seconds seem to have passed.
    /// </summary>
    private const double LongAgo = -1000;

    [Inject] protected readonly SDKConfig _sdkConfig = null!;
    [Inject] protected readonly DataLoader _dataLoader = null!;
    [Inject] protected readonly ICoroutineRunner _runner = null!;
    [Inject] private readonly SessionController _sessionController = null!;
    [Inject] private readonly IPublisher<ShowInterstitialAdWithCountdownEvent> _countdownRequests = null!;
    [Inject] private readonly IPublisher<InterstitialAdShownEvent> _interstitialShown = null!;
    [Inject] private readonly IPublisher<RewardedAdReceivedRewardEvent> _rewardReceived = null!;

    /// <summary>
    /// The ids are empty until the platform class fills them, which must happen before the first
    /// load or show.
    /// </summary>
    protected string bannerAdUnitId = "";
    protected string interstitialAdUnitId = "";
    protected string rewardedAdUnitId = "";
    protected string appOpenAdUnitId = "";
    /// <summary>
    /// The reason given with the latest request of any format. It is read when an ad is displayed
    /// or rewarded, because the service's answers do not carry it.
    /// </summary>
    protected AdContext currentAdContext;
    protected bool _noAds;
    /// <summary>
    /// Kept by the platform class, and read here by CooldownLeft to hold interstitials back after a
    /// rewarded ad.
    /// </summary>
    protected double _lastRewardedTime;
    protected double _lastInterstitialAdTime;
    protected double _lastAppOpenAdTime;
    protected float _appOpenDelayAfterInter;
    protected float _appOpenDelayBetweenAds;
    protected IDisposable? _disposable;

    /// <summary>
    /// The wait now in force. It begins as one of the session delays, and UpdateAdTimers replaces
    /// it with the coffee time.
    /// </summary>
    private float _currentDelay;
    /// <summary>
    /// Stays zero until UpdateAdTimers is first called, so the session delay is measured from the
    /// zero of the game clock.
    /// </summary>
    private double _lastAdTime;
    private float _interstitialDelayAfterFirstSessionStart;
    private float _interstitialDelayAfterAnySessionStart;
    private float _coffeeTime;
    private float _delayAfterRewarded;

    public event Action? AdsDisabled;
    public event Action? RewardedAdLoadedEvent;
    public event Action? RewardedAdDisplayedEvent;
    public event Action? RewardedAdDisplayFailedEvent;
    public event Action? OnRewardedAdReceivedRewardEvent;
    public event Action? RewardedAdFailedEvent;
    public event Action? InterstitialAdLoadedEvent;
    public event Action? InterstitialAdLoadFailedEvent;
    public event Action? InterstitialAdDisplayedEvent;
    public event Action? InterstitialAdHidenEvent;
    public event Action? AppOpenAdLoadedEvent;
    public event Action? AppOpenAdDisplayedEvent;

    /// <summary>No platform reports this: an interstitial that fails to show is simply missed.</summary>
    public event Action? InterstitialAdFailedEvent { add { } remove { } }

    public bool IsDebug { get; set; }
    public Action? OnActivateNoAds { get; set; }

    /// <summary>Stops every ad but the rewarded ones.</summary>
    public abstract bool NoAds { get; protected set; }

    protected bool HasMinTimePassed => Time.Seconds - _lastAdTime >= _sdkConfig.MinTimeBetweenAds;

    /// <summary>
    /// The longer of two waits. With a delay of 60 and the last ad 40 seconds ago, 20 are left;
    /// with 30 after a rewarded ad seen 25 seconds ago, 5 are left; the result is 20. Zero or less
    /// means that the wait is over.
    /// </summary>
    private double CooldownLeft =>
        Math.Max(_currentDelay - (Time.Seconds - _lastAdTime), _delayAfterRewarded - (Time.Seconds - _lastRewardedTime));

    /// <summary>
    /// The order matters. The no-ads state must be known before Start, where a platform may put up
    /// its banner, and Configure must fill the delays before the routine begun in Start picks one
    /// of them.
    /// </summary>
    public virtual void Initialize()
    {
        LoadNoAds(_dataLoader.Snapshot.Purchases.NoAdsPurchased);
        Configure();
        Start();
    }

    public virtual void Dispose()
    {
        UnsubscribeFromEvents();
        _disposable?.Dispose();
    }

    public abstract bool IsRewardedAdLoaded();

    public abstract bool IsAdReady(AdType adType);

    public abstract void ShowAd(AdType adType, AdContext adContext, bool isForced = false);

    public abstract void HideAd(AdType adType);

    public abstract void DestroyAd(AdType adType);

    public abstract void ShowPrivacyPolicy();

    /// <param name="onAdWatched">Runs when the reward is earned, while the ad is still up and play is paused.</param>
    /// <param name="onAdDisplayFailed">Runs at once when no ad is loaded, or later when it cannot be shown.</param>
    public virtual void ShowRewardedAd(
        AdContext adContext, Action? onAdWatched = null, Action? onAdStarted = null, Action? onAdDisplayFailed = null) => NoteRequest(adContext);

    /// <summary>Shows the ad now, whatever the cooldown. <see cref="TryShowInterstitial"/> is the polite way.</summary>
    public virtual void ShowInterstitialAd(AdContext adContext) => NoteRequest(adContext);

    public virtual void ShowAppOpenAd(bool forced) => NoteRequest(AdContext.AppOpen);

    public abstract void OnBoughtNoAds();

    public abstract bool IsTimerReady();

    public abstract void SetupAdUnitIds();

    public virtual void LoadInterstitialAd() => Trace(nameof(LoadInterstitialAd));

    public virtual void LoadAppOpenAd() => Trace(nameof(LoadAppOpenAd));

    public virtual void LoadRewardedAd() => Trace(nameof(LoadRewardedAd));

    /// <summary>Sets the state quietly: no event, and the banner stays as it is.</summary>
    public virtual void LoadNoAds(bool value) => _noAds = value;

    /// <summary>
    /// Tests no-ads, then the Rate Us flag, then the cooldown, then whether an ad is loaded.
    /// isForcedTime lifts only the cooldown; the other three still hold.
    /// </summary>
    public virtual void TryShowInterstitial(AdContext adContext, bool isForcedTime = false)
    {
        if (NoAds)
            return;

        if (!_dataLoader.Snapshot.ShowedRateUs)
        {
            Trace("Rate Us has not been shown yet. Interstitial ads are blocked.");
        }
        else if (!CheckAdCooldown() && !isForcedTime)
        {
            Trace(string.Create(CultureInfo.InvariantCulture, $"Ad isn't ready yet, {CooldownLeft:F1} seconds left."));
        }
        else if (IsAdReady(AdType.Interstitial))
        {
            // Only a request goes out here. The cooldown is not restarted until the interstitial
            // has been hidden.
            _countdownRequests.Publish(new ShowInterstitialAdWithCountdownEvent(adContext));
        }
        else
        {
            Trace("Interstitial Ad is not ready.");
            // Nothing is remembered about this request: the load serves a later try.
            LoadInterstitialAd();
        }
    }

    /// <summary>
    /// The way in from outside, since the property's setter is protected. It runs whatever the
    /// platform's setter does, unlike LoadNoAds.
    /// </summary>
    public void SetNoAds(bool value) => NoAds = value;

    public void ActivateNoAds() => OnActivateNoAds?.Invoke();

    /// <summary>
    /// Restarts the cooldown from now, and ends the use of the session delay, which only covers the
    /// time before the first call.
    /// </summary>
    public void UpdateAdTimers() => (_currentDelay, _lastAdTime) = (_coffeeTime, Time.Seconds);

    public bool CheckAdCooldown() => CooldownLeft <= 0;

    /// <summary>
    /// Empties the field before the call, so a callback that stores a new one does not lose it, and
    /// a second answer finds nothing to run.
    /// </summary>
    protected static void RunOnce(ref Action? stored)
    {
        (var callback, stored) = (stored, null);
        callback?.Invoke();
    }

    protected abstract void SubscribeToEvents();

    protected abstract void UnsubscribeFromEvents();

    protected virtual void Configure() => LoadDelays();

    /// <summary>
    /// An override must call this too, or the first delay is not set and the remote coffee time is
    /// not picked up.
    /// </summary>
    protected virtual void Start() => _runner.StartRoutine(InitializeRemoteConfig());

    protected virtual void LoadDelays()
    {
        _interstitialDelayAfterFirstSessionStart = _sdkConfig.FirstSessionAdDelay;
        _interstitialDelayAfterAnySessionStart = _sdkConfig.AnySessionAdDelay;
        _coffeeTime = _sdkConfig.CoffeeBreakTime;
        _delayAfterRewarded = _sdkConfig.DelayAfterRewarded;
        _appOpenDelayAfterInter = _sdkConfig.AppOpenDelayAfterInter;
        _appOpenDelayBetweenAds = _sdkConfig.AppOpenDelayBetweenAds;
        _lastRewardedTime = LongAgo;
    }

    /// <summary>
    /// The property is set first, so its listeners run before the purchase is written to the
    /// snapshot. Initialize reads that saved flag back at the next start.
    /// </summary>
    protected void BuyNoAds()
    {
        NoAds = true;
        _dataLoader.Snapshot.Purchases.NoAdsPurchased = true;
        _dataLoader.Save(true);
    }

    /// <summary>
    /// Called by the platform's setter when no-ads is turned on. Listeners are told before the
    /// banner is hidden.
    /// </summary>
    protected void OnAdsDisabled()
    {
        AdsDisabled?.Invoke();
        HideAd(AdType.Banner);
    }

    protected void OnRewardedAdLoaded() => Raise(RewardedAdLoadedEvent);

    protected void OnRewardedAdDisplayed() => Raise(RewardedAdDisplayedEvent);

    /// <summary>
    /// The message on the bus goes out before the event, and both run before the callback that
    /// AppLovinAdsManager holds for the caller.
    /// </summary>
    protected void OnRewardedAdReceivedReward()
    {
        _rewardReceived.Publish(new RewardedAdReceivedRewardEvent(currentAdContext));
        Raise(OnRewardedAdReceivedRewardEvent);
    }

    protected void OnRewardedAdDisplayFailed() => Raise(RewardedAdDisplayFailedEvent);

    protected void OnRewardedAdFailed() => Raise(RewardedAdFailedEvent);

    protected void OnInterstitialAdLoaded() => Raise(InterstitialAdLoadedEvent);

    protected void OnInterstitialAdLoadFailed() => Raise(InterstitialAdLoadFailedEvent);

    /// <summary>
    /// The context is that of the latest request noted, so it must not be changed between the show
    /// and this answer.
    /// </summary>
    protected void OnInterstitialAdDisplayed()
    {
        _interstitialShown.Publish(new InterstitialAdShownEvent(currentAdContext));
        Raise(InterstitialAdDisplayedEvent);
    }

    /// <summary>
    /// Listeners run before the timers restart, so CheckAdCooldown still gives them the old
    /// cooldown.
    /// </summary>
    protected void OnInterstitialAdHiden()
    {
        Raise(InterstitialAdHidenEvent);
        UpdateAdTimers();
    }

    protected void OnAppOpenAdLoaded() => Raise(AppOpenAdLoadedEvent);

    protected void OnAppOpenAdDisplayed() => Raise(AppOpenAdDisplayedEvent);

    /// <summary>
    /// Silent unless IsDebug is set, so messages that must be seen in normal play go to Log
    /// directly.
    /// </summary>
    protected void Trace(string message)
    {
        if (IsDebug)
            Log.Info(message);
    }

    protected void TraceError(string message)
    {
        if (IsDebug)
            Log.Error(message);
    }

    /// <summary>
    /// The delay for the session is set before the wait, so the cooldown works with values from the
    /// config however long the remote ones take.
    /// </summary>
    private IEnumerator<Wait> InitializeRemoteConfig()
    {
        SetInitialDelay();
        yield return Wait.Until(() => GameAnalyticsRemoteConfigHandler.IsLoaded);
        OnRemoteConfigLoaded();
    }

    private void SetInitialDelay() =>
        _currentDelay = _sessionController.IsFirstSession ? _interstitialDelayAfterFirstSessionStart : _interstitialDelayAfterAnySessionStart;

    /// <summary>
    /// Changes only the coffee time. The delay already running keeps its length, and the new value
    /// counts from the next UpdateAdTimers.
    /// </summary>
    private void OnRemoteConfigLoaded()
    {
        Trace(nameof(OnRemoteConfigLoaded));
        _coffeeTime = GameAnalyticsRemoteConfigHandler.coffeeTime;
        Log.Info($"<b>AbstractADS</b> CoffeTime apply time: {_coffeeTime:0}");
    }

    /// <summary>
    /// The compiler fills in the name of the calling method, so the trace names the request without
    /// each caller passing it. An override that skips its base call leaves the context of the
    /// previous request in place.
    /// </summary>
    private void NoteRequest(AdContext adContext, [CallerMemberName] string request = "")
    {
        Trace($"{request} adContext={adContext}");
        currentAdContext = adContext;
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses come through the On methods,
    /// whose names land in the trace. The listeners are null when nobody has subscribed.
    /// </summary>
    private void Raise(Action? listeners, [CallerMemberName] string handler = "")
    {
        Trace(handler);
        listeners?.Invoke();
    }
}
