/*
 * Brings one target into the look that matches a state, either at once through Apply or over time
 * through Animate. Both take the model rectangle's Placement and write it through Lay; Animate
 * blends towards it from where the target stands. An animated look also schedules End, which may
 * run after a newer look has begun, so _switchCount decides whether its show or hide step still
 * counts.
 */
namespace Tovrask.UI.Adaptive;

/// <summary>One piece of an <see cref="AdaptiveUI"/>: moves, tints, shows and hides its target to suit the look.</summary>
public sealed class AdaptiveElement : Component
{
    /// <summary>Counts the looks that showed or hid the target, so that the late step of an older one can stand back.</summary>
    private int _switchCount;

    public bool IsActiveElement { get; init; } = true;
    public required UiRect TargetTransform { get; init; }
    public required IReadOnlyList<AdaptiveUiElementData> AdaptiveUiElementDatas { get; init; }

    private SceneObject Target => TargetTransform.Owner;

    public void ToState(AdaptiveElementState state, bool animated)
    {
        // The first look listed for the state wins. A state without a look leaves the target alone
        // and does not cancel steps already scheduled.
        if (AdaptiveUiElementDatas.FirstOrDefault(data => data.AdaptiveElementState == state) is not { } look)
            return;

        // Counted before either path runs, so that even an instant look outdates the pending end
        // of an animated one. Looks that merely move or tint don't count, and leave that pending
        // step valid.
        if (look.EnableAtBeginning || look.DisableAtBeginning || look.EnableAtEnd || look.DisableAtEnd)
            _switchCount++;

        if (animated)
            Animate(look);
        else
            Apply(look);
    }

    private void Apply(AdaptiveUiElementData look)
    {
        // The instant path takes the final values directly: delay, duration and ease play no part,
        // and OnEnd is not called.
        if (look is { UseTransformToMoveAnimation: true, TransformToMove: { } model })
            Lay(Placement.Of(model, look.UseLocal), look.UseLocal);

        if (look.UseFade)
            Target.Get<Graphic>().Alpha = look.Fade;

        look.OnStart?.Invoke();
        SwitchAtBeginning(look);
        // Runs after the beginning switch, so the end state prevails: a look that enables at the
        // beginning and disables at the end leaves the target hidden.
        if (look.EnableAtEnd || look.DisableAtEnd)
            Target.SetActive(!look.DisableAtEnd);

        foreach (var (graphic, color) in look.GraphicColorPairs)
            graphic.Color = color;
    }

    private void Animate(AdaptiveUiElementData look)
    {
        if (look is { UseTransformToMoveAnimation: true, TransformToMove: { } model })
        {
            // The start is read once the delay is over, when an earlier move may have come further.
            Placement? from = null;
            // The goal is read now, before the delay, so later movement of the model is not
            // followed.
            var to = Placement.Of(model, look.UseLocal);
            Pace(Target.TweenValue(0, 1, look.Duration, t =>
            {
                from ??= Placement.Of(TargetTransform, look.UseLocal);
                Lay(from.Value.Towards(to, t), look.UseLocal);
            }));
        }

        foreach (var (graphic, color) in look.GraphicColorPairs)
            Pace(graphic.TweenColor(color, look.Duration));

        if (look.UseFade)
            Pace(Target.Get<Graphic>().TweenFade(look.Fade, look.Duration));

        // A copy for the callback to compare. Say a hiding look makes the count 1 and a showing
        // look makes it 2 before the first has ended: the first then finds 1 against 2 and leaves
        // the target visible.
        var switchCount = _switchCount;
        // Waits for delay plus duration, when the tweens above are due to finish: 0.2 and 0.3 give
        // 0.5 seconds.
        Target.TweenDelay(look.Delay + look.Duration, () => End(look, isLatestSwitch: switchCount == _switchCount)).InRealTime();
        look.OnStart?.Invoke();
        SwitchAtBeginning(look);

        void Pace(Tween tween) => tween.WithEase(look.Ease).WithDelay(look.Delay);
    }

    private void SwitchAtBeginning(AdaptiveUiElementData look)
    {
        if (look.EnableAtBeginning || look.DisableAtBeginning)
            Target.SetActive(!look.DisableAtBeginning);
    }

    private void End(AdaptiveUiElementData look, bool isLatestSwitch)
    {
        // Hiding comes before OnEnd and showing after it, so the callback runs while the target is
        // not yet shown by this look. An outdated look skips both switches but still calls OnEnd.
        if (look.DisableAtEnd && isLatestSwitch)
            Target.SetActive(false);

        look.OnEnd?.Invoke();
        if (look.EnableAtEnd && isLatestSwitch)
            Target.SetActive(true);
    }

    private void Lay(Placement placement, bool isLocal)
    {
        // Position goes through a local because isLocal decides which property receives it. The
        // flag must match the one given to Placement.Of, or a local position would be written as a
        // world one.
        var rect = TargetTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, Target.LocalScale, var position) = placement;
        if (isLocal)
            Target.LocalPosition = position;
        else
            Target.Position = position;
    }

    private readonly record struct Placement(
        Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector3 Scale, Vector3 Position)
    {
        public static Placement Of(UiRect rect, bool isLocal) => new(
            rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.Owner.LocalScale,
            isLocal ? rect.Owner.LocalPosition : rect.Owner.Position);

        /// <summary>
        /// Blends each part separately: t = 0 gives this placement, 1 gives the goal, and a width
        /// going from 100 to 200 is 125 at 0.25.
        /// </summary>
        public Placement Towards(Placement to, float t) => new(
            Vector2.Lerp(AnchorMin, to.AnchorMin, t),
            Vector2.Lerp(AnchorMax, to.AnchorMax, t),
            Vector2.Lerp(Pivot, to.Pivot, t),
            Vector2.Lerp(SizeDelta, to.SizeDelta, t),
            Vector3.Lerp(Scale, to.Scale, t),
            Vector3.Lerp(Position, to.Position, t));
    }
}
