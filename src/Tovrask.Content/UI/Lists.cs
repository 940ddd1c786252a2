/*
 * Builds layout containers under any component and hands back the rectangle or scroll view that
 * takes the cells. The plain row, column and grid each make one child that carries a layout group.
 * The scrolling variants pass their layout group to AddScroll, which nests a well, a masked
 * viewport and a content rectangle that grows with its cells.
 */
namespace Tovrask.Content.UI;

/// <summary>Rows, columns and grids, and the lists that scroll them. The children of a row or column need a size.</summary>
public static class Lists
{
    /// <summary>Room for the badges and the swell of the outer cells, which the mask would cut off.</summary>
    private static readonly Edges ScrollPadding = new(18);

    extension(Component parent)
    {
        public UiRect AddRow(string name, float spacing = 16, Anchor alignment = Anchor.Center) =>
            parent.Add(name, new HorizontalLayoutGroup { Spacing = spacing, ChildAlignment = alignment }).Rect;

        public UiRect AddColumn(string name, float spacing = 16, Anchor alignment = Anchor.Center) =>
            parent.Add(name, new VerticalLayoutGroup { Spacing = spacing, ChildAlignment = alignment }).Rect;

        public UiRect AddGrid(string name, float cellWidth, float cellHeight, float spacing = 16) => parent.Add(name, new GridLayoutGroup
        {
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(spacing),
            ChildAlignment = Anchor.Center,
        }).Rect;

        /// <summary>Cells go into the view's <see cref="ScrollView.Content"/>.</summary>
        public ScrollView AddScrollGrid(string name, float cellWidth, float cellHeight, float spacing = 16) => parent.AddScroll(name, new GridLayoutGroup
        {
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(spacing),
            Padding = ScrollPadding,
            ChildAlignment = Anchor.Top,
        });

        /// <inheritdoc cref="AddScrollGrid"/>
        public ScrollView AddScrollColumn(string name, float spacing = 16) =>
            parent.AddScroll(name, new VerticalLayoutGroup { Spacing = spacing, Padding = ScrollPadding, ExpandsWidth = true });

        /// <inheritdoc cref="AddScrollGrid"/>
        public ScrollView AddScrollRow(string name, float spacing = 16) =>
            parent.AddScroll(name, new HorizontalLayoutGroup { Spacing = spacing, Padding = ScrollPadding, ChildAlignment = Anchor.Left });

        private ScrollView AddScroll(string name, LayoutGroup layout)
        {
            // The layout group's type settles the direction: a horizontal group scrolls sideways,
            // while columns and grids scroll up and down.
            var sideways = layout is HorizontalLayoutGroup;
            var view = parent.AddWell(name);
            var content = view.Add("Viewport", new RectMask()).Fill(4).Add("Content", layout).Rect;
            // Fits the content to its cells only along the scrolling axis; across it, the anchors
            // set below keep it to the viewport.
            content.With(new ContentFitter { FitsWidth = sideways, FitsHeight = !sideways });
            // The content has to grow away from the edge where the list begins. Span puts the
            // pivot in the middle, so the left pivot must be set after it; Across already puts the
            // pivot on the top edge.
            if (sideways)
                content.Span(0, 0, 0, 1).Pivot = Anchor.Left.ToPoint();
            else
                content.Across(Anchor.Top, 0, 0);

            return view.Owner.Add(new ScrollView { Content = content, Horizontal = sideways, Vertical = !sideways });
        }
    }
}
