namespace Tovrask.Engine.UI;

/// <summary>The running screen canvases: keeps them laid out, feeds them pointers, and hands them to a renderer.</summary>
public sealed class UiWorld(IFont? font, Func<string, Sprite?> findTextSprite)
{
    /// <summary>A layout that feeds on its own result is given up for this frame after so many rounds.</summary>
    private const int MostLayoutRounds = 8;

    private readonly List<Canvas> _canvases = [];
    private readonly Queue<UiRect> _awaitingLayout = new();

    public UiRaycaster Raycaster => field ??= new UiRaycaster(this);
    public EventSystem Events => field ??= new EventSystem(Raycaster);

    /// <summary>From back to front.</summary>
    internal IReadOnlyList<Canvas> Canvases => _canvases;

    internal IFont Font => font ?? throw new InvalidOperationException("The game's definition has no font.");
    internal Func<string, Sprite?> FindTextSprite => findTextSprite;
    internal UiPainter Painter { get; } = new();

    /// <summary>Empties the list and fills it with the screen's widgets, in pixels from the bottom left.</summary>
    public void Collect(DrawList list)
    {
        Settle();
        list.Reset(null);
        foreach (var canvas in _canvases)
            Painter.PaintOnScreen(canvas.Owner, list);
    }

    /// <summary>Brings every layout up to date now, for whoever needs sizes or positions before the frame is drawn.</summary>
    public void Settle()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].FitScreen();

            // An insertion sort: it keeps equals in order and costs nothing while no order changes.
            for (var j = i; j > 0 && _canvases[j].SortOrder < _canvases[j - 1].SortOrder; j--)
                (_canvases[j], _canvases[j - 1]) = (_canvases[j - 1], _canvases[j]);
        }

        for (var round = 0; round < MostLayoutRounds && _awaitingLayout.Count > 0; round++)
        {
            for (var left = _awaitingLayout.Count; left > 0; left--)
            {
                var root = _awaitingLayout.Dequeue();
                root.IsAwaitingLayout = false;
                if (root.IsRunning)
                    Guard.Run(root, Layout.Rebuild);
            }
        }
    }

    internal void LayOutLater(UiRect root)
    {
        if (root.IsAwaitingLayout)
            return;

        root.IsAwaitingLayout = true;
        _awaitingLayout.Enqueue(root);
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);
}
