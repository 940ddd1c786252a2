/*
 * Names the colours that the icons and frames are painted with. Each property builds its value
 * anew when read and holds no state, so static initialisers elsewhere can use it in whatever order
 * they run.
 */
namespace Tovrask.Content.Art.Icons;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>Every outline and shadow.</summary>
    public static Color Ink => Color.Hex(0x1E1B45);

    public static Color Paper => Color.Hex(0xF2F7FF);
    public static Color Mist => Color.Hex(0xC9DAF5);
    public static Color Slate => Color.Hex(0x8794BD);
    /// <summary>
    /// Frames blends 30 percent of it into a colour to shade it, so a change here also shows on
    /// panels, buttons, cards and knobs.
    /// </summary>
    public static Color Navy => Color.Hex(0x2F3A80);
    public static Color Red => Color.Hex(0xFF4557);
    public static Color Orange => Color.Hex(0xFF8D24);
    public static Color Gold => Color.Hex(0xFFC926);
    public static Color Green => Color.Hex(0x52D237);
    public static Color Teal => Color.Hex(0x1FD0BD);
    public static Color Sky => Color.Hex(0x55CBFF);
    public static Color Blue => Color.Hex(0x2F8CFF);
    public static Color Purple => Color.Hex(0x9D5CFF);
    public static Color Pink => Color.Hex(0xFF66B8);
    public static Color Brown => Color.Hex(0xA9612F);
    public static Color Cream => Color.Hex(0xFFF1D0);

    /// <summary>Dims the game behind a popup.</summary>
    public static Color Shade => Color.Hex(0x0E0C2B, 0.62f);
}
