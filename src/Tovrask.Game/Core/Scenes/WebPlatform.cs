namespace Tovrask.Core.Scenes;

/// <summary>
/// Gives the pointer back whenever the game puts something to click in front of the player: a popup comes or goes, or
/// another scene loads. A locked cursor reaches no button, and the main menu has no key that frees it.
/// </summary>
public sealed class CursorVisibilityManager : IInitializable, IDisposable
{
    private readonly IDisposable _subscription;

    public CursorVisibilityManager(ISubscriber<AdjustCursorVisibilityEvent> adjustments)
    {
        _subscription = adjustments.Subscribe(_ => FreeCursor());
        Scene.Loaded += OnActiveSceneChanged;
    }

    public void Initialize() { }

    public void OnFullScreenAdClosed() { }

    public void Dispose()
    {
        _subscription.Dispose();
        Scene.Loaded -= OnActiveSceneChanged;
    }

    private static void FreeCursor()
    {
        if (!Screen.IsMobile)
            Input.IsCursorLocked = false;
    }

    private void OnActiveSceneChanged(string name) => FreeCursor();
}

public static class WebPlatformsActionInvoker
{
    /// <summary>Whether the callback ran, which it does only in a desktop browser.</summary>
    public static bool Invoke(Action desktopDeviceCallback) => false;
}

public sealed record PlatformConditionalObjectActivityData(SceneObject Target, bool Active, bool WebMobile, bool WebPc);

/// <summary>Objects that web builds switch on or off. Every other build leaves them as they are.</summary>
public sealed class PlatformConditionalObjectActivityController : Component
{
    public IReadOnlyList<PlatformConditionalObjectActivityData> Rows { get; init; } = [];
}
