namespace Tovrask.Engine.UI;

/// <summary>Walks a canvas from back to front and turns its graphics into quads.</summary>
internal sealed class UiPainter
{
    /// <summary>How far a list cell's badges and glows may stick out before a cell outside the mask is skipped too early.</summary>
    private const float CellOverhang = 0.25f;

    private DrawList _list = null!;
    private Matrix4x4 _toWorld;
    private Pen _pen;

    /// <summary>Screen pixels to a canvas unit; null in the world, where that depends on who is looking.</summary>
    public float? PixelsPerUnit { get; private set; }

    public void PaintOnScreen(SceneObject root, DrawList list)
    {
        (_list, _toWorld, PixelsPerUnit) = (list, Matrix4x4.Identity, Canvas.ScaleFactor);
        Paint(root, new Pen(root.WorldMatrix.Flattened(), Color.White with { A = CanvasGroup.Combined(root.Parent).Alpha }, null));
    }

    public void PaintInWorld(SceneObject root, in Matrix4x4 toWorld, DrawList list, float alpha = 1)
    {
        (_list, _toWorld, PixelsPerUnit) = (list, toWorld, null);
        Paint(root, new Pen(Matrix3x2.Identity, Color.White with { A = alpha }, null));
    }

    /// <summary>Adds a rectangle given in the space of the graphic that is being painted.</summary>
    public void Add(Rect area, Texture? texture, Rect uv, Color color, Material? material = null)
    {
        if (area.IsEmpty)
            return;

        if (_pen.Clip is { } clip)
        {
            // Exact for upright graphics. A turned one is cut along its own axes, so a corner of it may show past the mask.
            var inside = area.Transformed(_pen.Matrix).Intersection(clip);
            if (inside.IsEmpty || !Matrix3x2.Invert(_pen.Matrix, out var inverse))
                return;

            var shown = area.Intersection(inside.Transformed(inverse));
            if (shown.IsEmpty)
                return;

            (area, uv) = (shown, uv.Piece(shown.FractionsOf(area)));
        }

        var (min, max) = area;
        _list.Add(new Quad(Corner(min.X, min.Y), Corner(min.X, max.Y), Corner(max.X, max.Y), Corner(max.X, min.Y), color * _pen.Tint)
        {
            Texture = texture,
            Uv = uv,
            Material = material,
        });
    }

    private Vector3 Corner(float x, float y) => Vector3.Transform(new Vector3(Vector2.Transform(new Vector2(x, y), _pen.Matrix), 0), _toWorld);

    private void Paint(SceneObject member, Pen pen)
    {
        if (member.Find<CanvasGroup>() is { Enabled: true } group)
            pen.Tint = pen.Tint with { A = pen.Tint.A * group.Alpha };

        if (pen.Tint.A <= 0 || pen.Matrix.GetDeterminant() == 0)
            return;

        if (member.Find<Button>() is { IsRunning: true, ShowsFeedback: true } button)
        {
            pen.Matrix = Matrix3x2.CreateScale(button.Swell, button.Rect.LocalRect.Center) * pen.Matrix;
            pen.Tint *= button.Shade;
        }

        for (var i = 0; i < member.Components.Count; i++)
        {
            if (member.Components[i] is not Graphic { IsRunning: true, Color.A: > 0 } graphic)
                continue;

            _pen = graphic is Image { Material: { } material } ? pen with { Matrix = material.PictureMatrix.Flattened() * pen.Matrix } : pen;
            graphic.Paint(this);
        }

        if (member.Children.Count > 0)
            PaintChildren(member, pen);
    }

    private void PaintChildren(SceneObject member, Pen pen)
    {
        if (member.Find<RectMask>() is { IsRunning: true } mask)
        {
            var window = mask.Rect.LocalRect.Transformed(pen.Matrix);
            pen.Clip = pen.Clip?.Intersection(window) ?? window;
        }

        var holdsCells = pen.Clip is not null && member.Find<LayoutGroup>() is not null;
        for (var i = 0; i < member.Children.Count; i++)
        {
            var child = member.Children[i];
            if (!child.IsActive || child.Find<Canvas>() is not null)
                continue;

            var childPen = pen with { Matrix = child.ToParentPlane() * pen.Matrix };
            if (!holdsCells || IsNearWindow(child, childPen))
                Paint(child, childPen);
        }
    }

    private static bool IsNearWindow(SceneObject cell, in Pen pen)
    {
        var reach = new Rect(new Vector2(-CellOverhang), new Vector2(1 + CellOverhang));
        return cell.Find<UiRect>() is not { LocalRect: { IsEmpty: false } rect }
            || !rect.Piece(reach).Transformed(pen.Matrix).Intersection(pen.Clip!.Value).IsEmpty;
    }

    private record struct Pen(Matrix3x2 Matrix, Color Tint, Rect? Clip);
}
