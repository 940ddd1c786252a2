using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI;

/// <summary>The frame of a window or popup: a panel, a title bar with its icon, a close button, and a body to fill.</summary>
public sealed record Dialog(UiRect Root, Label Title, Button Close, UiRect Body)
{
    private const float TitleHeight = 124;

    /// <summary>
    /// A menu window stands in the middle of the room between the menu column's arrow and the right-hand column, not of the
    /// screen: there its title bar came within a few units of the arrow, and the two read as one at 1024 by 768.
    /// </summary>
    private const float WindowRightOfMiddle = 24;

    public CanvasGroup Group => Root.Get<CanvasGroup>();

    /// <summary>Fills <paramref name="root"/>.</summary>
    public static Dialog In(UiRect root, string title, Sprite icon, Color color)
    {
        root.AddPanel("Panel").Fill(0, 0, 0, 20);
        var body = root.AddGroup("Body").Fill(32, 50, 32, TitleHeight + 12);
        var bar = root.AddImage("TitleBar", Frames.Button(color)).Across(Anchor.Top, 0, TitleHeight, margin: -10);
        bar.AddIcon(icon).Around(Anchor.Left, 84, 18, 140, 140).Tilted(8);
        return new Dialog(root, bar.AddLabel(title, 62).Named("Title").Fill(160, 22, 160, 8), bar.AddCloseButton(), body);
    }

    /// <summary>A menu window, as large as the room between the HUD's buttons. Its body is 1136 by 644.</summary>
    public static Dialog Window(Hud hud, string name, string title, Sprite icon, Color color)
    {
        // A window slides up by 150 as it opens, so its place is that much below where it is to stand.
        var place = hud.Windows.AddGroup($"{name}Place").Around(Anchor.Center, WindowRightOfMiddle, -172, 0, 0);
        return In(place.AddGroup(name).Sized(1200, 830).With(new CanvasGroup()), title, icon, color);
    }

    /// <summary>A dialog that springs up over the dimmed game and holds its camera. The popup's component goes on <see cref="Root"/>.</summary>
    public static Dialog Popup(string name, string title, Sprite icon, Color color, float width = 860, float height = 660)
    {
        var root = Widgets.Root(name).With(new Image { Color = Palette.Shade }).With(new CameraHold());
        return In(root.AddGroup("Dialog").Sized(width, height).With(new PoppingIn()), title, icon, color) with { Root = root };
    }
}
