/*
 * Kills the player in a running game and checks where they come back: a fall returns them to the
 * respawn point, while any other death revives them in place and the third opens a popup.
 */
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Presentation;
using Tovrask.Tools.Driving;
using Tovrask.UI.Popups;

namespace Tovrask.Tests.Gameplay;

public sealed class PlayerLifeTests
{
    [Fact]
    public void A_player_who_falls_off_the_world_is_put_back_wherever_the_respawn_point_now_is()
    {
        using var game = TestGame.Start();
        var point = Scene.Get<PlayerRespawn>().Owner;
        game.Step();
        (point.Position, point.Euler) = (new Vector3(6, 0, 12), new Vector3(0, 90, 0));
        var overlay = Scene.Get<BloodOverlay>().Get<Image>();

        PlayerRespawn.TeleportPlayerRaw(new Vector3(900, 0, 0));
        game.WaitUntil(() => overlay.Color.A > 0);
        game.Wait(1);

        Assert.False(game.Player.Player.IsDead);
        Assert.Equal(0, Vector3.Distance(point.Position, game.PlayerPosition), 0.01f);
        Assert.Equal(90, game.Player.ModelAnchor.Euler.Y, 0.1f);
        // The player stands at x = 6 facing +X, so a camera with x below 0 has swung round to more
        // than six units behind.
        Assert.True(Camera.Main!.Owner.Position is { X: < 0, Y: > 3 });
        Assert.Equal(0, overlay.Color.A);
    }

    [Fact]
    public void Any_other_death_revives_on_the_spot_and_every_third_opens_the_lose_popup()
    {
        using var game = TestGame.Start();
        game.WalkTo(new Vector3(5, 0, 12));
        var spot = game.PlayerPosition;
        var respawns = 0;
        void Count(Player player) => respawns++;
        // The event is static and outlives this game, so the finally block detaches the counter
        // even when an assertion fails.
        Player.OnRespawn += Count;
        try
        {
            game.Press(Key.R);
            game.Press(Key.R);
            // Each death accounts for two raises of the event: two presses give 4, and the third
            // makes it 6 by the time the popup's button has been clicked.
            Assert.Equal(4, respawns);
            Assert.Null(Scene.Find<LosePopup>());

            game.Press(Key.R);
            game.Wait(1);
            game.Click(Scene.Get<LosePopup>().RespawnButton);
            Assert.Equal(6, respawns);
            Assert.Null(Scene.Find<LosePopup>());
            Assert.Equal(0, Vector3.Distance(spot, game.PlayerPosition), 0.01f);
        }
        finally
        {
            Player.OnRespawn -= Count;
        }
    }
}
