/*
 * Keeps the player's rank as an index into the rank list and fills the rebirth window from it. At
 * the start and at each refresh, UpdateRebirthConfig takes the index from the save and forces it
 * into the list's range. A click checks the power, raises the rank, empties the power and saves,
 * and only then publishes the messages and redraws. Opening the menu refreshes the whole window,
 * while power messages refresh just the power texts and the progress bar. The rank list has to be
 * filled before OnStart.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;
using Tovrask.Services.Analytics;
using Tovrask.UI.Windows;

namespace Tovrask.Progression.Rebirth;

/// <summary>A rank, and the power that it takes to reach it. The booster is only shown: what counts is the rank's place in the list.</summary>
public sealed record RebirthConfigs(int RebirthIndex, string RebirthRangName, float RebirthNeedPower, float RebirthBooster);

/// <summary>Trades all the player's power for the next rank, which multiplies the power of every punch.</summary>
public sealed class RebirthSystem : Component
{
    private const float BonusPerRank = 0.1f;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<RebirthEvent> _rebirthPublisher = null!;
    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _powerPublisher = null!;
    [Inject] private readonly IPublisher<UpdateRebirthHudEvent> _rankPublisher = null!;
    [Inject] private readonly ISubscriber<RebirthMenuOpenedEvent> _openings = null!;
    [Inject] private readonly ISubscriber<UpdatePowerHudEvent> _power = null!;

    /// <summary>
    /// Working copy of the saved index. It is 0 until UpdateRebirthConfig has run, and each refresh
    /// overwrites it from the save.
    /// </summary>
    private int _currentIndex;

    public required Label CurrentPower { get; init; }

    /// <summary>The power that is left after a rebirth.</summary>
    public required Label NeedPower { get; init; }

    public required Label CurrentBoost { get; init; }
    public required Label NeedBoost { get; init; }
    public required Label CurrentRangName { get; init; }
    public required Label NextRangName { get; init; }
    public required Label StrenghtProgressBarText { get; init; }
    public required Slider StrenghtProgressBar { get; init; }
    public required Button RebirthButton { get; init; }
    public List<RebirthConfigs> RebirthConfigList { get; init; } = [];

    public RebirthConfigs CurrentRang => RebirthConfigList[_currentIndex];

    /// <summary>None at the last rank.</summary>
    public RebirthConfigs? NextRang => _currentIndex + 1 < RebirthConfigList.Count ? RebirthConfigList[_currentIndex + 1] : null;

    /// <summary>
    /// At the last rank the needed power is null, and comparing with null gives false, so no
    /// further rebirth is possible. Power equal to the need is enough.
    /// </summary>
    public bool CanBeReborn => Skills.PlayerPower >= NextRang?.RebirthNeedPower;

    private SkillProgression Skills => _dataLoader.PlayerData.Skills;
    private RebirtProgression Progress => _dataLoader.PlayerData.RebirthProgress;

    /// <summary>
    /// Rank 0 gives 1, and rank 3 gives 3 * 0.1 + 1 = 1.3.
    /// </summary>
    public static float ModifierOf(int index) => index * BonusPerRank + 1;

    public float GetRebirthModifier()
    {
        // The formula gives 1 here too, so returning early only skips the log line.
        if (_currentIndex == 0)
            return 1;

        var modifier = ModifierOf(_currentIndex);
        Log.Info($"Rebirth modifier: {modifier}");
        return modifier;
    }

    public void AddConfigForEditor(RebirthConfigs rank) => RebirthConfigList.Add(rank);

    public void UpdateRebirthConfig()
    {
        // Clamp throws when its maximum is below its minimum, so the list needs at least one rank.
        // With 5 ranks, a saved 7 becomes 4 and a saved -1 becomes 0.
        _currentIndex = Math.Clamp(Progress.RebirthIndex, 0, RebirthConfigList.Count - 1);
        if (_currentIndex != Progress.RebirthIndex)
        {
            Log.Warn($"The save has rebirth rank {Progress.RebirthIndex}, which is unknown. It is now {_currentIndex}.");
            RecordRank();
        }

        _rankPublisher.Publish(new UpdateRebirthHudEvent { rebirth = _currentIndex });
        // Only the existence of a next rank counts here. The power is checked on the click.
        RebirthButton.Enabled = NextRang is not null;
    }

    public void OnRebirthButtonClick()
    {
        if (!CanBeReborn)
            return;

        _currentIndex++;
        // Has to come before UpdateInfo, which reads the index back from the save and would
        // otherwise undo the step up.
        RecordRank();
        Skills.SetPlayerPower(0);
        _dataLoader.Save(true);

        _rankPublisher.Publish(new UpdateRebirthHudEvent { rebirth = _currentIndex });
        _rebirthPublisher.Publish(new RebirthEvent { RebirthIndex = _currentIndex, RebirthRang = CurrentRang.RebirthRangName });
        _powerPublisher.Publish(new UpdatePowerHudEvent { power = 0 });
        UpdateInfo();
        AnalyticsEventsHandler.RebirthLevelUp(CurrentRang.RebirthRangName, _currentIndex);
    }

    public void OnOpenedRebirthMenu(RebirthMenuOpenedEvent message) => UpdateInfo();

    public void UpdateInfo()
    {
        UpdateRebirthConfig();
        if (NextRang is not { } next)
        {
            Log.Info("The last rebirth rank has been reached.");
            return;
        }

        (CurrentRangName.Text, NextRangName.Text) = (CurrentRang.RebirthRangName, next.RebirthRangName);
        (CurrentBoost.Text, NeedBoost.Text) = ($"{CurrentRang.RebirthBooster}", $"{next.RebirthBooster}");
        NeedPower.Text = "0";
        ShowPower();
    }

    protected override void OnStart()
    {
        UpdateRebirthConfig();
        RebirthButton.Clicked += OnRebirthButtonClick;
        Listen(_openings, OnOpenedRebirthMenu);

        // The automatic attack goes on behind the open window.
        Listen(_power, _ => ShowPower());
    }

    /// <summary>
    /// Index, name and booster change together. It does not call Save itself: the click does that
    /// once the power is zero too.
    /// </summary>
    private void RecordRank() =>
        (Progress.RebirthIndex, Progress.RebirthRang, Progress.RebirthBoost) = (_currentIndex, CurrentRang.RebirthRangName, CurrentRang.RebirthBooster);

    private void ShowPower()
    {
        // Power messages can still arrive at the last rank, which has no target to show.
        if (NextRang is not { } next)
            return;

        // Whole numbers: a float's own text turns to powers of ten from ten million on.
        CurrentPower.Text = $"{Skills.PlayerPower:0}";
        StrenghtProgressBarText.Text = $"{Skills.PlayerPower:0}/{next.RebirthNeedPower:0} Strenght";
        (StrenghtProgressBar.MaxValue, StrenghtProgressBar.Value) = (next.RebirthNeedPower, Skills.PlayerPower);
    }
}
