/*
 * Opens and closes a panel by tweening its scale, with an optional fade. OnCreate stores the full
 * scale, which Show grows back to; Hide shrinks to zero and then deactivates the object. Both
 * share one sequence, so a new call kills the one still running.
 */
namespace Tovrask.Progression.Eggs;

/// <summary>A panel that springs open and shrinks away.</summary>
public sealed class AnimatedPopup : Component
{
    private const float Seconds = 0.2f;

    private Sequence? _sequence;
    private Camera? _camera;
    private Vector3 _defaultScale;

    public CanvasGroup? CanvasGroup { get; init; }
    public bool Fade { get; init; }

    /// <summary>For a panel in the world: keeps it square to the camera.</summary>
    public bool Billboard { get; init; }

    private CanvasGroup? FadedGroup => Fade ? CanvasGroup : null;

    public void Show(bool animate)
    {
        CanvasGroup?.Interactable = true;
        Owner.SetActive(true);
        _sequence?.Kill();
        _sequence = this.TweenSequence().Append(Owner.TweenScale(_defaultScale, Seconds).WithEase(Ease.OutBack));
        if (FadedGroup is { } group)
            _sequence.Join(group.TweenFade(1, Seconds).WithEase(Ease.OutBack));

        // Completing at once jumps to the end state through the same path as the animation.
        if (!animate)
            _sequence.Complete();
    }

    public void Hide(Action? callback, bool animate)
    {
        CanvasGroup?.Interactable = false;
        _sequence?.Kill();
        // The callback runs when the sequence completes, while the object is still active.
        _sequence = this.TweenSequence().Append(Owner.TweenScale(0, Seconds).WithEase(Ease.InBack)).OnComplete(() =>
        {
            callback?.Invoke();
            Owner.SetActive(false);
        });
        // Appended, not joined as in Show: the fade follows the shrink, so hiding takes 0.4
        // seconds against 0.2 for showing.
        if (FadedGroup is { } group)
            _sequence.Append(group.TweenFade(0, Seconds).WithEase(Ease.InBack));

        if (!animate)
            _sequence.Complete();
    }

    protected override void OnCreate() => _defaultScale = Owner.LocalScale;

    protected override void OnFrame()
    {
        if (Billboard && (_camera ??= Camera.Main) is { } camera)
            Owner.Rotation = Rotations.Look(camera.Owner.Forward);
    }
}
