/*
 * Adds a debug toggle to the window it inherits: a debug message that carries the inventory
 * command hides the window if it is open and opens it otherwise. Messages with other text are
 * ignored.
 */
using Tovrask.UI.Windows;

namespace Tovrask.Progression.Pets;

/// <summary>The window of the pet inventory.</summary>
public sealed class PetsInventoryView : AnimatedWindow<OpenInventoryButtonClickedEvent, InventoryOpenedEvent, InventoryClosedEvent>
{
    [Inject] private readonly ISubscriber<CustomDebugEvent> _debugMessages = null!;

    protected override bool DeactivatesWhenHidden => true;

    protected override void OnCreate()
    {
        Listen(_debugMessages, OnDebugMessage);
        base.OnCreate();
    }

    private void OnDebugMessage(CustomDebugEvent debug)
    {
        if (debug.Message != CustomDebugEvent.CLICK_OPEN_HIDE_INVENTORY)
            return;

        if (IsWindowOpened)
            Hide();
        else
            Open();
    }
}
