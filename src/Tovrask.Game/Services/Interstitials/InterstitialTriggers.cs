using Tovrask.Services.Ads;
using Tovrask.Services.RemoteValues;

namespace Tovrask.Services.Interstitials;

/// <summary>Shows an interstitial after every coffee time that the player spends in its scene.</summary>
public sealed class CoffeeTimeShower : Component
{
    private const float SecondsForRemoteValues = 1;

    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly SDKConfig _sdkConfig = null!;

    public int CoffeBreakTime { get; private set; }

    public void SetDefaultCoffeTimeValue() => CoffeBreakTime = (int)_sdkConfig.CoffeeBreakTime;

    public void ApplyRemoteCoffeTimeShover()
    {
        if (GameAnalyticsRemoteConfigHandler.IsLoaded)
            CoffeBreakTime = GameAnalyticsRemoteConfigHandler.coffeeTime;
    }

    protected override void OnStart() => StartRoutine(ShowRegularly());

    private IEnumerator<Wait> ShowRegularly()
    {
        SetDefaultCoffeTimeValue();
        yield return Wait.Seconds(SecondsForRemoteValues);
        ApplyRemoteCoffeTimeShover();
        while (true)
        {
            yield return Wait.Seconds(CoffeBreakTime);
            _adsManager.ShowInterstitialAd(AdContext.CoffeeTime);
        }
    }
}

/// <summary>
/// Shows an interstitial to a player who has touched nothing for a while, and no other until some interstitial has closed. A key
/// held down counts as a finger on the screen: someone walking with W is playing.
/// </summary>
public sealed class IdleAdTrigger : Component
{
    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly IAdMediation _mediation = null!;

    private double _startTime;
    private bool _showed;

    public float AfkTimer { get; init; } = 30;

    public IEnumerator<Wait> StartTryShowInterstitial()
    {
        _adsManager.ShowInterstitialAd(AdContext.Idle);
        yield break;
    }

    protected override void OnStart()
    {
        Arm();
        _mediation.Interstitial.Hidden += Arm;
        Lifetime.Add(() => _mediation.Interstitial.Hidden -= Arm);
    }

    protected override void OnFrame()
    {
        if (_showed)
            return;

        if (Input.Touches.Count > 0 || Input.AnyHeld)
        {
            Arm();
        }
        else if (Time.Seconds > _startTime + AfkTimer)
        {
            _showed = true;
            StartRoutine(StartTryShowInterstitial());
        }
    }

    private void Arm() => (_showed, _startTime) = (false, Time.Seconds);
}
