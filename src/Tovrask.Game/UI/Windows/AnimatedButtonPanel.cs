namespace Tovrask.UI.Windows;

/// <summary>Slides the menu buttons out of the way and back. It counts as open or hidden only once a slide has ended.</summary>
public sealed class AnimatedButtonPanel : Component
{
    private const float SlideSeconds = 0.25f;

    private bool _isOpen;

    public required UiRect RootRectTransform { get; init; }
    public required Vector2 OpenPosition { get; init; }
    public required Vector2 ClosePosition { get; init; }

    /// <summary>Its arrow points right, and is mirrored while the panel is open.</summary>
    public required Button StateBtn { get; init; }

    public void OpenMenu() => Slide(OpenPosition, Ease.OutQuad, opens: true);

    public void HideMenu() => Slide(ClosePosition, Ease.InQuad, opens: false);

    protected override void OnStart()
    {
        StateBtn.Clicked += Toggle;
        Arrive(isOpen: true);
    }

    private void Toggle()
    {
        if (_isOpen)
            HideMenu();
        else
            OpenMenu();
    }

    private void Slide(Vector2 to, Ease ease, bool opens)
    {
        RootRectTransform.KillTweens();
        RootRectTransform.TweenAnchoredPosition(to, SlideSeconds).WithEase(ease).OnComplete(() => Arrive(opens));
    }

    private void Arrive(bool isOpen)
    {
        _isOpen = isOpen;
        StateBtn.Owner.LocalScale = new Vector3(isOpen ? -1 : 1, 1, 1);
    }
}
