using Tovrask.Services.Ads;

namespace Tovrask.Services.Interstitials;

/// <summary>Shows the interstitials that pass the ads manager's gate, and has a countdown that can announce one.</summary>
public sealed class CoffeeBreak : Component
{
    private const float SecondsBeforeCountdown = 1;
    private const float FadeSeconds = 0.1f;
    private const float SecondsPerLine = 0.8f;

    private static readonly string[] Lines = ["Ad in 3..", "Ad in 2..", "Ad in 1..", "Showing ad.."];

    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly SDKConfig _config = null!;
    [Inject] private readonly ISubscriber<ShowInterstitialAdWithCountdownEvent> _requests = null!;

    /// <summary>The terms for the countdown's lines, once they are translated. The lines are in English for now.</summary>
    public string AdInLocalizationPath { get; init; } = "UI/AdIn";

    /// <inheritdoc cref="AdInLocalizationPath"/>
    public string ShowingAdLocalizationPath { get; init; } = "UI/ShowingAd";

    /// <summary>The overlay, on an object of its own.</summary>
    public required CanvasGroup CanvasGroup { get; init; }

    public required Label Label { get; init; }

    /// <summary>Whether the countdown should announce the ads that pass the gate. They come at once for now.</summary>
    public bool UseCountdown { get; init; }

    /// <summary>A third of the coffee time, from the start on.</summary>
    public float Cooldown { get; private set; }

    public void ShowInterstitialAd() => _adsManager.ShowInterstitialAd(AdContext.CoffeeTime);

    public IEnumerator<Wait> ShowInterstitialAdCoroutine()
    {
        yield return Wait.Seconds(SecondsBeforeCountdown);
        ResetValues();
        CanvasGroup.TweenFade(1, FadeSeconds);
        StartRoutine(UpdateTextCoroutine());
    }

    public IEnumerator<Wait> UpdateTextCoroutine()
    {
        yield return Wait.Seconds(FadeSeconds);
        foreach (var line in Lines)
        {
            Label.Text = line;
            yield return Wait.Seconds(SecondsPerLine);
        }

        ShowInterstitialAd();
        yield return Wait.Seconds(SecondsPerLine);
        CanvasGroup.Owner.SetActive(false);
    }

    public void ResetValues()
    {
        CanvasGroup.Owner.SetActive(true);
        (CanvasGroup.Alpha, Label.Text) = (0, Lines[0]);
    }

    protected override void OnCreate() => Listen(_requests, _ =>
    {
        if (_adsManager.IsAdReady(AdType.Interstitial))
            ShowInterstitialAd();
    });

    protected override void OnStart() => Cooldown = _config.CoffeeBreakTime / 3;
}
