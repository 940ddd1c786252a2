using System.Runtime.InteropServices;

namespace Tovrask.Engine.Graphics;

public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 Matrix, Color Tint, bool CastsShadow);

/// <summary>
/// An unlit, blended, two-sided picture on four corners: in world units for a camera, in pixels for the screen.
/// Whoever clips a quad cuts its corners and <see cref="Uv"/> itself, so clipping never breaks a batch.
/// </summary>
public readonly record struct Quad(Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Color Color)
{
    /// <summary>Plain colour when null.</summary>
    public Texture? Texture { get; init; }

    public Rect Uv { get; init; } = Rect.Unit;

    /// <summary>Only for additive blending or a special shading.</summary>
    public Material? Material { get; init; }
}

/// <summary>The see-through part of one drawable: the blended ones among <see cref="Meshes"/>, then <see cref="Quads"/>.</summary>
public readonly record struct BlendedGroup(Range Meshes, Range Quads, float Distance);

/// <summary>What one camera, or the screen, shows this frame. Quads are drawn in the order in which they were added.</summary>
public sealed class DrawList
{
    private readonly List<MeshDraw> _meshes = [];
    private readonly List<Quad> _quads = [];
    private readonly List<BlendedGroup> _blended = [];

    /// <summary>Who is looking, for billboards; null for the screen.</summary>
    public Camera? Camera { get; private set; }

    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(_meshes);
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>For a camera: what is drawn after the opaque meshes, the farthest first.</summary>
    public ReadOnlySpan<BlendedGroup> Blended => CollectionsMarshal.AsSpan(_blended);

    /// <summary>
    /// For the screen: whether a plain opaque quad covers all of it, as a loading view does, so that nothing drawn
    /// before it can be seen. Each edge of such a quad lies beyond one edge of the screen.
    /// </summary>
    public bool HidesScreen(Vector2 size)
    {
        foreach (ref readonly var quad in Quads)
        {
            if (quad is { Texture: null, Material: null, Color.A: >= 1 }
                && Math.Max(quad.BottomLeft.X, quad.TopLeft.X) <= 0 && Math.Min(quad.BottomRight.X, quad.TopRight.X) >= size.X
                && Math.Max(quad.BottomLeft.Y, quad.BottomRight.Y) <= 0 && Math.Min(quad.TopLeft.Y, quad.TopRight.Y) >= size.Y)
            {
                return true;
            }
        }

        return false;
    }

    public void Add(in MeshDraw mesh) => _meshes.Add(mesh);

    public void Add(in Quad quad) => _quads.Add(quad);

    public void Reset(Camera? camera)
    {
        Camera = camera;
        _meshes.Clear();
        _quads.Clear();
        _blended.Clear();
    }

    /// <param name="isForShadows">A drawable that fades still throws its whole shadow.</param>
    internal void Add(Drawable drawable, float distance, bool isForShadows = false)
    {
        if (drawable.Opacity <= 0 && !isForShadows)
            return;

        var (firstMesh, firstQuad) = (_meshes.Count, _quads.Count);
        drawable.Draw(this);
        if (drawable.Opacity < 1 && !isForShadows)
            Fade(firstMesh, firstQuad, drawable.Opacity);

        var isBlended = _quads.Count > firstQuad;
        foreach (ref readonly var mesh in Meshes[firstMesh..])
            isBlended |= mesh.Material.Blending != Blending.Opaque;

        if (!isBlended)
            return;

        // Groups at the same distance keep their order, so they never flicker.
        var place = _blended.Count;
        while (place > 0 && _blended[place - 1].Distance < distance)
            place--;

        _blended.Insert(place, new BlendedGroup(firstMesh.._meshes.Count, firstQuad.._quads.Count, distance));
    }

    private void Fade(int firstMesh, int firstQuad, float opacity)
    {
        for (var i = firstMesh; i < _meshes.Count; i++)
        {
            var mesh = _meshes[i];
            _meshes[i] = mesh with { Material = mesh.Material.SeeThrough, Tint = mesh.Tint with { A = mesh.Tint.A * opacity } };
        }

        for (var i = firstQuad; i < _quads.Count; i++)
            _quads[i] = _quads[i] with { Color = _quads[i].Color with { A = _quads[i].Color.A * opacity } };
    }
}
