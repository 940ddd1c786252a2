namespace Tovrask.Engine.UI;

/// <summary>Places its active children, from the left and from the top, whenever they or their sizes change.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutContent
{
    public Edges Padding { get; init; }
    public Anchor ChildAlignment { get; init; } = Anchor.TopLeft;

    private protected List<UiRect> Cells { get; } = [];

    float ILayoutContent.PreferredSize(int axis)
    {
        GatherCells();
        return MeasureCells(axis) + Padding.Total[axis];
    }

    internal void Arrange(int axis)
    {
        GatherCells();
        ArrangeCells(axis);
    }

    private protected abstract float MeasureCells(int axis);

    private protected abstract void ArrangeCells(int axis);

    private protected float Room(int axis) => Rect.Size[axis] - Padding.Total[axis];

    /// <summary>Where something of a length starts, once it is aligned in the room.</summary>
    private protected float AlignedStart(int axis, float length) =>
        (Room(axis) - length) * (axis == Layout.Horizontal ? ChildAlignment.ToPoint().X : 1 - ChildAlignment.ToPoint().Y);

    /// <summary><paramref name="start"/> counts from the left or the top, inside the padding.</summary>
    private protected void Put(UiRect cell, int axis, float start, float length)
    {
        var size = cell.Size.WithElement(axis, length);
        cell.AnchorMin = cell.AnchorMax = Anchor.TopLeft.ToPoint();
        cell.SizeDelta = size;
        cell.AnchoredPosition = cell.AnchoredPosition.WithElement(axis, axis == Layout.Horizontal
            ? Padding.Left + start + length * cell.Pivot.X
            : -Padding.Top - start - length * (1 - cell.Pivot.Y));
    }

    private void GatherCells()
    {
        Cells.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            if (child.IsActiveSelf && child.Find<UiRect>() is { } cell)
                Cells.Add(cell);
        }
    }
}

/// <summary>A row or a column. Children keep their own size unless they, or the group, say otherwise.</summary>
public abstract class LinearLayoutGroup(int mainAxis) : LayoutGroup
{
    public float Spacing { get; init; }

    /// <summary>Labels and inner groups are given the size of their content.</summary>
    public bool FitsChildren { get; init; }

    /// <summary>In a row the children share the width equally; in a column each takes all of it.</summary>
    public bool ExpandsWidth { get; init; }

    public bool ExpandsHeight { get; init; }

    private protected override float MeasureCells(int axis)
    {
        var (sum, largest) = (0f, 0f);
        foreach (var cell in Cells)
        {
            var length = LengthOf(cell, axis);
            (sum, largest) = (sum + length, Math.Max(largest, length));
        }

        return axis == mainAxis ? sum + Spacing * Math.Max(Cells.Count - 1, 0) : largest;
    }

    private protected override void ArrangeCells(int axis)
    {
        if (axis == mainAxis)
        {
            LineUp(axis);
            return;
        }

        foreach (var cell in Cells)
        {
            var length = ShareOf(cell, axis) > 0 ? Room(axis) : LengthOf(cell, axis);
            Put(cell, axis, AlignedStart(axis, length), length);
        }
    }

    private void LineUp(int axis)
    {
        var shares = 0f;
        foreach (var cell in Cells)
            shares += ShareOf(cell, axis);

        var needed = MeasureCells(axis);
        var spare = shares > 0 ? Math.Max(Room(axis) - needed, 0) : 0;
        var start = AlignedStart(axis, needed + spare);
        foreach (var cell in Cells)
        {
            var length = LengthOf(cell, axis) + (spare > 0 ? spare * ShareOf(cell, axis) / shares : 0);
            Put(cell, axis, start, length);
            start += length + Spacing;
        }
    }

    private float ShareOf(UiRect cell, int axis)
    {
        if (Layout.FitsItself(cell, axis))
            return 0;

        var expands = axis == Layout.Horizontal ? ExpandsWidth : ExpandsHeight;
        return cell.Find<LayoutElement>()?.Flexible(axis) is > 0 and var share ? share : expands ? 1 : 0;
    }

    private float LengthOf(UiRect cell, int axis)
    {
        if ((FitsChildren || Layout.FitsItself(cell, axis)) && Layout.ContentSize(cell, axis) is { } content)
            return content;

        // A stretched child's present size is only what the last layout gave it.
        return ShareOf(cell, axis) > 0 ? 0 : cell.Size[axis];
    }
}

public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(Layout.Horizontal);

public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Layout.Vertical);

/// <summary>Cells of one size, row by row.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public required Vector2 CellSize { get; init; }
    public Vector2 Spacing { get; init; }

    /// <summary>For a grid that grows sideways: it takes as many columns as this many rows need. Without it, as many columns as fit.</summary>
    public int? Rows { get; init; }

    private int ColumnCount =>
        Math.Max((Cells.Count + Rows - 1) / Rows ?? (int)((Room(Layout.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)), 1);

    private protected override float MeasureCells(int axis)
    {
        var count = axis == Layout.Horizontal ? Math.Min(ColumnCount, Cells.Count) : (Cells.Count + ColumnCount - 1) / ColumnCount;
        return Math.Max(count * (CellSize + Spacing)[axis] - Spacing[axis], 0);
    }

    private protected override void ArrangeCells(int axis)
    {
        var (start, columns) = (AlignedStart(axis, MeasureCells(axis)), ColumnCount);
        for (var i = 0; i < Cells.Count; i++)
            Put(Cells[i], axis, start + (axis == Layout.Horizontal ? i % columns : i / columns) * (CellSize + Spacing)[axis], CellSize[axis]);
    }
}
