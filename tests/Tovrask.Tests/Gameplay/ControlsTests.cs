/*
 * Feeds a simulated keyboard, mouse and touch screen into a running game and checks how the player
 * and the camera answer. Each test owns its TestGame and steps or waits after setting a device,
 * because input only takes effect when a frame runs. The touch tests enter through Start, which
 * picks the input type, and PushStick, which leaves finger 1 on the joystick so that a test can go
 * on holding it.
 */
using Tovrask.Content.Players;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Controls;
using Tovrask.Gameplay.Players;
using Tovrask.Tools.Driving;
using Tovrask.UI.Popups;

namespace Tovrask.Tests.Gameplay;

public sealed class ControlsTests
{
    [Theory]
    [InlineData(InputType.PC, true, false)]
    [InlineData(InputType.Mobile, false, true)]
    [InlineData(InputType.Mixed, true, true)]
    public void Each_input_type_listens_to_its_own_devices(InputType type, bool hasKeys, bool hasTouch)
    {
        using var game = Start(type);
        var start = game.PlayerPosition;

        // At 9 units a second, 0.3 seconds carry the player about 2.7 units, clear of the 2 asked
        // for. Keys are tested along X and the stick along Z, so neither can pass for the other.
        game.Hold(Key.Left, 0.3);
        Assert.Equal(hasKeys, game.PlayerPosition.X < start.X - 2);

        PushStick(game, new Vector2(0, -300));
        game.Wait(0.3);
        Assert.Equal(hasTouch, game.PlayerPosition.Z < start.Z - 2);

        game.App.Devices.SetFinger(2, Scene.Get<CharacterJumpButton>().Get<UiRect>().WorldRect.Center);
        game.Wait(0.3);
        Assert.Equal(hasTouch, game.PlayerPosition.Y > 2);
    }

    [Fact]
    public void Half_a_push_walks_at_half_speed_until_a_teleport_takes_the_stick_out_of_the_hand()
    {
        using var game = Start(InputType.Mobile);
        var walker = game.Player.Player.WalkerController!;

        // Reach is in canvas units, so ScaleFactor turns it into pixels before it is halved. Half
        // of the full speed of 9 is 4.5.
        PushStick(game, new Vector2(Scene.Get<Joystick>().Reach * Canvas.ScaleFactor / 2, 0));
        game.Wait(0.1);
        Assert.Equal(4.5f, walker.GetVelocity().X, 0.05f);

        // Finger 1 is still down here, so a velocity of zero shows that the teleport itself let go
        // of the stick.
        Scene.Get<PlayerRespawn>().TeleportToCurrentStage();
        game.Wait(0.1);
        Assert.Equal(Vector3.Zero, walker.GetVelocity());
    }

    [Fact]
    public void Only_a_finger_that_began_on_the_bare_right_half_turns_the_camera()
    {
        using var game = Start(InputType.Mobile);
        var camera = Scene.Get<CameraController>();
        var (left, right) = (Screen.Size * new Vector2(0.4f, 0.4f), Screen.Size * new Vector2(0.6f, 0.4f));

        Swipe(left, right);
        Swipe(Scene.Get<CharacterJumpButton>().Get<UiRect>().WorldRect.Center, right);
        Assert.Equal(0, camera.CurrentYAngle);

        // A touch turns a sixth of a degree a pixel: 120 across gives 20, and -60 gives 10 with
        // the sign turned round.
        Swipe(right, right + new Vector2(120, -60));
        Assert.Equal(20, camera.CurrentYAngle, 0.1f);
        Assert.Equal(10, camera.CurrentXAngle, 0.1f);

        Swipe(left, right);
        Assert.Equal(20, camera.CurrentYAngle, 0.1f);

        void Swipe(Vector2 from, Vector2 to)
        {
            // The null lifts the finger, so that the next swipe counts as a new touch with its own
            // starting point.
            foreach (var point in new Vector2?[] { from, to, null })
            {
                game.App.Devices.SetFinger(1, point);
                game.Step();
            }
        }
    }

    [Fact]
    public void The_mouse_turns_the_camera_a_fifth_of_a_degree_a_pixel_while_the_right_button_is_held_and_time_runs()
    {
        using var game = TestGame.Start();

        Assert.Equal(0, YawAfterMoving());
        game.App.Devices.SetButton(MouseButton.Right, true);
        Assert.Equal(20, YawAfterMoving(), 0.01f);
        // With time stopped, another 100 pixels must leave the yaw at 20 instead of taking it to
        // 40.
        Time.Scale = 0;
        Assert.Equal(20, YawAfterMoving(), 0.01f);

        float YawAfterMoving()
        {
            game.App.Devices.MoveMouse(Screen.Size / 2, new Vector2(100, 0));
            game.Step();
            return Scene.Get<CameraController>().CurrentYAngle;
        }
    }

    [Fact]
    public void Tab_locks_the_cursor_to_look_around_and_whatever_wants_a_click_frees_it()
    {
        using var game = TestGame.Start();
        game.Press(Key.Tab);
        game.App.Devices.MoveMouse(Screen.Size / 2, new Vector2(100, 0));
        game.Step();
        Assert.True(Input.IsCursorLocked);
        Assert.Equal(20, Scene.Get<CameraController>().CurrentYAngle, 0.01f);

        // The debug key turns the same lock, so the two never pull against each other.
        foreach (var (key, isLocked) in ((Key, bool)[])[(Key.H, false), (Key.Tab, true), (Key.Escape, false), (Key.H, true), (Key.Tab, false)])
        {
            game.Press(key);
            Assert.Equal(isLocked, Input.IsCursorLocked);
        }

        // The loop above ended with the cursor free, so this Tab locks it again and the popup has
        // something to undo.
        game.Press(Key.Tab);
        game.Publish(new ShowRateUsEvent());
        Assert.False(Input.IsCursorLocked);
        game.Click("RateUsPopup/Close");

        game.Press(Key.Tab);
        game.GoTo("MainMenuCanvas");
        Assert.False(Input.IsCursorLocked);

        // In the cinema camera Tab rides along with the player instead.
        game.GoTo("Tovrask_level_1");
        game.Press(Key.V);
        game.Press(Key.Tab);
        Assert.False(Input.IsCursorLocked);
    }

    /// <summary>
    /// The input type is changed only once the game is up, so the scene is entered again to start
    /// under it.
    /// </summary>
    private static TestGame Start(InputType type)
    {
        var game = TestGame.Start();
        PlayerTable.Current = PlayerTable.Current with { InputType = type };
        game.GoTo(Scene.Name);
        game.Step();
        return game;
    }

    /// <summary>
    /// The push counts from where the thumb landed, not from the stick's centre, hence the offset
    /// touch and the step before the move. The caller has to run a frame for the push to be felt.
    /// </summary>
    private static void PushStick(TestGame game, Vector2 pixels)
    {
        var thumb = Scene.Get<Joystick>().Get<UiRect>().WorldRect.Center + new Vector2(15, 20);
        game.App.Devices.SetFinger(1, thumb);
        game.Step();
        game.App.Devices.SetFinger(1, thumb + pixels);
    }
}
