using System.Runtime.InteropServices;

namespace Tovrask.Desktop.Windowing;

/// <summary>
/// Raylib reports only where a mouse button stands after a frame's events, so a click that is over within one frame,
/// such as a touchpad's tap, is lost, and so is every notch of the wheel but the frame's last. On X11 we look through the
/// queue for presses before Raylib empties it.
/// </summary>
internal sealed unsafe class QuickClicks
{
    private const int ButtonPress = 4;
    private const int ButtonOffset = 84;
    private const int EventSize = 192;
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    /// <summary>In the order of their numbers in X11, which start at 1.</summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];

    private readonly InputDevices _devices;
    private readonly nint _display;
    private readonly delegate* unmanaged<nint, byte*, delegate* unmanaged<nint, byte*, int*, int>, int*, int> _checkIfEvent;

    public QuickClicks(InputDevices devices)
    {
        _devices = devices;
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess
            || !NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return;

        _display = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        _checkIfEvent = (delegate* unmanaged<nint, byte*, delegate* unmanaged<nint, byte*, int*, int>, int*, int>)NativeLibrary.GetExport(x11, "XCheckIfEvent");
    }

    /// <summary>Passes the waiting presses on, and returns by how many notches the wheel has been turned.</summary>
    public int Peek()
    {
        if (_display == 0)
            return 0;

        var presses = stackalloc int[WheelDown + 1];
        var unused = stackalloc byte[EventSize];
        _checkIfEvent(_display, unused, &CountPress, presses);
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (presses[i + 1] > 0)
                _devices.SetButton(Buttons[i], true);
        }

        return presses[WheelUp] - presses[WheelDown];
    }

    /// <summary>Never matches, so every event stays in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int CountPress(nint display, byte* queued, int* presses)
    {
        if (*(int*)queued == ButtonPress && *(uint*)(queued + ButtonOffset) is var button and <= WheelDown)
            presses[button]++;

        return 0;
    }
}
