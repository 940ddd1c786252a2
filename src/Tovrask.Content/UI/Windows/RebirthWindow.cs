using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>Where power is traded for the next rank.</summary>
public static class RebirthWindow
{
    public static Color Color => Palette.Purple;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "RebirthWindow", "Rebirth", Icon.Rebirth, Color);
        return frame.Root.Owner.Add(new RebirthAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
