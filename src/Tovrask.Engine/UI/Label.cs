namespace Tovrask.Engine.UI;

/// <summary>
/// Text in a rectangle. It reads <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;sprite name="X"&gt;</c> and
/// <c>&lt;sprite index=0&gt;</c>, and is typeset only when it is seen or measured after a change.
/// </summary>
public sealed class Label : Graphic, ILayoutContent
{
    private const float ShrinkStep = 0.95f;
    private const int PixelSizeInWorld = 64;

    /// <summary>Letters are painted at the next of these sizes up: close enough to stay crisp, few enough to share atlases.</summary>
    private static readonly int[] PixelSizes = [12, 16, 20, 26, 34, 46, 64, 90, 128];

    private readonly TextBlock _block = new();
    private readonly List<Stamp> _outlines = [];
    private readonly List<Stamp> _fills = [];
    private bool _isParsed;
    private (Rect Area, float? PixelsPerUnit)? _typesetFor;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";
    public float FontSize { get; set => Change(ref field, value); } = 36;
    public Anchor Alignment { get; set => Change(ref field, value); } = Anchor.Center;
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>A text too large for its rectangle is set smaller, down to <see cref="MinFontSize"/>.</summary>
    public bool ShrinksToFit { get; set => Change(ref field, value); } = true;

    public float MinFontSize { get; set => Change(ref field, value); } = 12;

    /// <summary>Off for text that the player typed.</summary>
    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    /// <summary>The outline's thickness as a fraction of the font size; 0.1 is sturdy.</summary>
    public float Outline { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set; } = Color.Black;

    float ILayoutContent.PreferredSize(int axis)
    {
        Parse();
        _block.BreakLines(Wraps && axis == Layout.Vertical ? Rect.Size.X / FontSize : float.MaxValue);
        return FontSize * (axis == Layout.Horizontal ? _block.Width : _block.Height);
    }

    internal override void Paint(UiPainter painter)
    {
        var setting = (Rect.LocalRect, painter.PixelsPerUnit);
        if (_typesetFor != setting)
            Typeset(setting.LocalRect, setting.PixelsPerUnit);

        _typesetFor = setting;

        // All outlines go first, so that none cuts into the letter before it.
        var whole = new Rect(Vector2.Zero, Vector2.One);
        foreach (var stamp in _outlines)
            painter.Add(stamp.Area, stamp.Texture, whole, OutlineColor with { A = OutlineColor.A * Alpha });

        foreach (var stamp in _fills)
            painter.Add(stamp.Area, stamp.Texture, whole, stamp.Color is { } own ? own with { A = own.A * Alpha } : Color);
    }

    private static int PixelSizeFor(float pixels)
    {
        foreach (var size in PixelSizes)
        {
            if (size >= pixels)
                return size;
        }

        return PixelSizes[^1];
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        (_isParsed, _typesetFor) = (false, null);
        if (IsRunning)
            Rect.InvalidateLayout();
    }

    private void Parse()
    {
        if (!_isParsed)
            RichText.Parse(Text, ReadsTags, _block.Symbols);

        _isParsed = true;
    }

    /// <summary>Breaks the lines at the largest font size that fits, and returns that size.</summary>
    private float Fit(Vector2 room)
    {
        for (var size = FontSize; ; size *= ShrinkStep)
        {
            _block.BreakLines(Wraps ? room.X / size : float.MaxValue);
            if (!ShrinksToFit || _block.Fits(room / size) || size * ShrinkStep < Math.Max(MinFontSize, 1))
                return size;
        }
    }

    private void Typeset(Rect area, float? pixelsPerUnit)
    {
        Parse();
        _outlines.Clear();
        _fills.Clear();
        var size = Fit(area.Size);
        var pixelSize = pixelsPerUnit is { } density ? PixelSizeFor(size * density) : PixelSizeInWorld;
        var alignment = Alignment.ToPoint();
        var top = area.Max.Y - (area.Height - _block.Height * size) * (1 - alignment.Y);

        // Capitals and digits, which is most of what a game writes, sit in the very middle of their line.
        var baseline = top - (TextBlock.LineHeight + App.Current.Ui.Font.CapHeight) / 2 * size;
        foreach (var line in _block.Lines)
        {
            var pen = new Vector2(area.Min.X + (area.Width - line.Width * size) * alignment.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                Set(_block.Symbols[i], pen, size, pixelSize);
                pen.X += TextBlock.AdvanceOf(_block.Symbols[i]) * size;
            }

            baseline -= TextBlock.LineHeight * size;
        }
    }

    private void Set(TextSymbol symbol, Vector2 pen, float size, int pixelSize)
    {
        var font = App.Current.Ui.Font;
        if (symbol.Sprite is { } sprite)
        {
            var corner = pen + new Vector2(0, (font.CapHeight - TextBlock.SpriteHeight) / 2 * size);
            var extent = new Vector2(TextBlock.AdvanceOf(symbol), TextBlock.SpriteHeight) * size;
            _fills.Add(new Stamp(new Rect(corner, corner + extent), sprite.Texture, Color.White));
            return;
        }

        var weight = symbol.IsBold ? TextBlock.BoldGrowth : 0;
        Add(_fills, weight);
        if (Outline > 0)
            Add(_outlines, weight + Outline);

        void Add(List<Stamp> stamps, float growth)
        {
            if (font.GlyphOf(symbol.Letter, pixelSize, MathF.Ceiling(growth * pixelSize * 4) / 4) is { } glyph)
                stamps.Add(new Stamp(new Rect(pen + glyph.Area.Min * size, pen + glyph.Area.Max * size), glyph.Texture, symbol.Color));
        }
    }

    private readonly record struct Stamp(Rect Area, Texture Texture, Color? Color);
}
