/*
 * Holds the common life of the menu windows. OnCreate adds a camera hold, wires the close button
 * and the open request, and puts the window in its hidden pose. Open and Hide then set the flag,
 * run the motion, publish their message and switch the hold, and outside callers reach Hide
 * through OnHideWindow.
 */
using Tovrask.Gameplay.Cameras;

namespace Tovrask.UI.Windows;

public interface IWindow
{
    void OnHideWindow();
}

/// <summary>A menu window of the game scenes.</summary>
public abstract class WindowBase : Component, IWindow
{
    public bool IsWindowOpened { get; protected set; }

    public abstract void OnHideWindow();
}

/// <summary>A window that pops in with a fade, a slide and a scale when its message arrives, and announces both ways.</summary>
public abstract class AnimatedWindow<TOpen, TOpened, TClosed> : WindowBase where TOpened : new() where TClosed : new()
{
    [Inject] private readonly ISubscriber<TOpen> _openRequests = null!;
    [Inject] private readonly IPublisher<TOpened> _opened = null!;
    [Inject] private readonly IPublisher<TClosed> _closed = null!;

    private CameraHold _cameraHold = null!;

    /// <inheritdoc cref="CameraHold.CameraController"/>
    public CameraController? CameraController { get; init; }

    public required Button CloseButton { get; init; }
    public required CanvasGroup RootCanvasGroup { get; init; }
    public required UiRect RootRectTransform { get; init; }
    public Vector2 OpenPosition { get; init; } = new(0, 150);

    protected virtual bool DeactivatesWhenHidden => false;

    /// <summary>
    /// Built anew on each use, which loses nothing, as it only wraps the two references.
    /// </summary>
    private WindowMotion Motion => new(RootCanvasGroup, RootRectTransform);

    public override void OnHideWindow() => Hide();

    protected override void OnCreate()
    {
        // Added disabled, so the camera is held from Open to Hide and not from creation.
        _cameraHold = Owner.Add(new CameraHold { CameraController = CameraController, Enabled = false });
        CloseButton.Clicked += Hide;
        Listen(_openRequests, _ => Open());
        Motion.StartHidden();
    }

    protected virtual void Open()
    {
        IsWindowOpened = true;
        if (DeactivatesWhenHidden)
            Owner.SetActive(true);

        Motion.Open(OpenPosition);
        _opened.Publish(new TOpened());
        _cameraHold.Enabled = true;
    }

    protected virtual void Hide()
    {
        // Cleared before the closed message goes out, so a subscriber reads false though the slide
        // is still running.
        IsWindowOpened = false;
        var slide = Motion.Hide();
        if (DeactivatesWhenHidden)
            slide.OnComplete(() => Owner.SetActive(false));

        _closed.Publish(new TClosed());
        _cameraHold.Enabled = false;
    }
}
