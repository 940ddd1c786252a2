/*
 * Supplies screenshot views of the player: moving, jumping, at a wall, dying and under touch
 * controls. InPlaza wraps each script, so the boot and a wait of 1.5 seconds come first, and the
 * script then leaves the game in the state to be pictured.
 */
using Tovrask.Content.Players;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Controls;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class PlayerViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        InPlaza("player-running", game =>
        {
            game.Steer(new Vector3(-1, 0, 1));
            game.Wait(0.6);
        }),
        InPlaza("player-jumping", game =>
        {
            game.Steer(Vector3.UnitX);
            game.Hold(Key.Space, 0.45);
        }),
        InPlaza("player-at-wall", game => game.Hold(Key.W, 1.9)),
        InPlaza("player-backing-up", game => game.Hold(Key.S, 3)),
        InPlaza("player-camera-squeezed", game =>
        {
            game.Hold(Key.W, 1.9);
            Scene.Get<CameraController>().SetRotationAngles(-15, 70);
            game.Step();
        }),
        InPlaza("player-dying", game =>
        {
            game.Press(Key.R);
            game.Wait(0.15);
        }),
        InPlaza("player-touch-controls", game =>
        {
            PlayerTable.Current = PlayerTable.Current with { InputType = InputType.Mixed };
            // The scene is entered again under its own name, so that what starts with it sees the
            // new input type. InPlaza's wait was spent before this reload, hence the further two
            // seconds.
            game.GoTo(Scene.Name);
            game.Wait(2);
        }),
    ];

    private static View InPlaza(string name, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot();
        game.Wait(1.5);
        script(game);
    });
}
