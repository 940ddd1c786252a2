namespace Tovrask.UI.Tabs;

/// <summary>
/// Selects the tab of the section that the player scrolls a sideways list to. The selected tab ignores clicks, so one
/// that stayed selected could not take them back to its section.
/// </summary>
public sealed class TabFollower : Component
{
    private bool _isMovedByHand;

    public required TabManager TabManager { get; init; }
    public required ScrollView ScrollView { get; init; }

    protected override void OnEnable() => ScrollView.ValueChanged += Follow;

    protected override void OnDisable() => ScrollView.ValueChanged -= Follow;

    // A list that a tab has sent on its way has no speed of its own.
    protected override void OnFrame() => _isMovedByHand = ScrollView.Velocity != Vector2.Zero;

    private void Follow(Vector2 position)
    {
        if (!_isMovedByHand)
            return;

        // The eye travels from edge to edge with the list, so that a narrow last section gets its turn too.
        var window = ScrollView.Viewport.WorldRect;
        var eye = float.Lerp(window.Min.X, window.Max.X, position.X);
        Tab? inView = null;
        foreach (var section in TabManager.TabSections)
        {
            if (section.Tab is Tab { AssociatedWindow: { } panel } tab && (inView is null || panel.WorldRect.Min.X <= eye))
                inView = tab;
        }

        if (inView is not null && inView != TabManager.ActiveTab)
            TabManager.MarkSelected(inView);
    }
}
