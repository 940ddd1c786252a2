/*
 * Finds the widget under a pixel by walking the canvases in the reverse of painting order, so what
 * is drawn last is hit first. HitTest picks the canvas, and Cast descends through its objects,
 * carrying the point into each one's own space. HandlerOf then climbs from a hit to an object that
 * can take the event.
 */
namespace Tovrask.Engine.UI;

/// <summary>The one hit test, for mouse, fingers and scripts alike.</summary>
public sealed class UiRaycaster(UiWorld ui)
{
    /// <summary>The topmost widget that stops a pointer at a pixel, or null where the world shows through.</summary>
    public SceneObject? HitTest(Vector2 pixel)
    {
        ui.Settle();
        for (var i = ui.Canvases.Count - 1; i >= 0; i--)
        {
            var root = ui.Canvases[i].Owner;
            // Cast sees only groups from the root downwards, so those above it are checked here.
            if (CanvasGroup.Combined(root.Parent) is { Alpha: > 0, BlocksRaycasts: true }
                && Cast(root, root.WorldMatrix.Flattened(), pixel) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The nearest object at or above <paramref name="hit"/> with a running component of a type.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? hit)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            for (var i = 0; i < hit.Components.Count; i++)
            {
                if (hit.Components[i] is { IsRunning: true } and T)
                    return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// The point arrives in the parent's space and is mapped back through the inverse. With scale 2
    /// and translation (100, 50), (140, 90) becomes (20, 20). A matrix without an inverse, such as
    /// one of zero scale, rules out the whole subtree.
    /// </summary>
    private static SceneObject? Cast(SceneObject member, in Matrix3x2 toOuter, Vector2 outerPoint)
    {
        if (member.Find<CanvasGroup>() is { Enabled: true } and ({ Alpha: 0 } or { BlocksRaycasts: false })
            || !Matrix3x2.Invert(toOuter, out var toLocal))
            return null;

        var point = Vector2.Transform(outerPoint, toLocal);
        var isInside = member.Find<UiRect>()?.LocalRect.Contains(point) ?? false;
        // Only a running mask confines its children; otherwise they can be hit outside their
        // parent's rectangle.
        if (!isInside && member.Find<RectMask>() is { IsRunning: true })
            return null;

        for (var i = member.Children.Count - 1; i >= 0; i--)
        {
            var child = member.Children[i];
            if (child.IsActive && child.Find<Canvas>() is null && Cast(child, child.ToParentPlane(), point) is { } hit)
                return hit;
        }

        // Reached only when no child was hit, since children are painted over their parent.
        return isInside && CatchesPointer(member) ? member : null;
    }

    private static bool CatchesPointer(SceneObject member)
    {
        for (var i = 0; i < member.Components.Count; i++)
        {
            if (member.Components[i] is UiComponent { IsRunning: true, CatchesPointer: true })
                return true;
        }

        return false;
    }
}
