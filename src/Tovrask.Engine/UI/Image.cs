namespace Tovrask.Engine.UI;

/// <summary>A widget that is seen: an image or a label.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Whether it stops pointers, even when its colour is clear. Images do by default, labels do not.</summary>
    public bool RaycastTarget { get; set; }

    internal override bool CatchesPointer => RaycastTarget;

    internal abstract void Paint(UiPainter painter);
}

/// <summary>A sprite, nine-sliced if it has a border, or a bare texture, or with neither a plain colour.</summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown when there is no sprite: a camera's picture, a frame of a video.</summary>
    public Texture? Texture { get; set; }

    public Material? Material { get; set; }
    public bool KeepAspect { get; set; }

    /// <summary>Canvas units to a pixel of the sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>A partly filled image grows from its left edge.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    internal override void Paint(UiPainter painter)
    {
        var area = Rect.LocalRect;
        var texture = Sprite?.Texture ?? Texture ?? Material?.Texture;
        if (area.IsEmpty || texture is RenderTexture { IsReleased: true })
            return;

        var pixels = texture is null ? Vector2.One : new Vector2(texture.Width, texture.Height);
        if (KeepAspect)
        {
            var size = pixels * Math.Min(area.Width / pixels.X, area.Height / pixels.Y);
            area = new Rect(area.Center - size / 2, area.Center + size / 2);
        }

        // Borders that do not fit shrink alike both ways, so round corners stay round.
        var border = Sprite?.Border ?? default;
        var room = area.Size / border.Total;
        var scale = Math.Min(BorderScale, Math.Min(room.X, room.Y));
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, low / pixels, Vector2.One - high / pixels, Vector2.One];

        var filled = area.Piece(new Rect(Vector2.Zero, new Vector2(FillAmount, 1)));
        var (first, last) = border == default ? (1, 1) : (0, 2);
        for (var row = first; row <= last; row++)
        {
            for (var column = first; column <= last; column++)
            {
                var slice = Slice(cuts, column, row);
                var shown = slice.Intersection(filled);
                painter.Add(shown, texture, Slice(uvCuts, column, row).Piece(shown.FractionsOf(slice)), Color, Material);
            }
        }
    }

    private static Rect Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}
