/*
 * Moves a window between its hidden and open pose by way of its CanvasGroup and UiRect.
 * StartHidden sets the hidden pose at once, while Open and Hide first call Turn and then start
 * their tweens.
 */
namespace Tovrask.UI.Windows;

/// <summary>The fade, slide and scale with which a window comes and goes.</summary>
internal readonly struct WindowMotion(CanvasGroup group, UiRect rect)
{
    private const float FadeSeconds = 0.15f;
    private const float MoveSeconds = 0.25f;

    public void StartHidden()
    {
        (group.Alpha, group.Interactable) = (0, false);
        rect.Owner.LocalScale = Vector3.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void Open(Vector2 position)
    {
        Turn(open: true);
        rect.TweenAnchoredPosition(position, MoveSeconds).WithEase(Ease.OutQuad);
        rect.Owner.TweenScale(1, MoveSeconds).WithEase(Ease.OutBack);
    }

    /// <summary>Returns the slide, which ends last.</summary>
    public Tween<Vector2> Hide()
    {
        Turn(open: false);
        rect.Owner.TweenScale(0, MoveSeconds).WithEase(Ease.InBack);
        return rect.TweenAnchoredPosition(Vector2.Zero, MoveSeconds).WithEase(Ease.InQuad);
    }

    private void Turn(bool open)
    {
        group.Interactable = group.BlocksRaycasts = open;
        // Stops a motion that is still under way. Turn must come before the new tweens, or it
        // would kill the slide just started.
        rect.KillTweens();
        group.TweenFade(open ? 1 : 0, FadeSeconds);
    }
}
