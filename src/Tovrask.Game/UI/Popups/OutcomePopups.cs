/*
 * Exposes the buttons of two popups for other code to hook up; neither class attaches handlers
 * itself.
 */
namespace Tovrask.UI.Popups;

public sealed class LosePopup : BasePopup
{
    public required Button RespawnButton { get; init; }
    public required Button SkipButton { get; init; }
}

public sealed class WinPopup : BasePopup
{
    public required Button NextButton { get; init; }
    public required Button MenuButton { get; init; }
}
