namespace Tovrask.Engine.Graphics;

/// <summary>Neighbouring static meshes of one material, drawn as one. They are merged when they are first seen.</summary>
internal sealed class StaticBatch(StaticBatch.Kind kind)
{
    /// <summary>Larger cells mean fewer draws, smaller ones fewer triangles outside the view.</summary>
    private const float CellSize = 24;

    private readonly HashSet<MeshRenderer> _members = [];
    private Mesh? _merged;

    public Kind Key => kind;
    public Bounds Bounds { get; private set; } = Bounds.Empty;
    public bool IsEmpty => _members.Count == 0;

    /// <summary>Null for a renderer that has to be drawn by itself.</summary>
    public static Kind? KindOf(MeshRenderer renderer)
    {
        if (renderer.Materials is not [{ Blending: Blending.Opaque } material] || material.Has(Material.ObjectScale) || renderer.FarMesh is not null
            || !IsStatic(renderer.Owner))
            return null;

        // Something as large as the ground would drag its whole cell into every view.
        var bounds = renderer.Bounds;
        if (bounds.Size.Length() > 2 * CellSize)
            return null;

        return new Kind(material, renderer.Owner.Layer, renderer.CastsShadow, Vector3.Round(bounds.Center / CellSize));
    }

    public void Add(MeshRenderer renderer)
    {
        _members.Add(renderer);
        renderer.Batch = this;
        Bounds = Bounds.Including(renderer.Bounds);
        _merged = null;
    }

    public void Remove(MeshRenderer renderer)
    {
        _members.Remove(renderer);
        renderer.Batch = null;
        _merged = null;
    }

    public void Draw(DrawList list) => list.Add(new MeshDraw(_merged ??= Merge(), kind.Material, Matrix4x4.Identity, Color.White, kind.CastsShadow));

    private static bool IsStatic(SceneObject? candidate) => candidate is not null && (candidate.IsStatic || IsStatic(candidate.Parent));

    private Mesh Merge() => Mesh.Merge([.. _members.Select(member => (member.Mesh, member.Owner.WorldMatrix))]);

    public readonly record struct Kind(Material Material, int Layer, bool CastsShadow, Vector3 Cell);
}
