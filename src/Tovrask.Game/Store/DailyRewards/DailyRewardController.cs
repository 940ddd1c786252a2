/*
 * Decides when the daily reward popup opens by itself, and lets a button open it at will. Once the
 * remote configuration is loaded, CheckAndShowDailyReward runs and either shows the popup or
 * subscribes to the one event it still lacks: a loaded ad or a change of game state. The handlers
 * for those events remove themselves through StopWaiting before going on.
 */
using Tovrask.Core.Scenes;
using Tovrask.Services.Ads;
using Tovrask.Services.RemoteValues;
using Tovrask.UI.Popups;

namespace Tovrask.Store.DailyRewards;

/// <summary>Opens the popup once there is a reward to claim, an ad to double it, and the player is in the main menu.</summary>
public sealed class DailyRewardController : Component
{
    [Inject] private readonly DailyRewardService _dailyRewardService = null!;
    [Inject] private readonly PopupService _popupService = null!;
    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly GameStateManager _gameStateManager = null!;

    public void CheckAndShowDailyReward()
    {
        // Nothing is subscribed in this case, so a reward that falls due later needs another call
        // to open the popup.
        if (!_dailyRewardService.IsRewardAvailable())
            return;

        // Clears earlier subscriptions, so repeated calls never stack handlers and at most one
        // event is awaited.
        StopWaiting();
        if (!_adsManager.IsRewardedAdLoaded())
            _adsManager.RewardedAdLoadedEvent += OnRewardedAdLoaded;
        else if (_gameStateManager.StateMachine.CurrentState == GameState.MainMenu)
            ShowDailyRewardPopup();
        else
            _gameStateManager.StateMachine.OnStateChanged += OnGameStateChanged;
    }

    public void ShowDailyRewardPopup() => _popupService.GetPopup<DailyRewardPopup>(PopupType.DailyReward);

    protected override void OnStart() => StartRoutine(CheckWhenConfigured());

    protected override void OnDestroy() => StopWaiting();

    private IEnumerator<Wait> CheckWhenConfigured()
    {
        yield return Wait.Until(() => GameAnalyticsRemoteConfigHandler.IsLoaded);
        CheckAndShowDailyReward();
    }

    private void OnRewardedAdLoaded()
    {
        StopWaiting();
        // Runs the whole check again, since the player may have left the menu meanwhile. In that
        // case the wait goes on for the main menu.
        CheckAndShowDailyReward();
    }

    private void OnGameStateChanged(GameState state)
    {
        // Returns while still subscribed, so the next return to the main menu is tried again.
        if (state != GameState.MainMenu || !_dailyRewardService.IsRewardAvailable() || !_adsManager.IsRewardedAdLoaded())
            return;

        StopWaiting();
        ShowDailyRewardPopup();
    }

    private void StopWaiting()
    {
        // Removing a handler that was not added does nothing in C#, so there is no need to track
        // which of the two is active.
        _adsManager.RewardedAdLoadedEvent -= OnRewardedAdLoaded;
        _gameStateManager.StateMachine.OnStateChanged -= OnGameStateChanged;
    }
}

/// <summary>Makes the button on its object open the popup, ad or no ad, and badges it while a reward waits.</summary>
public sealed class DailyRewardButton : Component
{
    [Inject] private readonly DailyRewardService _dailyRewardService = null!;

    public required DailyRewardController Controller { get; init; }
    public required SceneObject Badge { get; init; }

    protected override void OnCreate() => Get<Button>().Clicked += Controller.ShowDailyRewardPopup;

    /// <summary>
    /// Asked every frame, so the badge appears when the wait runs out and goes after a claim
    /// without any event.
    /// </summary>
    protected override void OnFrame() => Badge.SetActive(_dailyRewardService.IsRewardAvailable());
}
