namespace Tovrask.Tools.Driving;

/// <summary>
/// Works the UI as a player does, with the mouse and through the real hit test. A widget is named by its object, or by a path
/// such as "Shop/Close", whose earlier names are any of its ancestors.
/// </summary>
public static class WidgetDriving
{
    private const int MostWheelTurns = 8;

    /// <summary>Where a widget is tried, in fractions of its rectangle: its middle may be under a badge or past a mask.</summary>
    private static readonly Vector2[] AimPoints = [new(0.5f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.15f, 0.5f), new(0.85f, 0.5f)];

    /// <summary>Clicks the first widget of that name that a player could click, scrolling to it if need be. Takes two frames.</summary>
    public static void Click(this GameDriver game, string name) => game.ClickAt(game.Reach(name, Named(name)));

    public static void Click(this GameDriver game, SceneObject widget) => game.ClickAt(game.Reach(widget.Name, [widget]));

    public static void Click(this GameDriver game, Component widget) => game.Click(widget.Owner);

    public static void ClickAt(this GameDriver game, Vector2 pixel, MouseButton button = MouseButton.Left) => game.Drag(pixel, pixel, 0, button);

    /// <summary>Presses at one pixel, moves to another over some frames, and lets go.</summary>
    public static void Drag(this GameDriver game, Vector2 from, Vector2 to, int frames = 10, MouseButton button = MouseButton.Left)
    {
        var devices = game.App.Devices;
        devices.MoveMouse(from, Vector2.Zero);
        devices.SetButton(button, true);
        game.Step();
        for (var i = 1; i <= frames; i++)
        {
            devices.MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
            game.Step();
        }

        devices.SetButton(button, false);
        game.Step();
    }

    /// <summary>Clicks a text field, types at the end of its text and presses Enter.</summary>
    public static void TypeInto(this GameDriver game, string name, string text)
    {
        game.Click(name);
        game.App.Devices.Type(text);
        game.Step();
        game.Press(Key.Enter);
    }

    /// <summary>Whether such a widget is active, not faded or scaled away, and on the screen. It may be covered or scrolled out.</summary>
    public static bool IsVisible(this GameDriver game, string name)
    {
        game.App.Ui.Settle();
        return Named(name).Exists(widget => WhyHidden(widget) is null);
    }

    /// <summary>The object of that name, a visible one if there are several.</summary>
    public static SceneObject Widget(this GameDriver game, string name)
    {
        game.App.Ui.Settle();
        var widgets = Named(name);
        return widgets.Find(widget => WhyHidden(widget) is null) ?? widgets.FirstOrDefault() ?? throw NoSuchWidget(name);
    }

    /// <summary>The text, tags and all, of the first label on or under a widget.</summary>
    public static string TextOf(this GameDriver game, string name) =>
        game.Widget(name).FindInChildren<Label>()?.Text ?? throw new InvalidOperationException($"'{name}' has no label.");

    public static Vector2 CenterOf(this GameDriver game, string name) => game.Widget(name).Get<UiRect>().WorldRect.Center;

    private static InvalidOperationException NoSuchWidget(string name) => new($"There is no widget named '{name}' in {Scene.Name}.");

    private static List<SceneObject> Named(string path)
    {
        var names = path.Split('/');
        return [.. Scene.AllObjects().Where(member => member.Name == names[^1] && member.Find<UiRect>() is not null && HasAncestors(member))];

        bool HasAncestors(SceneObject member)
        {
            var missing = names.Length - 1;
            for (var above = member.Parent; above is not null && missing > 0; above = above.Parent)
                missing -= above.Name == names[missing - 1] ? 1 : 0;

            return missing == 0;
        }
    }

    private static Vector2 Reach(this GameDriver game, string name, List<SceneObject> widgets)
    {
        game.App.Ui.Settle();
        List<string> reasons = [];
        foreach (var widget in widgets)
        {
            var reason = WhyHidden(widget) ?? WhyLocked(widget);
            if (reason is null)
            {
                game.ScrollTo(widget);
                if (AimAt(widget) is { } pixel)
                    return pixel;

                var cover = App.Current.Ui.Raycaster.HitTest(widget.Get<UiRect>().WorldRect.Center);
                reason = cover is null ? "lets pointers through" : $"is covered by {cover.Path}";
            }

            reasons.Add($"{widget.Path} {reason}");
        }

        throw reasons.Count == 0
            ? NoSuchWidget(name)
            : new InvalidOperationException($"Cannot click '{name}': {string.Join("; ", reasons.Take(5))}.");
    }

    private static Vector2? AimAt(SceneObject widget)
    {
        var area = widget.Get<UiRect>().WorldRect;
        var control = UiRaycaster.HandlerOf<IPointerDownHandler>(widget);
        foreach (var pixel in AimPoints.Select(point => area.Min + area.Size * point).Where(new Rect(Vector2.Zero, Screen.Size).Contains))
        {
            // A caption stands for the button that it is on, and a plain card for whatever is on it.
            var hit = App.Current.Ui.Raycaster.HitTest(pixel);
            var reachesControl = control is not null && UiRaycaster.HandlerOf<IPointerDownHandler>(hit) == control;
            if (reachesControl || (control != widget && hit?.IsWithin(widget) == true))
                return pixel;
        }

        return null;
    }

    private static string? WhyHidden(SceneObject widget)
    {
        var area = widget.Get<UiRect>().WorldRect;
        if (!widget.IsActive)
            return "is inactive";

        if (CanvasGroup.Combined(widget).Alpha == 0)
            return "is faded out";

        if (widget.WorldScale.X * widget.WorldScale.Y == 0)
            return "is scaled to nothing";

        var isFixedOnScreen = widget.FindInParents<Canvas>() is not null && widget.Parent?.FindInParents<ScrollView>() is null;
        return isFixedOnScreen && !area.IsEmpty && area.Intersection(new Rect(Vector2.Zero, Screen.Size)).IsEmpty ? "is off the screen" : null;
    }

    private static string? WhyLocked(SceneObject widget) =>
        Input.IsCursorLocked ? "cannot be pointed at while the cursor is locked"
        : UiRaycaster.HandlerOf<IPointerDownHandler>(widget)?.Find<Control>() is { IsInteractable: false } ? "is not interactable"
        : null;

    private static void ScrollTo(this GameDriver game, SceneObject widget)
    {
        if (widget.Parent?.FindInParents<ScrollView>() is not { } list)
            return;

        game.ScrollTo(list.Owner);
        for (var turn = 0; turn < MostWheelTurns; turn++)
        {
            var (window, target) = (list.Viewport.WorldRect, widget.Get<UiRect>().WorldRect.Center);
            if (window.Contains(target) || !widget.IsWithin(list.Content.Owner))
                return;

            var way = list.Viewport.ScreenToLocal(target) - list.Viewport.LocalRect.Center;
            game.App.Devices.MoveMouse(window.Center, Vector2.Zero);
            game.App.Devices.TurnWheel((list.Vertical ? way.Y : -way.X) / ScrollView.UnitsPerNotch);
            game.Step();
            game.WaitUntil(() => list.Velocity == Vector2.Zero);
        }
    }
}
