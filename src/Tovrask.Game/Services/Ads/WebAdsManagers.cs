/*
 * Supplies ad managers for builds where the game drives no ad service itself, so most operations
 * are empty overrides. DummyAdsManager reports that nothing is ready, while PortalAdsManager
 * reports ads as ready and remembers what to run after a rewarded one. For Poki and YG,
 * ShowRewardedAd stores the callback and a later call from outside runs it.
 */
namespace Tovrask.Services.Ads;

/// <summary>The base of the builds that have no ad service to talk to.</summary>
public abstract class ServicelessAdsManager : AbstractAdsManager
{
    /// <summary>
    /// Follows the subclass's IsAdReady, so it is false for the dummy and true for the portals.
    /// </summary>
    public override bool IsRewardedAdLoaded() => IsAdReady(AdType.Rewarded);

    public override void ShowAd(AdType adType, AdContext adContext, bool isForced = false) { }

    public override void HideAd(AdType adType) { }

    public override void DestroyAd(AdType adType) { }

    public override void ShowPrivacyPolicy() { }

    public override void SetupAdUnitIds() { }

    protected override void SubscribeToEvents() { }

    protected override void UnsubscribeFromEvents() { }
}

/// <summary>For a build without ads.</summary>
public sealed class DummyAdsManager : ServicelessAdsManager
{
    public override bool NoAds
    {
        get => _noAds;
        protected set => _noAds = value;
    }

    public override bool IsAdReady(AdType adType) => false;

    public override void OnBoughtNoAds() { }

    public override bool IsTimerReady() => false;
}

/// <summary>For a web portal, whose page shows the ads and calls back when one has been watched.</summary>
public abstract class PortalAdsManager : ServicelessAdsManager
{
    /// <summary>
    /// Set by ShowRewardedAd; a new request replaces it, and a request without onAdWatched sets it
    /// to null.
    /// </summary>
    protected Action? _rewardedOnWatched;

    public float InterCooldown { get; protected set; }

    public override bool NoAds
    {
        get => _noAds;
        protected set
        {
            // The flag is stored before the steps below, so they already see it as true. Setting
            // true again repeats them, while setting false only stores the value.
            _noAds = value;
            if (!value)
                return;

            UnsubscribeFromEvents();
            ActivateNoAds();
            OnAdsDisabled();
        }
    }

    public override bool IsAdReady(AdType adType) => true;

    public override void ShowRewardedAd(
        AdContext adContext, Action? onAdWatched = null, Action? onAdStarted = null, Action? onAdDisplayFailed = null) =>
        _rewardedOnWatched = onAdWatched;

    public override void OnBoughtNoAds() => BuyNoAds();

    public override bool IsTimerReady() => HasMinTimePassed;

    /// <summary>
    /// Nothing stops the count at zero: from 180, ticks that add up to 181 seconds leave -1.
    /// </summary>
    public void Tick() => InterCooldown -= Time.Delta;
}

public sealed class CrazyGamesAdsManager : PortalAdsManager
{
    public override void Initialize()
    {
        base.Initialize();
        InterCooldown = _sdkConfig.CrazyGamesInterstitialMinTimeBetweenAds;
    }

    public override void ShowRewardedAd(
        AdContext adContext, Action? onAdWatched = null, Action? onAdStarted = null, Action? onAdDisplayFailed = null)
    {
    }

    public void ShowInter(Action callback) { }
}

public sealed class PokiAdsManager : PortalAdsManager
{
    /// <summary>
    /// Passed by reference, so that RunOnce can change the field as well as run the callback.
    /// </summary>
    public void RewardedBreakCallBack(bool withreward) => RunOnce(ref _rewardedOnWatched);
}

public sealed class YGAdsManager : PortalAdsManager
{
    public void RewardVideoEvent(int id) => _rewardedOnWatched?.Invoke();
}
