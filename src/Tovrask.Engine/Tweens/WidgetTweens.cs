namespace Tovrask.Engine.Tweens;

/// <summary>
/// Tweens of widgets. Those of a rectangle have its object as their target, like its scale and rotation, so they are
/// killed together. Fades and colours have their own component as their target, and run on.
/// </summary>
public static class WidgetTweens
{
    public static Tween<Vector2> TweenAnchoredPosition(this UiRect rect, Vector2 to, float duration) =>
        rect.Owner.TweenMember(rect, static moved => moved.AnchoredPosition, static (moved, value) => moved.AnchoredPosition = value, to, duration);

    /// <summary>Of <see cref="UiRect.SizeDelta"/>.</summary>
    public static Tween<Vector2> TweenSize(this UiRect rect, Vector2 to, float duration) =>
        rect.Owner.TweenMember(rect, static sized => sized.SizeDelta, static (sized, value) => sized.SizeDelta = value, to, duration);

    public static void KillTweens(this UiRect rect) => rect.Owner.KillTweens();

    public static Tween<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        group.TweenMember(group, static faded => faded.Alpha, static (faded, value) => faded.Alpha = value, alpha, duration);

    public static Tween<float> TweenFade(this Graphic graphic, float alpha, float duration) =>
        graphic.TweenMember(graphic, static faded => faded.Alpha, static (faded, value) => faded.Alpha = value, alpha, duration);

    public static Tween<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        graphic.TweenMember(graphic, static tinted => tinted.Color, static (tinted, value) => tinted.Color = value, to, duration);
}
