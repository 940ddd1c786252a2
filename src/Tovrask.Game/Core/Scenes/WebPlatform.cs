namespace Tovrask.Core.Scenes;

/// <summary>Only a browser has to be told when to show the cursor; here the signals arrive and change nothing.</summary>
public sealed class CursorVisibilityManager : IInitializable, IDisposable
{
    private readonly IDisposable _subscription;

    public CursorVisibilityManager(ISubscriber<AdjustCursorVisibilityEvent> adjustments)
    {
        _subscription = adjustments.Subscribe(_ => { });
        Scene.Loaded += OnActiveSceneChanged;
    }

    public void Initialize() { }

    public void OnFullScreenAdClosed() { }

    public void Dispose()
    {
        _subscription.Dispose();
        Scene.Loaded -= OnActiveSceneChanged;
    }

    private void OnActiveSceneChanged(string name) { }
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
