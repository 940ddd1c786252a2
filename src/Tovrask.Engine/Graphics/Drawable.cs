namespace Tovrask.Engine.Graphics;

/// <summary>Something that cameras see: a mesh, particles, a trail, a canvas in the world.</summary>
public abstract class Drawable : Component
{
    /// <summary>In world space. A drawable outside a camera's view is not asked to draw.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Added to the distance by which see-through things are sorted: the higher, the earlier it is drawn.</summary>
    public float SortOffset { get; set; }

    /// <summary>Below 1 it is drawn see-through, whatever its materials say; at 0 it is not drawn.</summary>
    public float Opacity { get; set => field = Scalars.Clamp01(value); } = 1;

    /// <summary>Its place among the drawables that are drawn one by one.</summary>
    internal int Slot { get; set; }

    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => App.Current.Graphics.Add(this);

    protected override void OnDisable() => App.Current.Graphics.Remove(this);
}

public sealed class MeshRenderer : Drawable
{
    public required Mesh Mesh { get; set; }

    /// <summary>The whole mesh is drawn once with each, in order: a second material is an overlay.</summary>
    public required Material[] Materials { get; set; }

    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value;
    }

    public bool CastsShadow { get; set; } = true;

    /// <summary>Its mesh is a solid box that fills its bounds, which nothing shows through: what lies wholly behind it is not drawn.</summary>
    public bool Occludes { get; set; }

    /// <summary>Shown instead of <see cref="Mesh"/> beyond the <see cref="QualityTier.DetailDistance"/>.</summary>
    public Mesh? FarMesh { get; set; }

    public override Bounds Bounds => Mesh.Bounds.Transformed(Owner.WorldMatrix);

    internal StaticBatch? Batch { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var mesh = FarMesh is { } far && list.Camera is { } camera && Bounds.DistanceTo(camera.Owner.Position) > QualitySettings.Current.DetailDistance
            ? far
            : Mesh;
        foreach (var material in Materials)
            list.Add(new MeshDraw(mesh, material, Owner.WorldMatrix, Color.White, CastsShadow && material == Material));
    }
}
