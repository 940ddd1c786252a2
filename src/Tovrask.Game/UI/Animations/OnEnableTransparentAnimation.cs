/*
 * Fades one component in or out by tweening its alpha. Initialize settles which component that is,
 * a canvas group or a graphic. Appear and Disappear work out the start and end alpha and hand them
 * to RunFadeAnimation, which replaces any fade that the inherited Sequence still holds.
 */
namespace Tovrask.UI.Animations;

public enum TransparentableType
{
    CanvasGroup,
    Graphic,
}

/// <summary>Fades a tree of widgets, or a single graphic, in and out.</summary>
public sealed class OnEnableTransparentAnimation : BaseTweenAnimation
{
    private CanvasGroup? _canvasGroup;
    private Graphic? _graphic;

    public TransparentableType TransparentableType { get; init; }

    /// <summary>The alpha that it fades in from; with <see cref="BaseTweenAnimation.UseFrom"/>, the one that it fades in to.</summary>
    public float CustomStart { get; init; }

    public float AnimateToValue { get; init; } = 1;
    public float DelayBeforeAppearAnimation { get; init; }
    public bool IsDebug { get; init; }

    public override void Initialize()
    {
        if (IsInitialized)
            return;

        base.Initialize();
        if (TransparentableType == TransparentableType.CanvasGroup)
            _canvasGroup = Find<CanvasGroup>() ?? Owner.Add(new CanvasGroup());
        else if ((_graphic = Find<Graphic>()) is null)
            Log.Error($"{this}: Не найден компонент Graphic для анимации.");
    }

    public override void Appear()
    {
        base.Appear();
        if (IsDebug)
            Log.Info("Начало анимации появления");

        // With UseFrom the fade runs from 0 to CustomStart and AnimateToValue plays no part, so a
        // CustomStart of 0.8 gives 0 to 0.8. Without it the defaults give 0 to 1.
        var (from, to) = UseFrom ? (0, CustomStart) : (CustomStart, AnimateToValue);
        RunFadeAnimation(from, to, EndAppearing, UseFrom);
    }

    public override void Disappear(float delay = 0)
    {
        base.Disappear(delay);
        if (IsDebug)
            Log.Info("Начало анимации исчезновения");

        // Starting from the alpha on show avoids a jump: a fade-in cut short at 0.4 goes from 0.4
        // down to 0.
        RunFadeAnimation(GetCurrentAlpha(), 0, EndDisappearing, isFrom: false, delay);
    }

    public float GetCurrentAlpha() => _canvasGroup?.Alpha ?? _graphic?.Alpha ?? 1;

    /// <summary><paramref name="fromAlpha"/> shows at once, whatever <paramref name="isFrom"/> says.</summary>
    public void RunFadeAnimation(float fromAlpha, float toAlpha, Action? completion, bool isFrom = false, float animationDelay = 0)
    {
        Sequence?.Kill();
        // Initialize fills at most one of the two fields. With both null the previous fade has
        // already been stopped, and completion is not called.
        if ((_canvasGroup?.TweenFade(toAlpha, Time) ?? _graphic?.TweenFade(toAlpha, Time)) is not { } fade)
        {
            Log.Warn($"{TransparentableType} не задан.");
            return;
        }

        Sequence = this.TweenSequence().AppendInterval(animationDelay).Append(fade.From(fromAlpha).WithEase(Ease)).OnComplete(completion);
    }
}
