/*
 * Checks on each frame whether a corner of the rectangle is on the screen, and raises an event
 * when the answer differs from the remembered one. Without a canvas among its parents it raises
 * none.
 */
namespace Tovrask.UI.Animations;

/// <summary>Tells when a rectangle gets a corner onto the screen, and when it has none there any more.</summary>
public sealed class UIVisibilityDetector : Component
{
    private UiRect? _rectTransform;
    private Canvas? _canvas;
    private bool _isVisible;

    public event Action? OnBecameVisible;
    public event Action? OnBecameInvisible;

    public bool IsUIElementVisible()
    {
        if (_rectTransform is null)
            return false;

        Span<Vector3> corners = stackalloc Vector3[4];
        _rectTransform.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            if (new Rect(Vector2.Zero, Screen.Size).Contains(corner.AsVector2()))
                return true;
        }

        return false;
    }

    protected override void OnCreate() => (_rectTransform, _canvas) = (Find<UiRect>(), Owner.FindInParents<Canvas>());

    protected override void OnFrame()
    {
        if (_canvas is null || IsUIElementVisible() == _isVisible)
            return;

        // Flipping is enough, as the check above has shown that the two differ. The field starts
        // false, so a rectangle on the screen from the outset raises OnBecameVisible on its first
        // checked frame.
        _isVisible = !_isVisible;
        (_isVisible ? OnBecameVisible : OnBecameInvisible)?.Invoke();
    }
}
