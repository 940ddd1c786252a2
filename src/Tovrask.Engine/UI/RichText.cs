/*
 * Turns a label's text into the flat symbol list that TextBlock later measures and breaks into
 * lines. Parse walks the text once and offers each bracketed stretch to a Style, which either
 * changes the running colour and weight, adds a symbol of its own, or refuses the tag. Letters
 * copy whatever style is current when they are reached.
 */
namespace Tovrask.Engine.UI;

/// <summary>A letter, or an inline sprite, with the style that the tags around it gave it.</summary>
internal readonly record struct TextSymbol(char Letter, Sprite? Sprite, Color? Color, bool IsBold);

/// <summary>Reads the tags b, br, color and sprite. Anything else in angle brackets is plain text.</summary>
internal static class RichText
{
    private const char SpritePlaceholder = '\uFFFC';

    public static void Parse(string text, bool readsTags, List<TextSymbol> symbols)
    {
        symbols.Clear();
        var style = new Style();
        for (var i = 0; i < text.Length; i++)
        {
            // A refused tag gives up only its '<', and reading goes on with the next character. In
            // "1 < 2 <b>x" the first try is " 2 <b", which fails, yet the later <b> is still
            // found.
            if (readsTags && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && style.TryApply(text.AsSpan()[(i + 1)..end], symbols))
                i = end;
            else if (text[i] != '\r')
                symbols.Add(new TextSymbol(text[i], null, style.Color, style.IsBold));
        }
    }

    /// <summary>
    /// Takes what follows the last '=', or the whole tag if there is none: sprite name="coin" /
    /// gives coin.
    /// </summary>
    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag) => tag[(tag.LastIndexOf('=') + 1)..].Trim("\"' /");

    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.Hex(0xFF4545),
        "green" => Color.Hex(0x5BE04A),
        "blue" => Color.Hex(0x4AA3FF),
        "yellow" => Color.Hex(0xFFE23D),
        "orange" => Color.Hex(0xFF9A2E),
        "purple" => Color.Hex(0xB866FF),
        ['#', ..] => Color.FromHtml(value),
        _ => null,
    };

    private struct Style
    {
        /// <summary>
        /// Holds the colour to return to at each /color; the outermost entry is null, meaning no
        /// tag colour.
        /// </summary>
        private Stack<Color?>? _outerColors;

        public Color? Color { get; private set; }
        public bool IsBold { get; private set; }

        public bool TryApply(ReadOnlySpan<char> tag, List<TextSymbol> symbols)
        {
            // Bold is a flag without nesting, so the first /b ends it however many b tags came
            // before.
            if (tag is "b" or "/b")
            {
                IsBold = tag is "b";
            }
            else if (tag is "br")
            {
                symbols.Add(new TextSymbol('\n', null, null, false));
            }
            else if (tag is "/color")
            {
                Color = _outerColors is { Count: > 0 } ? _outerColors.Pop() : null;
            }
            else if (tag.StartsWith("color=") && ParseColor(ValueOf(tag)) is { } color)
            {
                (_outerColors ??= new Stack<Color?>()).Push(Color);
                Color = color;
            }
            else if (tag.StartsWith("sprite ") || tag.StartsWith("sprite="))
            {
                // An unknown sprite adds nothing, but its tag is still consumed and not shown as
                // text.
                if (App.Current.Ui.FindTextSprite(ValueOf(tag).ToString()) is { } sprite)
                    symbols.Add(new TextSymbol(SpritePlaceholder, sprite, null, false));
            }
            else
            {
                return false;
            }

            return true;
        }
    }
}
