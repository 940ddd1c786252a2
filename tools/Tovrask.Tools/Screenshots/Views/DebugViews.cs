/*
 * Opens the debug tools by key, clicking on to a named DebugMenu button where one is given.
 */
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class DebugViews : IViewSet
{
    public IEnumerable<View> Views => [After("debug-menu", Key.T, "FPS"), After("debug-ads", Key.T, "Ad service"), After("debug-cinema", Key.V)];

    private static View After(string name, Key key, string? button = null) => new(name, game =>
    {
        game.FinishBoot();
        game.Press(key);
        if (button is not null)
            game.Click($"DebugMenu/{button}");

        // Logs Cyrillic text, which says that Cyrillic is readable too.
        Log.Warn("Кириллица тоже читается.");
        game.Wait(1);
    });
}
