using Tovrask.Content.Art.Icons;

namespace Tovrask.Content.UI;

/// <summary>The frame of a window or popup: a panel, a title bar with its icon, a close button, and a body to fill.</summary>
public sealed record Dialog(UiRect Root, Label Title, Button Close, UiRect Body)
{
    private const float TitleHeight = 124;

    /// <summary>Fills <paramref name="root"/>.</summary>
    public static Dialog In(UiRect root, string title, Sprite icon, Color color)
    {
        root.AddPanel("Panel").Fill(0, 0, 0, 20);
        var body = root.AddGroup("Body").Fill(32, 50, 32, TitleHeight + 12);
        var bar = root.AddImage("TitleBar", Frames.Button(color)).Across(Anchor.Top, 0, TitleHeight, margin: -10);
        bar.AddIcon(icon).Around(Anchor.Left, 84, 18, 140, 140).Tilted(8);
        return new Dialog(root, bar.AddLabel(title, 62).Named("Title").Fill(160, 22, 160, 8), bar.AddCloseButton(), body);
    }

    /// <summary>A dialog that springs up over the dimmed game. The popup's component goes on <see cref="Root"/>.</summary>
    public static Dialog Popup(string name, string title, Sprite icon, Color color, float width = 860, float height = 660)
    {
        var root = Widgets.Root(name).With(new Image { Color = Palette.Shade });
        return In(root.AddGroup("Dialog").Sized(width, height).With(new PoppingIn()), title, icon, color) with { Root = root };
    }
}
