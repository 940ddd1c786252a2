using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>Where trails are bought and worn.</summary>
public static class TrailsWindow
{
    public static Color Color => Palette.Blue;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "TrailsWindow", "Trails", Icon.Trails, Color);
        return frame.Root.Owner.Add(new TrailsAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
