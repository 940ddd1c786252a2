namespace Tovrask.Engine.UI;

/// <summary>A white picture of a letter, and where it lies from the pen's place on the baseline.</summary>
public sealed record Glyph(Texture Texture, Rect Area);

/// <summary>A typeface. Lengths are in ems: fractions of the font size.</summary>
public interface IFont
{
    float CapHeight { get; }

    float AdvanceOf(char letter);

    /// <summary>The letter painted at a size, grown all round by <paramref name="growPixels"/>. Null if it leaves no ink.</summary>
    Glyph? GlyphOf(char letter, int pixelSize, float growPixels);
}
