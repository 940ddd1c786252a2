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
    private const float FadeSeconds = 0.15f;
    private const float MoveSeconds = 0.25f;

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

    public override void OnHideWindow() => Hide();

    protected override void OnCreate()
    {
        _cameraHold = Owner.Add(new CameraHold { CameraController = CameraController, Enabled = false });
        CloseButton.Clicked += Hide;
        Listen(_openRequests, _ => Open());
        (RootCanvasGroup.Alpha, RootCanvasGroup.Interactable) = (0, false);
        RootRectTransform.Owner.LocalScale = Vector3.Zero;
        RootRectTransform.AnchoredPosition = Vector2.Zero;
    }

    protected virtual void Open()
    {
        Turn(open: true);
        if (DeactivatesWhenHidden)
            Owner.SetActive(true);

        RootRectTransform.TweenAnchoredPosition(OpenPosition, MoveSeconds).WithEase(Ease.OutQuad);
        RootRectTransform.Owner.TweenScale(1, MoveSeconds).WithEase(Ease.OutBack);
        _opened.Publish(new TOpened());
        _cameraHold.Enabled = true;
    }

    protected virtual void Hide()
    {
        Turn(open: false);
        RootRectTransform.Owner.TweenScale(0, MoveSeconds).WithEase(Ease.InBack);
        var slide = RootRectTransform.TweenAnchoredPosition(Vector2.Zero, MoveSeconds).WithEase(Ease.InQuad);
        if (DeactivatesWhenHidden)
            slide.OnComplete(() => Owner.SetActive(false));

        _closed.Publish(new TClosed());
        _cameraHold.Enabled = false;
    }

    private void Turn(bool open)
    {
        IsWindowOpened = RootCanvasGroup.Interactable = RootCanvasGroup.BlocksRaycasts = open;
        RootRectTransform.KillTweens();
        RootCanvasGroup.TweenFade(open ? 1 : 0, FadeSeconds);
    }
}
