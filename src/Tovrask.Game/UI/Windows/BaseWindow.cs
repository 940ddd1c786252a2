/*
 * Switches a window's object on and off and keeps IsOpen, the CanvasGroup's input and the Opened
 * and Closed events in step with it. OnCreate finds the fade and the group that Open and Close
 * use, and OnStart may open the window at once. The two message handlers take input from an open
 * window when another opens, and give it back when another closes.
 */
using Tovrask.UI.Animations;

namespace Tovrask.UI.Windows;

public sealed class OpenWindow
{
    public BaseWindow? window;
}

public sealed class CloseWindow
{
    public BaseWindow? window;
}

/// <summary>A window that is switched on and off with its object, and can fade out.</summary>
public class BaseWindow : Component
{
    private OnEnableTransparentAnimation? _onEnableTransparentAnimation;
    private bool _isBlocked;

    public event Action? Opened;
    public event Action? Closed;

    /// <summary>Unless one is given, the object's own, which is added if need be.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public bool OpenAtStart { get; init; }
    public bool AlwaysInteractable { get; init; }
    public bool IsOpen { get; private set; }

    public virtual void Open()
    {
        // A blocked window ignores Open and raises no Opened; Close does not look at this flag.
        if (_isBlocked)
            return;

        Owner.SetActive(true);
        IsOpen = true;
        CanvasGroup?.Interactable = true;
        Opened?.Invoke();
    }

    public virtual void Close(bool useDisappearAnimation)
    {
        // With a fade the object stays active here, yet IsOpen turns false and Closed is raised
        // without waiting for the fade.
        if (useDisappearAnimation && _onEnableTransparentAnimation is { } fade)
            fade.Disappear(0);
        else
            Owner.SetActive(false);

        IsOpen = false;
        CanvasGroup?.Interactable = false;
        Closed?.Invoke();
    }

    public virtual void Block() => _isBlocked = true;

    public virtual void Unlock() => _isBlocked = false;

    public void OnOpenWindow(OpenWindow message)
    {
        if (message.window != this && IsOpen && !AlwaysInteractable)
            CanvasGroup?.Interactable = false;
    }

    public void OnCloseWindow(CloseWindow message)
    {
        if (message.window != this && IsOpen)
            CanvasGroup?.Interactable = true;
    }

    protected override void OnCreate()
    {
        _onEnableTransparentAnimation = Find<OnEnableTransparentAnimation>();
        CanvasGroup ??= Find<CanvasGroup>() ?? Owner.Add(new CanvasGroup());
    }

    protected override void OnStart()
    {
        if (OpenAtStart)
            Open();
    }
}
