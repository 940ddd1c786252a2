/*
 * Declares the messages that menu buttons, windows and WindowController exchange. A click
 * publishes the clicked message, and an animated window answers with its opened message, then with
 * its closed one when it hides.
 */
namespace Tovrask.UI.Windows;

/// <summary>
/// An empty class is enough, as subscribers choose by type. Publishers create it with new(), so it
/// must keep a parameterless constructor.
/// </summary>
public sealed class OpenTrailsButtonClickedEvent;

public sealed class TrailsMenuOpenedEvent;

public sealed class TrailsMenuClosedEvent;

public sealed class OpenRouletButtonClickedEvent;

public sealed class RouletMenuOpenedEvent;

public sealed class RouletMenuClosedEvent;

public sealed class OpenGlovesButtonClickedEvent;

public sealed class GlovesMenuOpenedEvent;

public sealed class GlovesMenuClosedEvent;

public sealed class OpenFreeGiftButtonClickedEvent;

public sealed class FreeGiftMenuOpenedEvent;

public sealed class FreeGiftMenuClosedEvent;

public sealed class OpenRebirthButtonClickedEvent;

public sealed class RebirthMenuOpenedEvent;

public sealed class RebirthMenuClosedEvent;

public sealed class OpenShopButtonClickedEvent;

public sealed class ShopMenuOpenedEvent;

public sealed class ShopMenuClosedEvent;

public sealed class OpenDaylyButtonClickedEvent;

public sealed class DaylyMenuOpenedEvent;

public sealed class DaylyMenuClosedEvent;

public sealed class OpenInventoryButtonClickedEvent;

public sealed class InventoryOpenedEvent;

public sealed class InventoryClosedEvent;

/// <summary>
/// This one carries a state, and Active is false unless the sender sets it.
/// </summary>
public sealed class MainMenuPanelActivityChangedEvent
{
    public bool Active { get; set; }
}
