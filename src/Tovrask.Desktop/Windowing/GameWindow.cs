using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tovrask.Desktop.Rendering;

namespace Tovrask.Desktop.Windowing;

/// <summary>The window, its GL context and the renderer that draws into it. A process has one at a time.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tovrask";

    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    /// <summary>A window that slept while it is minimised could not save when the process is told to end.</summary>
    private const ConfigFlags Flags = ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    private static readonly (string Start, string Reason)[] FatalMessages =
    [
        ("GLFW: Failed to initialize GLFW", "there is no display"),
        ("GLFW: Failed to determine Monitor", "there is no display"),
        ("GLFW: Error: 65542", "the display has no OpenGL"),
        ("GLFW: Error: 65543", "the display has no OpenGL 3.3"),
        ("GLFW: Error: 65545", "the display has no usable OpenGL"),
        ("GLFW: Failed to initialize Window", "the display has no usable OpenGL"),
        ("GLAD: Cannot load OpenGL extensions", "the display has no usable OpenGL"),
    ];

    private static string _rendererName = "";

    private readonly Renderer _renderer;
    private readonly bool _hasGraphicsCard;
    private bool _isHandedOver;

    /// <summary>Opens hidden. Without a display or OpenGL 3.3 it says so in one line and ends the process with code 1.</summary>
    /// <param name="looksBest">Smooth edges and textures even without a graphics card, where they cost half the frame rate.</param>
    public GameWindow(int width, int height, bool looksBest = false)
    {
        Raylib.SetTraceLogCallback(&OnRaylibLog);
        Raylib.SetConfigFlags(Flags | (looksBest ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(width, height, Title);

        // Only an open window tells what draws it, and only a new one can have smooth edges.
        _hasGraphicsCard = !SoftwareRenderers.Any(RendererName.Contains);
        if (_hasGraphicsCard && !looksBest)
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(Flags | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(width, height, Title);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        _renderer = new Renderer(_hasGraphicsCard || looksBest);
    }

    /// <summary>The graphics card or software that draws, as GL names it.</summary>
    public string RendererName => _rendererName;

    public Vector2 Size => new(Math.Max(Raylib.GetScreenWidth(), 1), Math.Max(Raylib.GetScreenHeight(), 1));

    public bool HasFocus => Raylib.IsWindowFocused();
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public bool WasClosed => Raylib.WindowShouldClose();

    public bool WaitsForDisplay
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value == WaitsForDisplay)
                return;

            if (value)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public void Show()
    {
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// Draws the game's frame, to be seen after <see cref="Present"/> or <see cref="HandOver"/>. A frame handed over
    /// before it is shown once this one has worked out what it needs, just before it draws into the window.
    /// </summary>
    public void Draw(App app)
    {
        _renderer.Prepare(app);
        ShowHandedOver();
        _renderer.Draw(app);
    }

    /// <summary>Draws the yardstick that the benchmark compares the game's frames with.</summary>
    public void DrawReference() => ReferenceFrame.Draw(Size);

    /// <summary>Shows what has been drawn, as soon as it is finished.</summary>
    public void Present()
    {
        _isHandedOver = false;
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Without a graphics card, GL's own threads finish the frame's pixels while the game works out the next one, and
    /// the frame is shown when that one is about to draw: a frame then costs the longer of the two and not both. With
    /// one, which works on its own anyway, it is shown at once.
    /// </summary>
    public void HandOver()
    {
        if (_hasGraphicsCard)
        {
            Present();
            return;
        }

        Gl.Flush();
        _isHandedOver = true;
    }

    /// <summary>Shows the frame that was handed over, if it has not been shown yet.</summary>
    public void ShowHandedOver()
    {
        if (_isHandedOver)
            Present();
    }

    /// <summary>Writes what has been drawn to a PNG file.</summary>
    public void SavePicture(string path)
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        using var copy = new RenderTarget(width, height, RenderTextureFormat.Rgba, hasDepth: false);
        Gl.CopyWindowTo(copy, width, height);
        Rlgl.EnableFramebuffer(copy.Framebuffer);
        var image = Raylib.LoadImageFromScreen();
        Rlgl.DisableFramebuffer();
        bool wasSaved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!wasSaved)
            throw new IOException($"Cannot write {path}.");
    }

    public void Dispose()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Split("> Renderer: ") is [_, var name])
            _rendererName = name;

        // Raylib carries on after these and crashes a moment later, so this is the last chance to leave in good order.
        if (Array.Find(FatalMessages, fatal => message.StartsWith(fatal.Start, StringComparison.Ordinal)).Reason is { } reason)
        {
            Console.Error.WriteLine(new DisplayException(reason).Message);
            Environment.Exit(1);
        }

        if (level >= (int)TraceLogLevel.Warning && message.Contains("error", StringComparison.Ordinal))
            Log.Warn(message);
    }
}
