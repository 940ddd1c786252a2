namespace Tovrask.Engine.Particles;

/// <summary>A straight band between two points of the world, along which a picture repeats.</summary>
public sealed class LineRenderer : Drawable
{
    private const int MostRepeats = 1000;

    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Width { get; set; } = 1;
    public Color Color { get; set; } = Color.White;

    /// <summary>Its right edge points towards <see cref="To"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How often the picture fits between the ends.</summary>
    public float Repeats { get; set; } = 1;

    /// <summary>Slides the pictures towards <see cref="To"/>; 1 is a whole picture.</summary>
    public float Offset { get; set; }

    /// <summary>The way its face looks; without one it turns to the camera.</summary>
    public Vector3? Facing { get; set; }

    public override Bounds Bounds => Bounds.Around(From, new Vector3(Width)).Including(Bounds.Around(To, new Vector3(Width)));

    protected internal override void Draw(DrawList list)
    {
        var repeats = Math.Min(Repeats, MostRepeats);
        if (repeats <= 0)
            return;

        // A quad for each picture, because one that sits in an atlas cannot wrap.
        var side = Vector3.Cross(To - From, Facing ?? (list.Camera?.Owner.Position ?? Vector3.Zero) - From).Normalized() * (Width / 2);
        for (var tile = Scalars.Repeat(Offset, 1) - 1; tile < repeats; tile++)
        {
            var (near, far) = (Math.Max(tile, 0), Math.Min(tile + 1, repeats));
            if (far <= near)
                continue;

            var (start, end) = (Vector3.Lerp(From, To, near / repeats), Vector3.Lerp(From, To, far / repeats));
            list.Add(new Quad(start - side, start + side, end + side, end - side, Color)
            {
                Texture = Texture,
                Uv = new Rect(new Vector2(near - tile, 0), new Vector2(far - tile, 1)),
            });
        }
    }
}
