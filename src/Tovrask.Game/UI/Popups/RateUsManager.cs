/*
 * Answers ShowRateUsEvent by opening the rating popup, wiring its stars and button, and saving
 * that it was shown. A star click repaints the stars, reports the index and, after a short delay,
 * either closes the popup or calls OnRateUs, which the rate button also calls. OnRateUs hands the
 * store review to a coroutine and closes the popup. The subscription made in the constructor lasts
 * until Dispose.
 */
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Core.Toolkit;
using Tovrask.Services.Analytics;
using Tovrask.Services.Reviews;

namespace Tovrask.UI.Popups;

/// <summary>Asks the player for stars, and takes a happy one on to the store's review.</summary>
public sealed class RateUsManager : IDisposable
{
    /// <summary>
    /// The last index that only closes the popup: 3 closes it, 4 goes on to OnRateUs.
    /// </summary>
    private const int HighestLukewarmStar = 3;
    private const float AdmireSeconds = 0.5f;

    private readonly PopupService _popupService;
    private readonly DataLoader _dataLoader;
    private readonly ICoroutineRunner _runner;
    private readonly PlatformService _platformService;
    private readonly IStoreReview _review;
    private readonly IDisposable _subscription;

    public RateUsManager(ISubscriber<ShowRateUsEvent> requests, PopupService popupService, DataLoader dataLoader,
        ICoroutineRunner runner, PlatformService platformService, IStoreReview review)
    {
        (_popupService, _dataLoader, _runner, _platformService, _review) = (popupService, dataLoader, runner, platformService, review);
        _subscription = requests.Subscribe(ShowRateUsEvent);
    }

    public void ShowRateUsEvent(ShowRateUsEvent message)
    {
        // With no popup the method leaves before the flag is saved, so RateUsTrigger may still ask
        // later.
        if (_popupService.GetPopup<RateUsPopup>(PopupType.RateUs, 500, toDestroyPrevious: true) is not { } popup)
            return;

        popup.RateButton.Clicked += OnRateUs;
        foreach (var star in popup.Stars)
        {
            star.SetState(false);
            star.Button.Clicked += () => OnStarClicked(popup, star.Index);
        }

        popup.OnClosed += () => message.ClosedCallback?.Invoke();
        // Saved on showing and not on rating, so a popup closed without an answer also counts for
        // RateUsTrigger.
        _dataLoader.Snapshot.ShowedRateUs = true;
        _dataLoader.Save(true);
    }

    public void OnRateUs()
    {
        if (_platformService.Platform is PlatformType.Amazon or PlatformType.Samsung)
            return;

        // The routine belongs to the injected runner, not to the popup that is closed next.
        _runner.StartRoutine(AndroidWriteReview());
        _popupService.CloseAllPopups<RateUsPopup>();
    }

    public IEnumerator<Wait> AndroidWriteReview()
    {
        var request = _review.RequestReviewFlow();
        yield return Wait.Until(() => request.IsCompleted);
        if (request.Result is not { Error: ReviewErrorCode.NoError, Info: { } info })
        {
            Log.Error(request.Result.Error.ToString());
            yield break;
        }

        var launch = _review.LaunchReviewFlow(info);
        yield return Wait.Until(() => launch.IsCompleted);
        if (launch.Result != ReviewErrorCode.NoError)
            Log.Info(launch.Result.ToString());
    }

    public void Dispose() => _subscription.Dispose();

    private void OnStarClicked(RateUsPopup popup, int index)
    {
        // Every star is set again, so clicking 2 after 4 clears 3 and 4.
        foreach (var star in popup.Stars)
            star.SetState(star.Index <= index);

        AnalyticsEventsHandler.SendRateUsStarClickEvent("rate_us_click_on_stars", index);
        popup.TweenDelay(AdmireSeconds, index > HighestLukewarmStar ? OnRateUs : popup.Close);
    }
}
