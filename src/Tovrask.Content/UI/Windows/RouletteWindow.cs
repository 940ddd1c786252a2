using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The wheel of prizes.</summary>
public static class RouletteWindow
{
    public static Color Color => Palette.Pink;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "RouletteWindow", "Lucky Wheel", Icon.Roulette, Color);
        return frame.Root.Owner.Add(new RouletAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
