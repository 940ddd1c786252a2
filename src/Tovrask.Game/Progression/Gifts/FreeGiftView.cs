/*
 * Builds a cell for each gift of the current collection and refreshes them all from one endless
 * routine. OnStart picks the collection, listens for newly opened zones, builds the window and
 * then starts ticking, so the first tick finds the cells in place. FreeGiftController calls back
 * into this view after a pick to ask whether all are picked and, if so, to restart them. The gifts
 * hold the state; the cells only display it.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Progression.Gifts;

/// <summary>Fills the gifts' window, and keeps its countdowns up to date once a second.</summary>
public sealed class FreeGiftView : Component
{
    [Inject] private readonly ISubscriber<NextLocationOpenedEvent> _openedZones = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly Container _container = null!;

    private readonly List<FreeGiftPrefab> _cells = [];
    private FreeGiftCollection? _currentCollection;

    public required Template GiftPrefab { get; init; }
    public required SceneObject GiftContent { get; init; }

    /// <summary>By <see cref="GiftRare"/>.</summary>
    public required IReadOnlyList<Sprite> GiftRareSprites { get; init; }

    public required Label TimeToUnlock { get; init; }
    public FreeGiftCollection? StartCollection { get; init; }

    public IReadOnlyList<FreeGiftPrefab> Cells => _cells;

    public void InitializeGiftWindow()
    {
        if (_currentCollection is null)
            return;

        foreach (var child in GiftContent.Children)
            child.Destroy();

        // The old cells were just destroyed, so the tick must not find them in the list.
        _cells.Clear();
        // Comes before the gifts are initialized, because they check their saved starts against
        // this same record.
        if (_dataLoader.PlayerData.GiftTimeSave.CatchUpWith(Time.UtcNow))
            _dataLoader.Save(true);

        // The id is the gift's position in the collection and also the key of its saved time, so
        // reordering the gifts hands their times to one another.
        foreach (var (id, gift) in _currentCollection.FreeMinutsGiftData.Index())
        {
            gift.Initialize(id, _dataLoader);
            var cell = GiftPrefab.Instantiate(GiftContent).Get<FreeGiftPrefab>();
            cell.Owner.Name = $"Gift{id + 1}";
            cell.Initialize(gift, GiftRareSprites[(int)gift.GiftRare], _container, this);
            _cells.Add(cell);
        }
    }

    /// <summary>
    /// Also true when there are no cells, in which case the label reads "All picked!".
    /// </summary>
    public bool AreAllGiftsPicked() => _cells.TrueForAll(cell => cell.GetGift().IsPicked);

    public void RestartAllTimers()
    {
        foreach (var cell in _cells)
        {
            // The timer goes first, since ResetGift displays whatever time remains.
            cell.GetGift().RestartTimer(_dataLoader);
            cell.ResetGift();
        }
    }

    /// <summary>The new gifts show when the window is next built.</summary>
    public void OnChangeLocation(NextLocationOpenedEvent message) => _currentCollection = message.OpenedLevel.ZoneGiftCollection;

    protected override void OnStart()
    {
        // A collection that was set before the start is kept.
        _currentCollection ??= StartCollection;
        Listen(_openedZones, OnChangeLocation);
        InitializeGiftWindow();
        StartRoutine(TickEverySecond());
    }

    private IEnumerator<Wait> TickEverySecond()
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// The label shows the shortest countdown still running and leaves out ready and picked gifts.
    /// With 90, 30 and 0 seconds left it reads "00:30", although the third gift can be taken;
    /// "Available!" appears only when none is counting and at least one is unpicked.
    /// </summary>
    private void Tick()
    {
        int? shortest = null;
        foreach (var cell in _cells)
        {
            if (cell.GetGift().IsPicked)
            {
                cell.MarkAsPicked();
                continue;
            }

            var remaining = cell.GetGift().RemainingTime();
            cell.UpdateGiftTime(remaining);
            cell.SetAvailability(remaining == 0);
            if (remaining > 0)
                shortest = Math.Min(remaining, shortest ?? remaining);
        }

        TimeToUnlock.Text = shortest is { } seconds ? $"<color=white>{FreeGiftPrefab.Clock(seconds)}</color>"
            : AreAllGiftsPicked() ? "All picked!"
            : FreeGiftPrefab.AvailableText;
    }
}
