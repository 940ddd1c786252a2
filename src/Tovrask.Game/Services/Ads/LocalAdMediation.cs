/*
 * Plays the part of the ad service inside the game. Calls change the state at once but put most of
 * their answers in a queue, which Tick empties in the next frame, so a caller is not called back
 * inside its own request. Format holds the loading and showing of one full-screen kind, and the
 * outer class holds what they share: the queue, the screen, the pause and the revenue. Time under
 * an ad is real time, because the game clock is stopped. Tick must run each frame, or no answer
 * arrives and no ad ends.
 */
namespace Tovrask.Services.Ads;

/// <summary>Supplies ads without a network. It keeps their state and their clock, and pauses play under them; the content draws them.</summary>
public sealed class LocalAdMediation : IAdMediation, ITickable
{
    public const float SecondsToReward = 3;
    public const float SecondsToClose = 5;

    private const string Network = "House";
    private const double BannerRevenue = 0.0002;

    /// <summary>
    /// Answers run in the order in which they were asked for, so Displayed comes before the revenue
    /// of the same ad.
    /// </summary>
    private readonly Queue<Action> _answers = new();
    /// <summary>
    /// Set at the call, while IsInitialized waits for the answer. Without it, two calls in one
    /// frame would raise Initialized twice.
    /// </summary>
    private bool _wasStarted;
    private bool _hasBanner;
    private double _shownSince;
    /// <summary>
    /// The time scale to give back when the ad closes. Zero means that play was already stopped and
    /// stays so.
    /// </summary>
    private float _earlierTimeScale;

    public LocalAdMediation()
    {
        Interstitial = new Format(this, AdType.Interstitial, revenue: 0.004);
        Rewarded = new Format(this, AdType.Rewarded, revenue: 0.012);
        AppOpen = new Format(this, AdType.AppOpen, revenue: 0.003);
    }

    public event Action? Initialized;
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>The banner or a full-screen ad came or went.</summary>
    public event Action? ScreenChanged;

    public event Action? DebuggerRequested;

    public bool IsInitialized { get; private set; }
    public Format Interstitial { get; }
    public Format Rewarded { get; }
    public Format AppOpen { get; }

    public bool IsBannerShown { get; private set; }
    public BannerPosition BannerPosition { get; private set; }
    public float BannerWidth { get; private set; }
    public Color BannerBackground { get; private set; }
    public int BannerImpressions { get; private set; }
    public double TotalRevenue { get; private set; }

    /// <summary>The format whose ad has the screen.</summary>
    public Format? Showing { get; private set; }

    /// <summary>
    /// Has a meaning only while Showing is set. Game time would not do, since it stands still under
    /// the ad.
    /// </summary>
    public float SecondsShown => (float)(Time.RealSeconds - _shownSince);
    /// <summary>
    /// Keeps Tick from paying in every frame after the third second. Present clears it for the next
    /// ad.
    /// </summary>
    public bool HasPaidReward { get; private set; }

    IFullScreenAds IAdMediation.Interstitial => Interstitial;
    IFullScreenAds IAdMediation.Rewarded => Rewarded;
    IFullScreenAds IAdMediation.AppOpen => AppOpen;

    public void Initialize()
    {
        if (_wasStarted)
            return;

        _wasStarted = true;
        _answers.Enqueue(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void CreateBanner(string adUnitId, BannerPosition position) => (_hasBanner, BannerPosition) = (true, position);

    public void SetBannerWidth(string adUnitId, float points) => BannerWidth = points;

    public void SetBannerBackgroundColor(string adUnitId, Color color) => BannerBackground = color;

    /// <summary>
    /// Does nothing before CreateBanner or while the banner is up, so repeated calls earn nothing.
    /// Hiding and showing again counts as a new impression.
    /// </summary>
    public void ShowBanner(string adUnitId)
    {
        if (!_hasBanner || IsBannerShown)
            return;

        IsBannerShown = true;
        BannerImpressions++;
        Earn(adUnitId, AdType.Banner, BannerRevenue);
        ScreenChanged?.Invoke();
    }

    public void HideBanner(string adUnitId)
    {
        IsBannerShown = false;
        ScreenChanged?.Invoke();
    }

    /// <summary>
    /// A later ShowBanner is ignored until CreateBanner is called again.
    /// </summary>
    public void DestroyBanner(string adUnitId)
    {
        _hasBanner = false;
        HideBanner(adUnitId);
    }

    public void ShowMediationDebugger() => DebuggerRequested?.Invoke();

    /// <summary>Takes the full-screen ad down, and lets play go on.</summary>
    public void CloseAd()
    {
        if (Showing is not { } format)
            return;

        // Catches a time scale set since the last Tick. If somebody set 0.5, it is stored here and
        // given back on the next line; if the scale is still 0, nothing changes.
        Pause();
        Time.Scale = _earlierTimeScale;
        Input.AreKeysMuted = false;
        // The screen is free from here on, so a listener of Hidden, which comes with the next
        // Tick, can show another ad.
        Showing = null;
        _answers.Enqueue(format.RaiseHidden);
        ScreenChanged?.Invoke();
    }

    /// <summary>
    /// Answers go first, so an ad that one of them shows is handled in the same call.
    /// </summary>
    public void Tick()
    {
        // What is asked for in an answer is answered in the next frame.
        for (var due = _answers.Count; due > 0; due--)
            _answers.Dequeue()();

        if (Showing is null)
            return;

        Pause();
        // Pays once, at 3 seconds, and directly instead of through the queue, so the ad is still
        // up when listeners hear of it. An ad closed earlier pays nothing.
        if (Showing == Rewarded && !HasPaidReward && SecondsShown >= SecondsToReward)
        {
            HasPaidReward = true;
            Rewarded.RaiseReceivedReward();
        }

        // Comes after the reward, so one long frame that passes both 3 and 5 seconds still pays
        // before it closes. If a reward listener has closed the ad already, CloseAd returns at
        // once.
        if (SecondsShown >= SecondsToClose)
            CloseAd();
    }

    /// <summary>
    /// The stored scale is set to 0 first and Pause then overwrites it if play is running: a scale
    /// of 1 is kept and given back, and a game already stopped at 0 stays stopped afterwards.
    /// </summary>
    private void Present(Format format)
    {
        (Showing, _shownSince, HasPaidReward, _earlierTimeScale) = (format, Time.RealSeconds, false, 0);
        Pause();
        Input.AreKeysMuted = true;
        ScreenChanged?.Invoke();
    }

    /// <summary>A time scale that somebody sets under an ad waits for its end.</summary>
    private void Pause()
    {
        // A scale of 0 is skipped, or the second call under an ad would overwrite the stored value
        // and play would not resume.
        if (Time.Scale > 0)
            (_earlierTimeScale, Time.Scale) = (Time.Scale, 0);
    }

    /// <summary>
    /// The total grows at once and the event follows with the next answers. The scene's name is
    /// read at that later moment.
    /// </summary>
    private void Earn(string adUnitId, AdType type, double revenue)
    {
        TotalRevenue += revenue;
        _answers.Enqueue(() => RevenuePaid?.Invoke(adUnitId, new AdInfo(adUnitId, type.ToString(), Network, Scene.Name, revenue)));
    }

    /// <summary>One full-screen format, which can be told to fail as a real network does.</summary>
    public sealed class Format(LocalAdMediation service, AdType type, double revenue) : IFullScreenAds
    {
        /// <summary>
        /// Further loads asked for before the answer are dropped, so they share one answer.
        /// </summary>
        private bool _isLoading;

        public event Action? Loaded;
        public event Action? LoadFailed;
        public event Action? Displayed;
        public event Action? DisplayFailed;
        public event Action? ReceivedReward;
        public event Action? Hidden;

        public AdType Type => type;
        public bool IsLoaded { get; private set; }
        public int Impressions { get; private set; }
        /// <summary>
        /// Read when the answer runs and not at the call, so a change made in between still counts.
        /// </summary>
        public bool FailsLoads { get; set; }
        public bool FailsDisplays { get; set; }

        /// <summary>
        /// The format keeps a single ad, so the id makes no difference.
        /// </summary>
        public bool IsReady(string adUnitId) => IsLoaded;

        public void Load(string adUnitId)
        {
            if (_isLoading)
                return;

            _isLoading = true;
            service._answers.Enqueue(() =>
            {
                _isLoading = false;
                // A loaded ad is not lost when a further load fails: true stays true, and Loaded
                // is raised. LoadFailed comes only when there is no ad at all.
                IsLoaded |= !FailsLoads;
                (IsLoaded ? Loaded : LoadFailed)?.Invoke();
            });
        }

        /// <summary>An ad that could not be shown stays loaded, because nobody asks for a new interstitial after a failure.</summary>
        public void Show(string adUnitId)
        {
            // Also refuses while another ad has the screen, since there is one clock and one
            // stored time scale for all formats.
            if (!IsLoaded || FailsDisplays || service.Showing is not null)
            {
                service._answers.Enqueue(() => DisplayFailed?.Invoke());
                return;
            }

            // The ad is used up at the call, so IsReady is false before Displayed arrives.
            IsLoaded = false;
            Impressions++;
            service._answers.Enqueue(() => Displayed?.Invoke());
            service.Earn(adUnitId, type, revenue);
            service.Present(this);
        }

        /// <summary>
        /// The outer class cannot raise a nested class's events itself, so it calls these two
        /// methods.
        /// </summary>
        internal void RaiseReceivedReward() => ReceivedReward?.Invoke();

        internal void RaiseHidden() => Hidden?.Invoke();
    }
}
