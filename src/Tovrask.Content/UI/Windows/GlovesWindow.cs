using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>Where gloves are bought and worn.</summary>
public static class GlovesWindow
{
    public static Color Color => Palette.Orange;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "GlovesWindow", "Gloves", Icon.Gloves, Color);
        return frame.Root.Owner.Add(new GlovesAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
