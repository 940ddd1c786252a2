/*
 * Gives buttons their feedback: a scale tween on press and release, then a sound and an optional
 * analytics event on a click. The pointer handlers of AnimatedButton check the button's state,
 * animate and call the base, and a click goes on to Press. What to play or show comes from the
 * settings component on the same object. SwitchAvailabilityButton adds a sprite for each
 * availability, and builds Show and Hide on a shared Pop.
 */
using Tovrask.Core.Audio;
using Tovrask.Services.Analytics;

namespace Tovrask.UI.Buttons;

public enum ButtonAnimationType
{
    None = 0,
    Scale = 1,
}

/// <summary>How the <see cref="AnimatedButton"/> on the same object looks, sounds and is reported.</summary>
public sealed class AnimatedButtonSettings : Component
{
    /// <summary>Clicks are reported to analytics under this name, if there is one.</summary>
    public string ButtonName { get; init; } = "";

    public string ClickSound { get; init; } = "ButtonClick";
    public ButtonAnimationType AnimationType { get; init; } = ButtonAnimationType.Scale;
    public Vector2 ScaleDown { get; init; } = new(0.95f);
    public Vector2 ScaleUp { get; init; } = Vector2.One;
    public Sprite? AvailableSprite { get; init; }
    public Sprite? UnavailableSprite { get; init; }
}

/// <summary>A button that shrinks while it is pressed, sounds its click and can report it.</summary>
public class AnimatedButton : Button
{
    private const float PressSeconds = 0.06f;

    public AnimatedButtonSettings Settings => field ??= Get<AnimatedButtonSettings>();
    /// <summary>
    /// A failed search leaves the field null, so the next read searches again; only a group that
    /// was found is cached.
    /// </summary>
    public CanvasGroup? CanvasGroup => field ??= Find<CanvasGroup>();

    public void SetInteractable(bool value, float fadedOpacity)
    {
        Interactable = value;
        CanvasGroup?.Alpha = value ? 1 : fadedOpacity;
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        if (!Interactable)
            return;

        Animate(Settings.ScaleDown);
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEventData pointer)
    {
        if (!Interactable)
            return;

        Animate(Settings.ScaleUp);
        base.OnPointerUp(pointer);
    }

    public override void OnPointerClick(PointerEventData pointer)
    {
        if (!Accepts(pointer))
            return;

        base.OnPointerClick(pointer);
        Press();
    }

    public void Press()
    {
        // Needed even after the check in OnPointerClick, since Press can be called directly and
        // the base click runs before it. If that leaves the button not interactable, the click is
        // neither sounded nor reported.
        if (!Interactable)
            return;

        AudioManager.PlaySound(Settings.ClickSound);
        if (Settings.ButtonName.Length > 0)
            AnalyticsEventsHandler.SendButtonClickEvent(Settings.ButtonName);
    }

    public void Animate(Vector2 scale)
    {
        // The depth stays 1, so the default ScaleDown becomes (0.95, 0.95, 1). None passes without
        // a tween, and a value outside the enum throws.
        if (Settings.AnimationType == ButtonAnimationType.Scale)
            Owner.TweenScale(new Vector3(scale, 1), PressSeconds);
        else if (Settings.AnimationType != ButtonAnimationType.None)
            throw new ArgumentOutOfRangeException(nameof(Settings.AnimationType), Settings.AnimationType, null);
    }
}

/// <summary>Wears one sprite while it is available and another while not, and pops in and out. It needs a canvas group.</summary>
public sealed class SwitchAvailabilityButton : AnimatedButton
{
    private const float FadeSeconds = 0.15f;
    private const float PopSeconds = 0.25f;

    private bool _isAvailable;
    /// <summary>
    /// Lets OnCreate tell an explicit SetAvailable(false) from the default of _isAvailable, which
    /// is false too, so that it does not overwrite a choice made earlier.
    /// </summary>
    private bool _isAvailabilitySet;

    public void SetAvailable(bool value)
    {
        _isAvailabilitySet = true;
        if (value != _isAvailable)
            Image?.Sprite = value ? Settings.AvailableSprite : Settings.UnavailableSprite;

        _isAvailable = value;
    }

    public void Show()
    {
        if (Owner.IsActiveSelf)
            return;

        // The scale tween starts from the current scale, which a finished Hide has left at 0.
        Pop(toShown: true);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        // The object has to stay active until the scale tween ends after 0.25 seconds. The fade is
        // over sooner, after 0.15.
        if (Owner.IsActiveSelf)
            Pop(toShown: false).OnComplete(() => Owner.SetActive(false));
    }

    protected override void OnCreate()
    {
        if (!_isAvailabilitySet)
            SetAvailable(true);
    }

    private Tween Pop(bool toShown)
    {
        var group = Get<CanvasGroup>();
        // Stops a pop that is still running, or two tweens would set the same alpha or scale at
        // once.
        group.KillTweens();
        Owner.KillTweens();
        group.Interactable = toShown;
        group.TweenFade(toShown ? 1 : 0, FadeSeconds);
        return Owner.TweenScale(toShown ? 1 : 0, PopSeconds).WithEase(Ease.OutBack);
    }
}
