namespace Tovrask.Engine.UI;

/// <summary>A label's symbols, broken into lines. Lengths are in ems.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.2f;
    public const float BoldGrowth = 0.02f;
    public const float SpriteHeight = 1.15f;

    /// <summary>Keeps a text that was measured to fit exactly from wrapping over a rounding error.</summary>
    private const float Slack = 0.001f;

    public List<TextSymbol> Symbols { get; } = [];
    public List<Line> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height => Lines.Count * LineHeight;

    /// <summary>Some word was longer than a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public static float AdvanceOf(in TextSymbol symbol) => symbol.Sprite is { Texture: var picture }
        ? SpriteHeight * picture.Width / picture.Height
        : App.Current.Ui.Font.AdvanceOf(symbol.Letter) + (symbol.IsBold ? 2 * BoldGrowth : 0);

    /// <summary>The last line's descenders and leading may hang over.</summary>
    public bool Fits(Vector2 room) => !SplitsWord && Width <= room.X + Slack && Height - (LineHeight - 1) <= room.Y + Slack;

    public void BreakLines(float maxWidth)
    {
        Lines.Clear();
        (Width, SplitsWord) = (0, false);
        var (start, width, lastSpace, widthAtSpace) = (0, 0f, -1, 0f);
        for (var i = 0; i < Symbols.Count; i++)
        {
            var letter = Symbols[i].Letter;
            if (letter == '\n')
            {
                EndLine(i, width, i + 1);
                continue;
            }

            var advance = AdvanceOf(Symbols[i]);
            if (letter == ' ')
                (lastSpace, widthAtSpace) = (i, width);

            if (letter == ' ' || i == start || width + advance <= maxWidth + Slack)
            {
                width += advance;
                continue;
            }

            SplitsWord |= lastSpace < 0;
            if (lastSpace < 0)
                EndLine(i, width, i);
            else
                EndLine(lastSpace, widthAtSpace, lastSpace + 1);

            i = start - 1;
        }

        EndLine(Symbols.Count, width, Symbols.Count);

        void EndLine(int end, float lineWidth, int next)
        {
            Lines.Add(new Line(start, end, lineWidth));
            Width = Math.Max(Width, lineWidth);
            (start, width, lastSpace) = (next, 0, -1);
        }
    }

    public readonly record struct Line(int Start, int End, float Width);
}
