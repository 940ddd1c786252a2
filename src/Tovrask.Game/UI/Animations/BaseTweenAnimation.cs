/*
 * Tracks whether a widget has appeared and raises events around the motion, which subclasses add
 * by overriding the virtual steps. Enabling starts Appear, and a caller starts Disappear. This
 * base never calls EndAppearing or EndDisappearing, so a subclass has to call them when its motion
 * is over; the second one also hides or destroys the owner as configured.
 */
namespace Tovrask.UI.Animations;

public interface ITweenAnimation
{
    void Appear();

    void Disappear(float delay);
}

/// <summary>The life of a widget that appears when it is enabled and disappears when asked. Subclasses supply the motion.</summary>
public class BaseTweenAnimation : Component, ITweenAnimation
{
    public event Action? OnStartAppearing;
    public event Action? OnEndAppearing;
    public event Action? OnStartDisappearing;
    public event Action? OnEndDisappearing;

    /// <summary>Seconds that the motion takes.</summary>
    public float Time { get; init; } = 0.5f;

    public Ease Ease { get; init; } = Ease.InOutCirc;
    public bool UseFrom { get; init; }
    public bool UseCustomStart { get; init; } = true;
    public float Delay { get; init; }
    public bool ToDestroyOnEndDisappearing { get; init; }
    public bool ToDisableAtEndDisappearing { get; init; } = true;

    /// <summary>
    /// True from the start of appearing, not from its end, and false as soon as disappearing
    /// starts.
    /// </summary>
    public bool IsAppeared { get; private set; }
    public bool IsDisappeared => !IsAppeared;

    protected bool IsInitialized { get; private set; }
    protected Sequence? Sequence { get; set; }

    /// <summary>
    /// Called on each appearance and disappearance that passes its guard, so an override must bear
    /// being run repeatedly.
    /// </summary>
    public virtual void Initialize() => IsInitialized = true;

    public virtual void Appear()
    {
        if (IsAppeared)
            return;

        Initialize();
        // Raised before the flag changes, so handlers still see IsAppeared as false.
        OnStartAppearing?.Invoke();
        IsAppeared = true;
    }

    public virtual void EndAppearing() => OnEndAppearing?.Invoke();

    /// <summary>
    /// The base ignores the delay; an override that wants one has to apply it.
    /// </summary>
    public virtual void Disappear(float delay = 0)
    {
        if (IsDisappeared)
            return;

        Initialize();
        StartDisappearing();
    }

    public virtual void StartDisappearing()
    {
        OnStartDisappearing?.Invoke();
        IsAppeared = false;
    }

    public virtual void EndDisappearing()
    {
        // Handlers run first, while the owner is neither destroyed nor disabled by this method.
        OnEndDisappearing?.Invoke();
        if (ToDestroyOnEndDisappearing)
            Owner.Destroy();

        if (ToDisableAtEndDisappearing)
            Owner.SetActive(false);
    }

    protected override void OnEnable() => Appear();

    protected override void OnDisable()
    {
        // Stops a motion cut short by disabling. Clearing the flag lets the next OnEnable pass the
        // guard in Appear; no disappearing events are raised on this path.
        Sequence?.Kill();
        IsAppeared = false;
    }
}
