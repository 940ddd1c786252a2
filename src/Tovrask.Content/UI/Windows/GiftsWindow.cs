using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The gifts that playing time unlocks.</summary>
public static class GiftsWindow
{
    public static Color Color => Palette.Gold;

    public static WindowBase AddTo(Hud hud, Button openButton)
    {
        var frame = Dialog.Window(hud, "GiftsWindow", "Free Gifts", Icon.Gift, Color);
        return frame.Root.Owner.Add(new FreeGiftAnimationWindow
        {
            CloseButton = frame.Close,
            RootCanvasGroup = frame.Group,
            RootRectTransform = frame.Root,
            OpenButton = openButton,
            ButtonIcon = openButton.Picture.Rect,
        });
    }
}
