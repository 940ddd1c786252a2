/*
 * Shows one daily reward and passes its button's clicks to a DaylyRewardModel. Initialize fills
 * the cell and wires the button; EnabledDayly then picks one of three looks from the save and the
 * clock: available, claimed or unavailable. After a successful claim the cell redraws itself and
 * raises Claimed, which lets the owner redraw the other days.
 */
using Tovrask.Core.Saves;

namespace Tovrask.Progression.DailyRewards;

/// <summary>One day's cell: what it gives, and the button that claims it.</summary>
public sealed class DaylyRewardPrefab : Component
{
    private const float PetIconScale = 1.5f;

    private DataLoader _dataLoader = null!;
    private DaylyStreakElements? _streakElement;

    public event Action? Claimed;

    public required Label Title { get; init; }
    public required Label Count { get; init; }
    public required Label ButtonTitle { get; init; }
    public required Image Icon { get; init; }
    public required Button Button { get; init; }
    public required SceneObject ReadyMark { get; init; }
    public required SceneObject ClaimedMark { get; init; }
    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    public DaylyRewardConfig CurrentConfig { get; private set; } = null!;

    /// <param name="streakElement">None for a day beyond the line of the week.</param>
    public void Initialize(DaylyRewardConfig config, DaylyStreakElements? streakElement, Container container, int index, DataLoader dataLoader)
    {
        (CurrentConfig, _streakElement, _dataLoader) = (config, streakElement, dataLoader);
        (Title.Text, Count.Text, Icon.Sprite) = (config.RewardDayTitle, $"x{config.RewardCount}", config.RewardIcon);
        if (config.DaylyType == DaylyType.Pet)
            Icon.Owner.LocalScale = new Vector3(PetIconScale);

        streakElement?.Initialize(config.RewardIcon);
        // The model is built by hand, so its dependencies must be injected before the first click.
        var model = new DaylyRewardModel();
        container.Inject(model);
        // Each call of Initialize adds another click handler, so a cell should be initialized only
        // once.
        Button.Clicked += () => model.GetReward(config, this, ShowClaimed, index);
        EnabledDayly(config, index);

        void ShowClaimed()
        {
            EnabledDayly(config, index);
            Claimed?.Invoke();
        }
    }

    public void EnabledDayly(DaylyRewardConfig config, int index)
    {
        var isAvailable = config.IsAvailable(_dataLoader, index);
        // Available wins over picked: seven days after the first claim, day 0 still carries its
        // old picked flag but must offer a new round.
        var isClaimed = !isAvailable && config.IsPicked;
        // Only a claimed day blocks the button. An unavailable one still takes clicks, which
        // GetReward ignores.
        Button.Interactable = !isClaimed;
        ButtonTitle.Text = isAvailable ? "Available" : isClaimed ? "Claimed" : "Unavailable";
        Button.Image!.Color = isAvailable || isClaimed ? Color.White : new Color(1, 0, 0);
        ReadyMark.SetActive(isAvailable);
        ClaimedMark.SetActive(isClaimed);
        // The marker lights for a day that is open or already claimed, and goes dark for one still
        // to come.
        if (isAvailable || isClaimed)
            _streakElement?.TakeReward();
        else
            _streakElement?.ResetReward();
    }
}

/// <summary>A day's marker on the line of the week, lit once the day has come.</summary>
public sealed class DaylyStreakElements : Component
{
    public required SceneObject ActiveElement { get; init; }
    public required SceneObject DeactiveElement { get; init; }
    public Image? RewardIcon { get; init; }

    public void Initialize(Sprite? icon) => RewardIcon?.Sprite = icon;

    public void TakeReward() => Light(true);

    public void ResetReward() => Light(false);

    private void Light(bool isLit)
    {
        ActiveElement.SetActive(isLit);
        DeactiveElement.SetActive(!isLit);
    }
}
