/*
 * Each draw casts a ray down from the owner and lays one textured quad, tilted to the ground,
 * where it hits. The spot shrinks and fades as the ground gets farther away. All instances share
 * one painted picture, tinted by the quad's colour.
 */
namespace Tovrask.Engine.Graphics;

/// <summary>A soft dark spot on the ground under its object, for the quality levels without a shadow map.</summary>
public sealed class BlobShadow : Drawable
{
    private const int SpotPixels = 64;
    private const float Darkness = 0.36f;
    private const float LongestDrop = 12;
    private const float Headroom = 0.5f;
    private const float Lift = 0.05f;

    private static readonly LayerMask Ground = LayerMask.Of(Layers.Default);
    private static readonly PaintedTexture Spot = new(SpotPixels, SpotPixels, PaintSpot);

    // It lies on the ground, so everything else that is see-through comes over it.
    public BlobShadow() => SortOffset = 1000;

    public float Radius { get; init; } = 0.9f;

    /// <summary>
    /// Reaches from the owner down the whole drop, so the spot is still drawn when its object is
    /// out of view above it.
    /// </summary>
    public override Bounds Bounds => Bounds.Around(Owner.Position - Vector3.UnitY * LongestDrop / 2, new Vector3(Radius * 2, LongestDrop, Radius * 2));

    protected internal override void Draw(DrawList list)
    {
        // Starting above the owner lets the ray hit ground level with its position.
        if (QualitySettings.Current.HasShadowMap || Casts.Ray(Owner.Position + Vector3.UnitY * Headroom, -Vector3.UnitY, LongestDrop, Ground) is not { } hit)
            return;

        var (_, point, normal, drop) = hit;
        // 1 with the owner at ground level, 0 at the longest drop; a drop of 6.25 gives 0.5, so
        // 0.75 of the radius and 0.18 opacity.
        var nearness = Scalars.InverseLerp(LongestDrop, Headroom, drop);
        var center = point + normal * Lift;
        var across = Vector3.UnitX.OnPlane(normal).Normalized() * Radius * float.Lerp(0.5f, 1, nearness);
        var along = Vector3.Cross(across, normal);
        var color = new Color(0.03f, 0.05f, 0.16f, Darkness * nearness);
        list.Add(new Quad(center - across - along, center - across + along, center + across + along, center + across - along, color) { Texture = Spot });
    }

    private static byte[] PaintSpot()
    {
        var pixels = new byte[SpotPixels * SpotPixels * 4];
        for (var i = 0; i < SpotPixels * SpotPixels; i++)
        {
            var offset = new Vector2(i % SpotPixels + 0.5f, i / SpotPixels + 0.5f) * 2 / SpotPixels - Vector2.One;
            var inside = Scalars.InverseLerp(1, 0.55f, offset.Length());
            // Smoothstep softens the rim: inside 0.5 gives 127 in all four channels.
            pixels.AsSpan(i * 4, 4).Fill((byte)(255 * inside * inside * (3 - 2 * inside)));
        }

        return pixels;
    }
}
