namespace Tovrask.Progression.Gear;

/// <summary>A glove or a trail: something that is bought once and makes its wearer faster.</summary>
public abstract record GearData(int Index, string Name, int Price, Sprite Icon, float Speed)
{
    public bool Equip { get; set; }
    public bool IsBuyed { get; set; }
}

/// <summary>Shows a kind of gear on the player.</summary>
public interface IGearPlayerView<in TData>
{
    /// <param name="worn">None takes it off.</param>
    void Show(TData? worn);
}

/// <summary>The cells of one shop, of which at most one is worn.</summary>
public abstract class GearModel<TData> : Component where TData : GearData
{
    private readonly List<GearCell<TData>> _cells = [];
    private IGearPlayerView<TData>? _playerView;

    public required Label InfoBox { get; init; }
    public required IReadOnlyList<TData> ConfigCollection { get; init; }

    public IReadOnlyList<GearCell<TData>> Cells => _cells;

    /// <summary>The saved indices.</summary>
    public abstract IReadOnlyList<int> Bought { get; }

    public bool Sells(int index) => ConfigCollection.Any(entry => entry.Index == index);

    public void SetPlayerView(IGearPlayerView<TData> view) => _playerView = view;

    public void UpdateView(bool isEquipped) => _playerView?.Show(isEquipped ? _cells.Find(cell => cell.GetConfig().Equip)?.GetConfig() : null);

    internal void Add(GearCell<TData> cell) => _cells.Add(cell);

    internal void UnequipAll()
    {
        foreach (var cell in _cells.Where(cell => cell.GetConfig().IsBuyed))
            cell.Unequip();
    }

    internal void DeactivateAll() => _cells.ForEach(cell => cell.DeactiveCell());
}

/// <summary>Fills a shop with a cell for each entry.</summary>
public abstract class GearView<TData> : Component where TData : GearData
{
    public required UiRect Content { get; init; }
    public required Template CellTemplate { get; init; }
    public required GearModel<TData> Model { get; init; }

    protected void Build(IEnumerable<TData> entries)
    {
        foreach (var index in Model.Bought.Where(index => !Model.Sells(index)))
            Log.Warn($"The save has {typeof(TData).Name} {index}, which is unknown.");

        foreach (var entry in entries)
        {
            var cell = CellTemplate.Instantiate(Content.Owner).Get<GearCell<TData>>();
            cell.Owner.Name = entry.Name;
            Model.Add(cell);
            cell.Initialize(entry, Model);
        }
    }
}
