using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The week of daily rewards.</summary>
public static class DailyWindow
{
    public static Color Color => Palette.Sky;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "DailyWindow", "Daily Rewards", Icon.Daily, Color);
        return frame.Root.Owner.Add(new DaylyAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
