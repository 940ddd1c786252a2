/*
 * Adds a shaking button icon to the animated gift window. Hide arms the shake, the next
 * FreeGiftEvent starts it in RotateButton, and a click on OpenButton disarms it and turns the icon
 * upright until the window is hidden again.
 */
using Tovrask.Progression.Gifts;

namespace Tovrask.UI.Windows;

/// <summary>The gifts' window. Once the player has seen it, its button's icon shakes whenever a gift is waiting.</summary>
public sealed class FreeGiftAnimationWindow : AnimatedWindow<OpenFreeGiftButtonClickedEvent, FreeGiftMenuOpenedEvent, FreeGiftMenuClosedEvent>
{
    private static readonly Vector3 ShakeDegrees = new(0, 0, 15);

    [Inject] private readonly ISubscriber<FreeGiftEvent> _readyGifts = null!;

    private bool _isFreeGiftButtonAnimated;
    private Tween? _shake;

    public required Button OpenButton { get; init; }
    public required UiRect ButtonIcon { get; init; }
    public float ButtonDuration { get; init; } = 1;

    public void OpenFreeGiftMenu() => Open();

    public void HideFreeGiftMenu() => Hide();

    public void OnOpenFreeGiftMenu(OpenFreeGiftButtonClickedEvent message) => Open();

    public void RotateButton(FreeGiftEvent message)
    {
        // Gift events do nothing before the first Hide, and one that comes during a shake does not
        // start a second.
        if (!_isFreeGiftButtonAnimated || _shake is { IsActive: true })
            return;

        ButtonIcon.Owner.TweenLocalRotate(Vector3.Zero, 1);
        _shake = ButtonIcon.Owner.ShakeRotation(ShakeDegrees, ButtonDuration, fadesOut: false).Looping(LoopType.BackAndForth);
    }

    public void StopRotateButton()
    {
        _isFreeGiftButtonAnimated = false;
        // The looping shake has to be killed first; in the other order the kill would also end the
        // turn back to zero.
        ButtonIcon.Owner.KillTweens();
        ButtonIcon.Owner.TweenLocalRotate(Vector3.Zero, 0.5f);
    }

    protected override void OnCreate()
    {
        OpenButton.Clicked += StopRotateButton;
        Listen(_readyGifts, RotateButton);
        base.OnCreate();
    }

    protected override void Hide()
    {
        _isFreeGiftButtonAnimated = true;
        base.Hide();
    }
}
