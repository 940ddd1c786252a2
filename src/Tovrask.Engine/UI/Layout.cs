namespace Tovrask.Engine.UI;

/// <summary>Something that knows how much room it would like. Heights are asked for after widths are settled.</summary>
internal interface ILayoutContent
{
    float PreferredSize(int axis);
}

/// <summary>Tells a layout group how to treat this child.</summary>
public sealed class LayoutElement : UiComponent
{
    /// <summary>The child's share of the room that is left over in a row.</summary>
    public float FlexibleWidth { get; init; }

    public float FlexibleHeight { get; init; }

    internal float Flexible(int axis) => axis == Layout.Horizontal ? FlexibleWidth : FlexibleHeight;
}

/// <summary>Sizes its rectangle to the label or layout group on the same object.</summary>
public sealed class ContentFitter : UiComponent
{
    public bool FitsWidth { get; init; }
    public bool FitsHeight { get; init; }

    internal bool Fits(int axis) => Enabled && (axis == Layout.Horizontal ? FitsWidth : FitsHeight);
}

internal static class Layout
{
    public const int Horizontal = 0;
    public const int Vertical = 1;

    public static void Rebuild(UiRect root)
    {
        if (root.Find<ContentFitter>() is not null || root.Find<LayoutGroup>() is not null)
        {
            Arrange(root, Horizontal);
            Arrange(root, Vertical);
        }

        PlaceChildren(root);
    }

    /// <summary>What the rectangle's label or group asks for, if it has one.</summary>
    public static float? ContentSize(UiRect rect, int axis) => rect.Find<ILayoutContent>()?.PreferredSize(axis);

    public static bool FitsItself(UiRect rect, int axis) => rect.Find<ContentFitter>()?.Fits(axis) ?? false;

    private static void Arrange(UiRect rect, int axis)
    {
        if (FitsItself(rect, axis) && ContentSize(rect, axis) is { } size)
            rect.Size = rect.Size.WithElement(axis, size);

        if (rect.Find<LayoutGroup>() is not { } group)
            return;

        if (group.Enabled)
            group.Arrange(axis);

        for (var i = 0; i < rect.Owner.Children.Count; i++)
        {
            if (rect.Owner.Children[i].Find<UiRect>() is { IsRunning: true } child)
                Arrange(child, axis);
        }
    }

    /// <summary>A child that came from another parent learns of its new place here.</summary>
    private static void PlaceChildren(UiRect rect)
    {
        for (var i = 0; i < rect.Owner.Children.Count; i++)
            rect.Owner.Children[i].Find<UiRect>()?.Place();
    }
}
