/*
 * Builds the daily window from the current reward collection and keeps its cells up to date.
 * OnStart picks the collection, subscribes and builds the cells. Opening the menu or claiming a
 * day then runs Redraw, which refreshes the same cells in place, while a newly opened zone only
 * swaps the collection that the next build will use.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Zones;
using Tovrask.UI.Windows;

namespace Tovrask.Progression.DailyRewards;

/// <summary>Fills the daily window with a cell for each day.</summary>
public sealed class DaylyRewardView : Component
{
    [Inject] private readonly ISubscriber<NextLocationOpenedEvent> _openedZones = null!;
    [Inject] private readonly ISubscriber<DaylyMenuOpenedEvent> _openings = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly Container _container = null!;

    private readonly List<DaylyRewardPrefab> _cells = [];
    private DaylyRewardCollection? _currentCollection;

    public required IReadOnlyList<DaylyStreakElements> DaylyStreakElements { get; init; }
    public required Template CellTemplate { get; init; }
    public required SceneObject CellContent { get; init; }
    public DaylyRewardCollection? StartCollection { get; init; }

    public IReadOnlyList<DaylyRewardPrefab> Cells => _cells;

    public void InitializeDaylyRewardWindow()
    {
        // Without a collection the cells already there are left alone.
        if (_currentCollection is not { DaylyRewardConfigs: var days })
            return;

        _cells.ForEach(cell => cell.Owner.Destroy());
        _cells.Clear();
        var record = _dataLoader.PlayerData.DaylyTimeSave;
        // The record is prepared for this number of days before any cell reads it.
        record.InitializeFirstSession(days.Count);
        // Saves only when catching up with the clock reports a change.
        if (record.CatchUpWith(Time.UtcNow))
            _dataLoader.Save(true);
        foreach (var (index, day) in days.Index())
        {
            if (!record.Has(index))
            {
                Log.Warn($"Daily reward {index} is missing from the save, and counts as not picked.");
                record.ResetDayly(index);
            }

            // Initialize writes the id and picked flag into the config, so each cell works on a
            // copy and the zone's collection stays unmarked.
            var config = LoadConfig(day);
            var cell = CellTemplate.Instantiate(CellContent).Get<DaylyRewardPrefab>();
            cell.Owner.Name = $"Day{index + 1}";
            config.Initialize(index, _dataLoader);
            // There may be fewer markers than days; a day past the last marker gets null.
            cell.Initialize(config, DaylyStreakElements.ElementAtOrDefault(index), _container, index, _dataLoader);
            cell.Claimed += Redraw;
            _cells.Add(cell);
        }
    }

    /// <summary>A copy for one cell to mark.</summary>
    public DaylyRewardConfig LoadConfig(DaylyRewardConfig config) => new()
    {
        DaylyType = config.DaylyType,
        PetData = config.PetData,
        RewardCount = config.RewardCount,
        RewardDayTitle = config.RewardDayTitle,
        RewardIcon = config.RewardIcon,
        PotionTime = config.PotionTime,
        PotionPower = config.PotionPower,
    };

    /// <summary>The new rewards show when the window is next built.</summary>
    public void OnChangeLocation(NextLocationOpenedEvent message) => _currentCollection = message.OpenedLevel.ZoneDaylyCollection;

    protected override void OnStart()
    {
        // Keeps a collection that OnChangeLocation has already set.
        _currentCollection ??= StartCollection;
        Listen(_openedZones, OnChangeLocation);
        Listen(_openings, _ => Redraw());
        InitializeDaylyRewardWindow();
    }

    /// <summary>A day may come in the middle of play, and a new round changes every cell.</summary>
    private void Redraw()
    {
        foreach (var (index, cell) in _cells.Index())
        {
            // The flag must be read again before drawing. When day 0 starts a new round, the cell
            // of day 3 still holds last round's picked flag and would otherwise show "Claimed"
            // while not yet available.
            cell.CurrentConfig.Initialize(index, _dataLoader);
            cell.EnabledDayly(cell.CurrentConfig, index);
        }
    }
}
