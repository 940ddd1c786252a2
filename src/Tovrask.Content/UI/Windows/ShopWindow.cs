/*
 * Builds the shop window as a bare frame. Its body gets only a ShopOpener, which is told to use
 * ShopScreens.Nested as its contents, so changes to what the shop offers belong there.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Store;
using Tovrask.Store.Storefront;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The shop of the game scenes.</summary>
public static class ShopWindow
{
    public static Color Color => Palette.Green;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "ShopWindow", "Shop", Icon.Shop, Color);
        frame.Body.With(new ShopOpener { Contents = ShopScreens.Nested });
        return frame.Root.Owner.Add(new ShopAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
