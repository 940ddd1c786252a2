namespace Tovrask.Engine.UI;

/// <summary>The one hit test, for mouse, fingers and scripts alike.</summary>
public static class UiRaycaster
{
    /// <summary>The topmost widget that stops a pointer at a pixel, or null where the world shows through.</summary>
    public static SceneObject? HitTest(Vector2 pixel) => Cast(pixel, null);

    /// <summary>Every widget at a pixel that would stop a pointer, the topmost first.</summary>
    public static void HitTestAll(Vector2 pixel, List<SceneObject> hits)
    {
        hits.Clear();
        Cast(pixel, hits);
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

    private static SceneObject? Cast(Vector2 pixel, List<SceneObject>? all)
    {
        var ui = App.Current.Ui;
        ui.Settle();
        for (var i = ui.Canvases.Count - 1; i >= 0; i--)
        {
            var root = ui.Canvases[i].Owner;
            if (CanvasGroup.Combined(root.Parent) is { Alpha: > 0, BlocksRaycasts: true }
                && Cast(root, root.WorldMatrix.Flattened(), pixel, all) is { } hit)
                return hit;
        }

        return null;
    }

    private static SceneObject? Cast(SceneObject member, in Matrix3x2 toOuter, Vector2 outerPoint, List<SceneObject>? all)
    {
        if (member.Find<CanvasGroup>() is { Enabled: true } and ({ Alpha: 0 } or { BlocksRaycasts: false })
            || !Matrix3x2.Invert(toOuter, out var toLocal))
            return null;

        var point = Vector2.Transform(outerPoint, toLocal);
        var isInside = member.Find<UiRect>()?.LocalRect.Contains(point) ?? false;
        if (!isInside && member.Find<RectMask>() is { IsRunning: true })
            return null;

        for (var i = member.Children.Count - 1; i >= 0; i--)
        {
            var child = member.Children[i];
            if (child.IsActive && child.Find<Canvas>() is null && Cast(child, child.ToParentPlane(), point, all) is { } hit)
                return hit;
        }

        if (!isInside || !CatchesPointer(member))
            return null;

        all?.Add(member);
        return all is null ? member : null;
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
