/*
 * Runs ads through IAdMediation on top of the rules in AbstractAdsManager. Start sets the ad unit
 * ids and initializes the service; once that has answered, the handlers are attached, the banner
 * is made, and the first rewarded ad and interstitial are loaded. Each of these two is loaded
 * again after it is hidden, and a failed load is repeated after a growing wait. Requests return at
 * once, so callbacks and contexts are kept in fields until the service answers through its events.
 */
namespace Tovrask.Services.Ads;

/// <summary>Drives the mediation service: keeps one ad of each format loaded, and passes the service's answers on.</summary>
public sealed class AppLovinAdsManager : AbstractAdsManager
{
    private const float BannerWidth = 320;

    /// <summary>The wait before another load doubles with each failure, this many times at most.</summary>
    private const int MaxRetryDoublings = 6;

    [Inject] private readonly IAdMediation _mediation = null!;
    [Inject] private readonly IPublisher<InterstitialAdClosedEvent> _interstitialClosed = null!;

    /// <summary>
    /// The reason given to the last TryShowInterstitial, kept for the closed message. The base's
    /// currentAdContext is also written by requests for other formats.
    /// </summary>
    private AdContext _currentAdContext = AdContext.MainMenuAfk;
    /// <summary>
    /// The three callbacks belong to the rewarded ad last shown. They wait here because the
    /// service's events carry no data about the request.
    /// </summary>
    private Action? _rewardedCallback;
    private Action? _onAdStartedCallback;
    private Action? _onAdDisplayFailedCallback;
    /// <summary>
    /// Failed loads in a row. Retry turns the number into a wait, and a load that succeeds sets it
    /// back to zero.
    /// </summary>
    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    /// <summary>
    /// Limits the showing that OnAppOpenLoaded starts by itself to one in the life of this manager.
    /// </summary>
    private bool _appOpenAdShownAtStart;

    public bool IsShowingAppOpenAd { get; private set; }

    /// <summary>Cleared by every try at an interstitial, so that an app-open ad would not follow one at once.</summary>
    public bool CanShowAppOpen { get; private set; } = true;

    /// <summary>
    /// Setting true calls the activation callback, raises AdsDisabled and hides the banner, even if
    /// it was true already. Setting false only stores the value and does not bring the banner back.
    /// </summary>
    public override bool NoAds
    {
        get => _noAds;
        protected set
        {
            _noAds = value;
            if (!value)
                return;

            ActivateNoAds();
            OnAdsDisabled();
        }
    }

    public override bool IsRewardedAdLoaded() => _mediation.Rewarded.IsReady(_sdkConfig.GetRewardedAdId());

    /// <summary>
    /// A banner has no loading state in IAdMediation, so it counts as ready; the full-screen
    /// formats ask the service.
    /// </summary>
    public override bool IsAdReady(AdType adType) => adType switch
    {
        AdType.Banner => true,
        AdType.Interstitial => _mediation.Interstitial.IsReady(_sdkConfig.GetInterAdId()),
        AdType.Rewarded => IsRewardedAdLoaded(),
        AdType.AppOpen => _mediation.AppOpen.IsReady(_sdkConfig.GetAppOpenAdId()),
        _ => false,
    };

    /// <summary>
    /// Rewarded ads pass the first test because the player asks for them. The other formats need
    /// ads to be on and Rate Us to have been shown. isForced matters to interstitials alone, where
    /// it skips the cooldown.
    /// </summary>
    public override void ShowAd(AdType adType, AdContext adContext, bool isForced = false)
    {
        if (adType != AdType.Rewarded && (NoAds || !_dataLoader.Snapshot.ShowedRateUs))
            return;

        switch (adType)
        {
            case AdType.Banner: _mediation.ShowBanner(_sdkConfig.GetBannerAdId()); break;
            case AdType.Interstitial: TryShowInterstitial(adContext, isForced); break;
            case AdType.Rewarded: ShowRewardedAd(adContext); break;
            case AdType.AppOpen: ShowAppOpenAd(false); break;
        }
    }

    /// <summary>
    /// Only a banner can be taken down from here: IFullScreenAds has no call for hiding.
    /// </summary>
    public override void HideAd(AdType adType)
    {
        if (adType == AdType.Banner)
            _mediation.HideBanner(bannerAdUnitId);
    }

    public override void DestroyAd(AdType adType)
    {
        if (adType == AdType.Banner)
            _mediation.DestroyBanner(bannerAdUnitId);
    }

    public override void ShowPrivacyPolicy() { }

    /// <summary>
    /// With no ad loaded, a load is started, the failure callback runs before this returns, and
    /// none of the callbacks is stored. Otherwise they replace the stored ones and run when the
    /// service answers.
    /// </summary>
    public override void ShowRewardedAd(
        AdContext adContext, Action? onAdWatched = null, Action? onAdStarted = null, Action? onAdDisplayFailed = null)
    {
        base.ShowRewardedAd(adContext);
        if (!IsRewardedAdLoaded())
        {
            Trace("Rewarded Ad is not ready.");
            LoadRewardedAd();
            onAdDisplayFailed?.Invoke();
            return;
        }

        (_rewardedCallback, _onAdStartedCallback, _onAdDisplayFailedCallback) = (onAdWatched, onAdStarted, onAdDisplayFailed);
        // Comes after the callbacks are stored, so the answers to this call find the right ones.
        _mediation.Rewarded.Show(rewardedAdUnitId);
    }

    /// <summary>
    /// Returns before noting the request when ads are off, which leaves the context as it was.
    /// Readiness is not tested here, so callers check IsAdReady first, as TryShowInterstitial does.
    /// </summary>
    public override void ShowInterstitialAd(AdContext adContext)
    {
        if (NoAds)
            return;

        base.ShowInterstitialAd(adContext);
        _mediation.Interstitial.Show(interstitialAdUnitId);
    }

    /// <summary>
    /// The context is stored before the base runs its checks. The failure count starts again too,
    /// so if the next load fails, the wait is back to 2 seconds.
    /// </summary>
    public override void TryShowInterstitial(AdContext adContext, bool isForcedTime = false)
    {
        (_currentAdContext, _interstitialRetryAttempt) = (adContext, 0);
        base.TryShowInterstitial(adContext, isForcedTime);
        // Cleared whatever the base decided, also when it refused the ad.
        CanShowAppOpen = false;
    }

    public override void OnBoughtNoAds() => BuyNoAds();

    public override bool IsTimerReady() => HasMinTimePassed;

    public override void SetupAdUnitIds() { }

    public override void LoadInterstitialAd() => _mediation.Interstitial.Load(interstitialAdUnitId);

    public override void LoadAppOpenAd() => _mediation.AppOpen.Load(appOpenAdUnitId);

    public override void LoadRewardedAd() => _mediation.Rewarded.Load(rewardedAdUnitId);

    public void InitializeRewardedAds() => LoadRewardedAd();

    public void InitializeInterstitialAds() => LoadInterstitialAd();

    public void InitializeAppOpenAds() => LoadAppOpenAd();

    /// <summary>
    /// The base starts the routine for the delays first; Init then begins the exchange with the
    /// service.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        Init();
    }

    /// <summary>
    /// Runs once the service is initialized. Each handler added here needs its match in
    /// UnsubscribeFromEvents, and named methods are used because a fresh lambda could not be
    /// removed.
    /// </summary>
    protected override void SubscribeToEvents()
    {
        _mediation.Rewarded.Loaded += OnRewardedLoaded;
        _mediation.Rewarded.LoadFailed += OnRewardedLoadFailed;
        _mediation.Rewarded.ReceivedReward += OnRewardReceived;
        _mediation.Rewarded.Displayed += OnRewardedDisplayed;
        // Hiding uses no handler of its own: the only thing to do is load the next ad.
        _mediation.Rewarded.Hidden += LoadRewardedAd;
        _mediation.Rewarded.DisplayFailed += OnRewardedDisplayFailed;
        _mediation.Interstitial.Loaded += OnInterstitialLoaded;
        _mediation.Interstitial.LoadFailed += OnInterstitialLoadFailed;
        _mediation.Interstitial.Hidden += OnInterstitialHidden;
        _mediation.Interstitial.Displayed += OnInterstitialAdDisplayed;
        _mediation.AppOpen.Loaded += OnAppOpenLoaded;
        _mediation.AppOpen.LoadFailed += OnAppOpenLoadFailed;
        _mediation.AppOpen.Displayed += OnAppOpenDisplayed;
        _mediation.AppOpen.Hidden += OnAppOpenHidden;
    }

    /// <summary>
    /// Called by Dispose. Removing a handler that was never added does nothing, so this also works
    /// if the service never answered.
    /// </summary>
    protected override void UnsubscribeFromEvents()
    {
        _mediation.Rewarded.Loaded -= OnRewardedLoaded;
        _mediation.Rewarded.LoadFailed -= OnRewardedLoadFailed;
        _mediation.Rewarded.ReceivedReward -= OnRewardReceived;
        _mediation.Rewarded.Displayed -= OnRewardedDisplayed;
        _mediation.Rewarded.Hidden -= LoadRewardedAd;
        _mediation.Rewarded.DisplayFailed -= OnRewardedDisplayFailed;
        _mediation.Interstitial.Loaded -= OnInterstitialLoaded;
        _mediation.Interstitial.LoadFailed -= OnInterstitialLoadFailed;
        _mediation.Interstitial.Hidden -= OnInterstitialHidden;
        _mediation.Interstitial.Displayed -= OnInterstitialAdDisplayed;
        _mediation.AppOpen.Loaded -= OnAppOpenLoaded;
        _mediation.AppOpen.LoadFailed -= OnAppOpenLoadFailed;
        _mediation.AppOpen.Displayed -= OnAppOpenDisplayed;
        _mediation.AppOpen.Hidden -= OnAppOpenHidden;
    }

    /// <summary>
    /// Waits 2 seconds after the first failure, 4 after the second, 8 after the third, and 64 from
    /// the sixth on. The limit also keeps the shift from overflowing after many failures.
    /// </summary>
    private static IEnumerator<Wait> Retry(Action load, int attempt)
    {
        yield return Wait.Seconds(1 << Math.Min(attempt, MaxRetryDoublings));
        load();
    }

    /// <summary>
    /// The ids and the handler must be in place before Initialize is called, because
    /// OnMediationInitialized uses the ids straight away.
    /// </summary>
    private void Init()
    {
        if (_mediation.IsInitialized)
            return;

        SetIds();
        _mediation.Initialized += OnMediationInitialized;
        _mediation.Initialize();
    }

    private void SetIds()
    {
        bannerAdUnitId = _sdkConfig.GetBannerAdId();
        appOpenAdUnitId = _sdkConfig.GetAppOpenAdId();
        interstitialAdUnitId = _sdkConfig.GetInterAdId();
        rewardedAdUnitId = _sdkConfig.GetRewardedAdId();
    }

    /// <summary>
    /// Handlers are attached before the first loads, so that no answer is missed.
    /// </summary>
    private void OnMediationInitialized()
    {
        SubscribeToEvents();
        InitializeBannerAds();
        InitializeRewardedAds();
        InitializeInterstitialAds();
    }

    /// <summary>
    /// The banner is made even when ads are off, and only the showing is skipped. It has to exist
    /// before ShowBanner, which LocalAdMediation ignores otherwise.
    /// </summary>
    private void InitializeBannerAds()
    {
        _mediation.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        _mediation.SetBannerWidth(bannerAdUnitId, BannerWidth);
        _mediation.SetBannerBackgroundColor(bannerAdUnitId, Color.White);
        if (!NoAds)
            _mediation.ShowBanner(bannerAdUnitId);
    }

    private void OnRewardedLoaded()
    {
        _rewardedRetryAttempt = 0;
        OnRewardedAdLoaded();
    }

    /// <summary>
    /// The count goes up before it is passed on, so the first failure counts as attempt 1.
    /// </summary>
    private void OnRewardedLoadFailed()
    {
        TraceError("Rewarded Ad Load Failed");
        _runner.StartRoutine(Retry(LoadRewardedAd, ++_rewardedRetryAttempt));
        OnRewardedAdFailed();
    }

    /// <summary>
    /// The time is noted at display, so the delay after a rewarded ad holds even if the player
    /// leaves before the reward.
    /// </summary>
    private void OnRewardedDisplayed()
    {
        RunOnce(ref _onAdStartedCallback);
        _lastRewardedTime = Time.Seconds;
        OnRewardedAdDisplayed();
    }

    /// <summary>
    /// A failed display starts the delay after rewarded ads just as a real one does. The start
    /// callback does not run on this path.
    /// </summary>
    private void OnRewardedDisplayFailed()
    {
        RunOnce(ref _onAdDisplayFailedCallback);
        _lastRewardedTime = Time.Seconds;
        OnRewardedAdDisplayFailed();
        LoadRewardedAd();
    }

    /// <summary>
    /// The bus message and the event go out before the caller's own callback. The time is noted
    /// again last, so the delay for interstitials counts from the reward and not from the display.
    /// </summary>
    private void OnRewardReceived()
    {
        Log.Info("REWARD");
        OnRewardedAdReceivedReward();
        _rewardedCallback?.Invoke();
        _lastRewardedTime = Time.Seconds;
    }

    private void OnInterstitialLoaded()
    {
        _interstitialRetryAttempt = 0;
        OnInterstitialAdLoaded();
    }

    private void OnInterstitialLoadFailed()
    {
        TraceError("Interstitial Ad Load Failed");
        _runner.StartRoutine(Retry(LoadInterstitialAd, ++_interstitialRetryAttempt));
        OnInterstitialAdLoadFailed();
    }

    /// <summary>
    /// The base restarts the cooldown first, so whoever receives the closed message finds it
    /// running and the next load already asked for.
    /// </summary>
    private void OnInterstitialHidden()
    {
        OnInterstitialAdHiden();
        _lastInterstitialAdTime = Time.Seconds;
        LoadInterstitialAd();
        _interstitialClosed.Publish(new InterstitialAdClosedEvent(_currentAdContext));
    }

    /// <summary>
    /// Asks for an app-open ad at the first load that arrives after Rate Us has been shown. Loads
    /// before that leave the flag alone, so the chance is kept for a later one.
    /// </summary>
    private void OnAppOpenLoaded()
    {
        OnAppOpenAdLoaded();
        if (!_dataLoader.Snapshot.ShowedRateUs || _appOpenAdShownAtStart)
            return;

        ShowAppOpenAd(true);
        _appOpenAdShownAtStart = true;
    }

    private void OnAppOpenLoadFailed()
    {
        TraceError("App Open Ad Load Failed");
        LoadAppOpenAd();
    }

    /// <summary>
    /// The event is raised before the flag is set, so its listeners still read IsShowingAppOpenAd
    /// as false.
    /// </summary>
    private void OnAppOpenDisplayed()
    {
        OnAppOpenAdDisplayed();
        IsShowingAppOpenAd = true;
    }

    /// <summary>
    /// The time and the flag are updated before the next load is asked for, so they are right when
    /// its answer comes.
    /// </summary>
    private void OnAppOpenHidden()
    {
        (_lastAppOpenAdTime, IsShowingAppOpenAd) = (Time.Seconds, false);
        LoadAppOpenAd();
    }
}
