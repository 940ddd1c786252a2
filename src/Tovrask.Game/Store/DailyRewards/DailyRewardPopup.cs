/*
 * Shows the reward schedule as cards and turns clicks into claims on DailyRewardService. OnStart
 * builds the cards and sets their states, and OnFrame then runs the countdown, which refreshes the
 * states when the wait ends. Every enabling holds back clicks for a short time. A click on the due
 * card, on the background or on the double button, the last by way of an ad, ends in
 * ClaimAndClose.
 */
using Tovrask.Core.Saves;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Presenters;
using Tovrask.UI.Buttons;
using Tovrask.UI.Popups;

namespace Tovrask.Store.DailyRewards;

/// <summary>The schedule as a row of day cards. However it is dismissed, a reward that is due is claimed.</summary>
public sealed class DailyRewardPopup : BasePopup
{
    /// <summary>It opens unasked, so a click that was meant for the menu must not claim anything.</summary>
    private const float InteractionDelay = 2;

    [Inject] private readonly CardFactory _cardFactory = null!;
    [Inject] private readonly Inventory _inventory = null!;

    /// <summary>
    /// Each card keeps its index in the schedule, because a day whose card could not be created is
    /// skipped and positions in this list may then differ.
    /// </summary>
    private readonly List<(int Index, DailyRewardCard Card)> _rewardCards = [];
    private DailyRewardService _dailyRewardService = null!;
    private bool _isInteractionEnabled;
    /// <summary>
    /// The whole seconds last written to the timer; null when there is no wait, and also before the
    /// first update.
    /// </summary>
    private long? _shownSeconds;

    public required SceneObject RewardsContainer { get; init; }
    public required BaseButton DoubleRewardButton { get; init; }
    public required Label DoubleRewardButtonText { get; init; }
    public required Label TimerText { get; init; }
    public required BaseButton RaycastBackground { get; init; }
    public string DailyrewardsX2bonus { get; init; } = "DailyRewards/X2Bonus";
    public string DailyrewardsRewardavailable { get; init; } = "DailyRewards/RewardAvailable";
    public SceneObject? WhileAvailable { get; init; }
    public SceneObject? WhileWaiting { get; init; }

    /// <summary>The buttons, which are faded until they work.</summary>
    public CanvasGroup? Controls { get; init; }

    private bool CanClaim => _isInteractionEnabled && _dailyRewardService.IsRewardAvailable();
    /// <summary>
    /// CurrentDay counts from 1 and the schedule from 0, so day 1 has index 0.
    /// </summary>
    private int CurrentIndex => _dailyRewardService.GetProgress().CurrentDay - 1;

    [Inject]
    public void Construct(DailyRewardService dailyRewardService) => _dailyRewardService = dailyRewardService;

    public void FillRewards()
    {
        // Lets the method run again without leaving the old cards in the row.
        _rewardCards.ForEach(day => day.Card.Owner.Destroy());
        _rewardCards.Clear();

        // This may replace a schedule that the day has run past, so it comes before the schedule is read.
        _dailyRewardService.GetCurrentReward();
        foreach (var (index, reward) in _dailyRewardService.GetProgress().CurrentRewardsSchedule.Index())
        {
            var data = CreateRewardCardData(reward);
            var size = reward.dailyRewardType == DailyRewardType.Special ? ShopCardSize.DailyRewardSpecial : ShopCardSize.Portrait;
            var entry = new ShopElementConfig(size, data) { ShopCardRareness = ShopCardRareness.Common };
            if (_cardFactory.Create(entry, RewardsContainer, CardPlacement.DailyReward) is not DailyRewardCard card)
                continue;

            _rewardCards.Add((index, card));
            card.Owner.Name = $"Day{index + 1}";
            // The entry kept only the reward item, so the card gets the full data here, with the
            // item definitions it needs for names and icons.
            card.SetData(data, null, CardPlacement.DailyReward);
            // The loop variable is new on each turn, so every handler keeps the index of its own
            // day.
            card.BaseButton?.OnClick += () => OnRewardCardClicked(index);
        }
    }

    public DailyRewardCardData CreateRewardCardData(DailyRewardItem reward)
    {
        var data = new DailyRewardCardData { RewardItem = reward };
        // A coin day loops over nothing. For an item day, a GUID that cannot be read or found is
        // logged and skipped, so ItemDatas can be shorter than itemGuids or even empty.
        foreach (var text in reward.rewardType == RewardType.Items ? reward.itemGuids : [])
        {
            if (!Guid.TryParse(text, out var guid))
                Log.Error("Неверный формат GUID: " + text);
            else if (_inventory.GetScriptableByScriptableGUID(guid) is { } definition)
                data.ItemDatas.Add(definition);
            else
                Log.Error("ItemScriptableData с GUID " + text + " не найден в инвентаре.");
        }

        return data;
    }

    public void UpdateUI()
    {
        var isAvailable = _dailyRewardService.IsRewardAvailable();
        WhileAvailable?.SetActive(isAvailable);
        WhileWaiting?.SetActive(!isAvailable);
        foreach (var (index, card) in _rewardCards)
        {
            // With CurrentDay at 3, CurrentIndex is 2: indexes 0 and 1 are claimed, 2 is due or
            // waiting, and 3 onwards are locked.
            if (index < CurrentIndex)
                card.SetClaimed();
            else if (index == CurrentIndex)
                card.SetAvailable(isAvailable);
            else
                card.SetLocked();
        }
    }

    public void UpdateTime()
    {
        var left = _dailyRewardService.GetTimeUntilNextReward();
        // Null means that the wait is over, which is not the same as 0: with 0.4 seconds left this
        // is 0 and the timer still reads 00:00:00.
        long? seconds = left > TimeSpan.Zero ? (long)left.TotalSeconds : null;
        // Called every frame, but the label is written only when the whole second changes.
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        TimerText.Text = seconds is null ? "" : left.ToString(@"hh\:mm\:ss");
        // The wait has just run out, so the current day must change from waiting to due while the
        // popup is open.
        if (seconds is null)
            UpdateUI();
    }

    public void OnRewardCardClicked(int index)
    {
        // Only the card of the current day reacts; claimed and locked ones ignore the click.
        if (CanClaim && index == CurrentIndex)
            ClaimAndClose(isDoubleReward: false);
    }

    public void OnDoubleRewardButtonClicked()
    {
        // Nothing is claimed yet: the doubled claim happens in the callback, once the ad has been
        // watched.
        if (CanClaim)
            _dailyRewardService.ShowRewardedAd(() => ClaimAndClose(isDoubleReward: true));
    }

    public void OnBackgroundClicked()
    {
        // Does not ask whether a reward is due, so the background also closes the popup while the
        // player is still waiting.
        if (_isInteractionEnabled)
            ClaimAndClose(isDoubleReward: false);
    }

    public void EnableInteractionAfterDelay() => SetInteraction(true);

    protected override void OnEnable() => StartRoutine(HoldInteraction());

    protected override void OnStart()
    {
        // Must come before UpdateUI, which goes through the cards made here and reads a CurrentDay
        // that filling may have set back to 1.
        FillRewards();
        UpdateUI();
        TimerText.Text = "";
        DoubleRewardButtonText.Text = Localization.Get(DailyrewardsX2bonus);
        DoubleRewardButton.OnClick += OnDoubleRewardButtonClicked;
        RaycastBackground.OnClick += OnBackgroundClicked;
        Lifetime.Add(() => RaycastBackground.OnClick -= OnBackgroundClicked);
    }

    protected override void OnFrame() => UpdateTime();

    private IEnumerator<Wait> HoldInteraction()
    {
        // Runs before the first wait, so clicks are refused from the start of each enabling.
        SetInteraction(false);
        yield return Wait.RealSeconds(InteractionDelay);
        EnableInteractionAfterDelay();
    }

    private void SetInteraction(bool isEnabled)
    {
        // This flag is what blocks claims, as the click handlers check it. The alpha only changes
        // how the controls look.
        _isInteractionEnabled = isEnabled;
        Controls?.Alpha = isEnabled ? 1 : 0.4f;
    }

    // Asks again because an ad may pay late, when the day has been claimed without it.
    private void ClaimAndClose(bool isDoubleReward)
    {
        if (_dailyRewardService.IsRewardAvailable())
            _dailyRewardService.ClaimReward(isDoubleReward);

        // Closes whether or not anything was claimed.
        Close();
    }
}
