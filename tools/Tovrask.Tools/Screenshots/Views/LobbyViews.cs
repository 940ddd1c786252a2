/*
 * Shows the lobby twice after the same boot and two-second wait, from the player's own camera and
 * from a fixed point above.
 */
namespace Tovrask.Tools.Screenshots.Views;

public sealed class LobbyViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        new("lobby", game =>
        {
            game.FinishBoot("Lobby");
            game.Wait(2);
        }),
        new("lobby-from-above", game =>
        {
            game.FinishBoot("Lobby");
            game.Wait(2);
            View.LookFrom(new Vector3(0, 16, -3), new Vector3(0, 0, 19));
        }),
    ];
}
