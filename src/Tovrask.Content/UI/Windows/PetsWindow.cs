using Tovrask.Content.Art.Icons;
using Tovrask.Progression.Pets;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The pet inventory.</summary>
public static class PetsWindow
{
    public static Color Color => Palette.Teal;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "PetsWindow", "Pets", Icon.Pets, Color);
        return frame.Root.Owner.Add(new PetsInventoryView { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
