/*
 * Draws one textured quad centred on its object, stepping half its world size along the right and
 * up axes of the object or the camera.
 */
namespace Tovrask.Engine.Particles;

/// <summary>A flat picture in the world, on its object's X and Y axes or turned to the camera.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FacesCamera { get; init; }
    public Material? Material { get; init; }

    /// <summary>
    /// The cube's edge is the quad's diagonal, so it holds the quad however it turns: 3 by 4 gives
    /// 5, and corners lie 2.5 out.
    /// </summary>
    public override Bounds Bounds => Bounds.Around(Owner.Position, new Vector3(WorldSize.Length()));

    private Vector2 WorldSize => Size * Owner.WorldScale.AsVector2();

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        // Without a camera in the list, the object's own axes serve.
        var pose = FacesCamera && list.Camera is { } camera ? camera.Owner : Owner;
        var (at, across, upward) = (Owner.Position, pose.Right * WorldSize.X / 2, pose.Up * WorldSize.Y / 2);
        list.Add(new Quad(at - across - upward, at - across + upward, at + across + upward, at + across - upward, Color)
        {
            Texture = Sprite.Texture,
            Material = Material,
        });
    }
}
