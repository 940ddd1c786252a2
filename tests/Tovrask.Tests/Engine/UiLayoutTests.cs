/*
 * Lays out small trees of widgets on a canvas and checks either their rectangles or the quads they
 * draw. The constructor sets the screen to the design size, so a canvas unit is one pixel unless a
 * test resizes the screen. Tests of groups step the game to have the layout worked out, while
 * tests of drawing collect the quads directly through Draw. Y grows upwards, and Add places a
 * widget from its parent's lower left corner, which is where the expected numbers count from.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Engine;

public sealed class UiLayoutTests : IDisposable
{
    private readonly GameDriver _game = BareStage.Start();
    private readonly DrawList _list = new();
    private readonly SceneObject _canvas;

    public UiLayoutTests()
    {
        _game.App.Devices.ScreenSize = Canvas.DesignSize;
        _canvas = Scene.Root.AddChild("Canvas").Add(new Canvas()).Owner;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The canvas scales by the smaller of the two ratios to its design size of 1920 by 1080. A
    /// screen of 1024 by 768 gives 1024 / 1920, so 150 units become 80 pixels. At 2560 by 1080 the
    /// height decides, and they stay 150.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1024, 768, 80)]
    [InlineData(2560, 1080, 150)]
    public void ACornerWidgetStaysInItsCornerThroughAResize(float width, float height, float pixels)
    {
        var corner = _canvas.AddChild("Corner", UiRect.At(Anchor.TopRight, Vector2.Zero, new Vector2(150))).Get<UiRect>();

        _game.App.Devices.ScreenSize = new Vector2(width, height);
        _game.Step();

        AssertArea(corner.WorldRect, width - pixels, height - pixels, pixels, pixels);
    }

    [Fact]
    public void AWidgetMovedByItsObjectKeepsItsNewPlace()
    {
        var coin = Add(_canvas, "Coin", 10, 10).Get<UiRect>();

        coin.Owner.Position = new Vector3(300, 200, 0);
        // Growing the widget must leave its lower left corner at the new place.
        coin.SizeDelta = new Vector2(20);

        Assert.Equal(new Vector2(300, 200), coin.AnchoredPosition);
        AssertArea(coin.WorldRect, 300, 200, 20, 20);
    }

    [Fact]
    public void NestedGroupsFollowTheirCells()
    {
        var column = Add(_canvas, "Column", 230, 0);
        column.Add(new VerticalLayoutGroup { Padding = new Edges(10), Spacing = 5, FitsChildren = true, ExpandsWidth = true });
        column.Add(new ContentFitter { FitsHeight = true });
        var grid = Add(column, "Grid", 0, 0);
        grid.Add(new GridLayoutGroup { CellSize = new Vector2(100, 40), Spacing = new Vector2(10) });
        var cells = Enumerable.Range(0, 3).Select(_ => Add(grid, "Cell", 1, 1)).ToArray();
        var row = Add(column, "Row", 0, 0);
        row.Add(new HorizontalLayoutGroup());
        Add(row, "Fixed", 60, 30);
        var rest = Add(row, "Rest", 1, 30).Add(new LayoutElement { FlexibleWidth = 1 }).Rect;

        _game.Step();
        // Inside the padding 210 units are left, room for two cells of 100 and a gap of 10, so
        // three cells take two rows: 40 + 10 + 40 = 90. With the row of 30, the spacing of 5 and
        // the padding of 20 that makes 145.
        AssertArea(column.Get<UiRect>().WorldRect, 0, 0, 230, 145);
        AssertArea(cells[2].Get<UiRect>().WorldRect, 10, 45, 100, 40);
        // The flexible widget gets what the fixed one leaves of the row: 210 - 60 = 150.
        AssertArea(rest.WorldRect, 70, 10, 150, 30);

        cells[0].SetActive(false);
        _game.Step();
        AssertArea(column.Get<UiRect>().WorldRect, 0, 0, 230, 95);
        // An inactive cell takes up no place: the third moves up into the second column, at 10 +
        // 100 + 10 = 120, and the grid shrinks to one row.
        AssertArea(cells[2].Get<UiRect>().WorldRect, 120, 45, 100, 40);
    }

    [Fact]
    public void AMaskCutsThePictureAlongWithTheQuad()
    {
        var window = Add(_canvas, "Window", 50, 200).Add(new RectMask()).Owner;
        Add(window, "Picture", 200, 100).Add(new Image { Sprite = Icon.Power });

        var quad = Assert.Single(Draw());

        Assert.Equal(new Vector3(50, 100, 0), quad.TopRight);
        // The mask shows 50 of the picture's 200 units, so a quarter of its width may be sampled.
        // Keeping the whole width would squeeze the picture instead of cutting it.
        Assert.Equal(new Rect(Vector2.Zero, new Vector2(0.25f, 1)), quad.Uv);
    }

    [Fact]
    public void ASlantedStrokeEndsAtTheEdgeOfATallMask()
    {
        var window = Add(_canvas, "Window", 100, 600).Add(new RectMask()).Owner;
        // The middle of the stroke lies on the mask's right edge, at 100, so half of its length
        // has to be cut off.
        var stroke = window.AddChild("Stroke", UiRect.At(Anchor.Center, new Vector2(50, -200), new Vector2(180, 4))).Add(new Image());
        stroke.Owner.LocalEuler = new Vector3(0, 0, 5);

        Assert.InRange(Assert.Single(Draw()).BottomRight.X, 99, 102);
    }

    /// <summary>
    /// Spaces draw no quad. In the second case the closing tag goes back to red and not to the
    /// default, so both a and c are red.
    /// </summary>
    [Theory]
    [InlineData("<b>1</b> <color=#FF0000>2</color>", 2, 1)]
    [InlineData("<color=red>a<color=white>b</color>c</color>d", 4, 2)]
    [InlineData("<sprite name=\"Trophy\"><sprite index=FFFE><sprite name=\"None\">", 2, 0)]
    [InlineData("1 < 2 <x>", 6, 0)]
    public void TagsStyleTheTextAndOtherBracketsAreShown(string text, int symbols, int redSymbols)
    {
        Add(_canvas, "Label", 900, 100).Add(new Label { Text = text });

        var quads = Draw();

        Assert.Equal((symbols, redSymbols), (quads.Length, quads.Count(quad => quad.Color.G < 0.5f)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongTextIsMadeToFitItsRectangle(bool wraps)
    {
        Add(_canvas, "Label", 300, 120).Add(new Label { Text = "Ежедневная награда ждёт тебя", FontSize = 80, Wraps = wraps });

        var quads = Draw();

        Assert.All(quads, quad => Assert.InRange(quad.TopRight.X, 0, 305));
        Assert.All(quads, quad => Assert.InRange(quad.TopRight.Y, 0, 125));
        // With wrapping, the last symbol lies wholly below the first; without it, the text stays
        // on one line and only shrinks.
        Assert.Equal(wraps, quads[^1].TopLeft.Y < quads[0].BottomLeft.Y);
    }

    [Fact]
    public void ALongListDrawsOnlyWhatShowsAndScrollsWithoutAllocating()
    {
        var window = Add(_canvas, "List", 500, 400).Add(new RectMask()).Owner;
        var content = window.AddChild("Content", UiRect.At(Anchor.Top, Vector2.Zero, new Vector2(500, 0)));
        content.Add(new GridLayoutGroup { CellSize = new Vector2(100) });
        content.Add(new ContentFitter { FitsHeight = true });
        var list = window.Add(new ScrollView { Content = content.Get<UiRect>() });
        for (var i = 0; i < 500; i++)
            Add(content, "Cell", 1, 1).Add(new Button()).Owner.Add(new Label { Text = "7" });

        // The pointer has to be over the list for the wheel to scroll it.
        _game.App.Devices.MoveMouse(new Vector2(250, 200));
        _game.App.Devices.TurnWheel(-0.1f);
        _game.Draw = () => _game.App.Ui.Collect(_list);
        // These frames set the scrolling going and let the buffers reach their size, so that the
        // next one shows the steady cost.
        _game.Step(5);
        var (allocated, position) = (GC.GetAllocatedBytesForCurrentThread(), list.VerticalPosition);
        _game.App.RunFrame(0.01, _game.Draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Proves that the measured frame was still scrolling and did not just stand still for
        // free.
        Assert.True(list.VerticalPosition < position);
        // The window has room for four rows of five cells, with one digit each, out of 500.
        Assert.Equal(20, _list.Quads.Length);
    }

    private static SceneObject Add(SceneObject parent, string name, float width, float height) =>
        parent.AddChild(name, UiRect.At(Anchor.BottomLeft, Vector2.Zero, new Vector2(width, height)));

    /// <summary>
    /// Adding 0 turns a negative zero left by rounding into a plain one.
    /// </summary>
    private static void AssertArea(Rect area, float x, float y, float width, float height) =>
        Assert.Equal([x, y, width, height], new[] { area.Min.X, area.Min.Y, area.Width, area.Height }.Select(value => MathF.Round(value, 1) + 0));

    /// <summary>
    /// Returns a copy, because the list is filled again by the next collection.
    /// </summary>
    private Quad[] Draw()
    {
        _game.App.Ui.Collect(_list);
        return _list.Quads.ToArray();
    }
}
