/*
 * Carries an optional callback, null unless the sender sets one.
 */
namespace Tovrask.UI.Popups;

public sealed class ShowRateUsEvent
{
    public Action? ClosedCallback { get; set; }
}
