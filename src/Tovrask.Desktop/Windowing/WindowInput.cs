/*
 * Poll copies Raylib's keyboard and mouse state into the shared InputDevices, then grabs or frees
 * the cursor. QuickClicks must look first, because Raylib's polling empties the queue it reads.
 * Presses go in before the current state, so a short tap arrives as down and then up. HoldCursor
 * runs last, and the jump it flags is dropped by a later ReadMouse.
 */
using Raylib_cs;
using MouseButton = Tovrask.Engine.Devices.MouseButton;

namespace Tovrask.Desktop.Windowing;

/// <summary>Feeds the window's keyboard and mouse into the game, and holds the cursor when the game asks for it.</summary>
internal sealed class WindowInput(InputDevices devices)
{
    /// <summary>By <see cref="Key"/>.</summary>
    private static readonly KeyboardKey[] Keys = Array.ConvertAll(Enum.GetValues<Key>(), key => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.Equals => KeyboardKey.Equal,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    });

    private readonly QuickClicks _quickClicks = new(devices);
    private bool _holdsCursor;
    private bool _cursorHasJumped = true;

    public void Poll(GameWindow window)
    {
        var notches = _quickClicks.Peek();
        Raylib.PollInputEvents();
        devices.TurnWheel(notches != 0 ? notches : Raylib.GetMouseWheelMoveV().Y);
        ReadKeyboard();
        ReadMouse(window.Size.Y);
        HoldCursor(devices.IsCursorLocked && window.HasFocus);
    }

    private void ReadKeyboard()
    {
        // The queue also has the keys that are already up again.
        while (Raylib.GetKeyPressed() is var pressed and not 0)
        {
            if (KeyOf((KeyboardKey)pressed) is { } key)
                devices.SetKey(key, true);
        }

        // The index doubles as the Key, so Key's values must run from 0 without gaps.
        for (var i = 0; i < Keys.Length; i++)
            devices.SetKey((Key)i, Raylib.IsKeyDown(Keys[i]));

        while (Raylib.GetCharPressed() is var character and not 0)
            devices.Type(char.ConvertFromUtf32(character));

        static Key? KeyOf(KeyboardKey key) => Array.IndexOf(Keys, key) is var index and >= 0 ? (Key)index : null;
    }

    private void ReadMouse(float windowHeight)
    {
        devices.SetButton(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        devices.SetButton(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        devices.SetButton(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));

        var (position, delta) = (Raylib.GetMousePosition(), Raylib.GetMouseDelta());
        // Raylib measures Y from the top and the game from the bottom: at a height of 720, 100
        // becomes 620, and a delta of 5 becomes -5.
        devices.MoveMouse(position with { Y = windowHeight - position.Y }, _cursorHasJumped ? Vector2.Zero : delta with { Y = -delta.Y });
        // The flag outlasts polls without movement, and clears only once a nonzero delta has been
        // swallowed.
        _cursorHasJumped &= delta == Vector2.Zero;
    }

    private void HoldCursor(bool hold)
    {
        // Repeating the call at every poll would recentre the cursor and discard its movement.
        if (hold == _holdsCursor)
            return;

        // Both calls put the cursor in the middle, which must not turn the camera.
        (_holdsCursor, _cursorHasJumped) = (hold, true);
        if (hold)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }
}
