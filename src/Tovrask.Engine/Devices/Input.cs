namespace Tovrask.Engine.Devices;

public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right, Space, Enter, Escape, Tab, Backspace, Delete, Home, End, Minus, Equals,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>The keyboard, mouse and fingers as they stand this frame. Screen points start at the bottom left.</summary>
public static class Input
{
    /// <summary>With the camera's own factors this comes to 0.2 degrees of turn a pixel.</summary>
    private const float MouseAxisPerPixel = 0.02f;

    public static Vector2 MousePosition => Devices.MousePosition;

    /// <summary>Notches of the wheel this frame, positive away from the player.</summary>
    public static float Scroll => Devices.Scroll;

    public static IReadOnlyList<Touch> Touches => Devices.Touches;

    /// <summary>Any key or mouse button is held.</summary>
    public static bool AnyHeld => Devices.Keys.AnyHeld || Devices.Buttons.AnyHeld;

    public static bool IsCursorLocked
    {
        get => Devices.IsCursorLocked;
        set => Devices.IsCursorLocked = value;
    }

    /// <summary>While something that is not the game has the screen, no key counts as held, pressed or released.</summary>
    public static bool AreKeysMuted
    {
        get => Devices.AreKeysMuted;
        set => Devices.AreKeysMuted = value;
    }

    private static InputDevices Devices => App.Current.Devices;

    private static bool HearsKeys => !Devices.IsTyping && !Devices.AreKeysMuted;

    public static bool IsHeld(Key key) => HearsKeys && Devices.Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => HearsKeys && Devices.Keys.WasPressed((int)key);

    public static bool IsHeld(MouseButton button) => Devices.Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => Devices.Buttons.WasPressed((int)button);

    /// <summary>"Horizontal" and "Vertical" are -1, 0 or 1; "Mouse X" and "Mouse Y" move only while the player looks around.</summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        "Vertical" => Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
        "Mouse X" => Look().X,
        "Mouse Y" => Look().Y,
        _ => throw new ArgumentException($"There is no axis named '{name}'.", nameof(name)),
    };

    private static int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;

    private static Vector2 Look() => IsCursorLocked || (IsHeld(MouseButton.Right) && !EventSystem.Current.WasPressedOverUi(MouseButton.Right))
        ? Devices.MouseDelta * MouseAxisPerPixel
        : Vector2.Zero;
}

/// <summary>The size of the window in pixels.</summary>
public static class Screen
{
    public static bool IsMobile => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Vector2 Size => App.Current.Devices.ScreenSize;
}
