/*
 * Keeps one GPU copy for each mesh or texture the game draws. A request looks in a weak table and
 * makes the copy if none is there; a second list remembers every copy, so that FreeTheDead can
 * still find it after its original has been collected. The copy types below own their GL objects
 * and free them in Dispose, so all of this needs the GL context to be current. A copy must not
 * refer to its original, or the list would keep that original alive.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>The GPU's copies of meshes and textures: made on first use, and freed once the game has let go of the original.</summary>
internal sealed class GpuResources(bool hasGraphicsCard) : IDisposable
{
    /// <summary>
    /// Weak keys: being in here does not keep a mesh or texture alive.
    /// </summary>
    private readonly ConditionalWeakTable<object, IDisposable> _copies = [];
    /// <summary>
    /// Holds the copies strongly, since the table drops its entry along with the original.
    /// </summary>
    private readonly List<(WeakReference Original, IDisposable Copy)> _loaded = [];

    public GpuMesh Of(Mesh mesh) => Find<GpuMesh>(mesh) ?? Keep(mesh, new GpuMesh(mesh));

    public RenderTarget Of(RenderTexture texture) => Find<RenderTarget>(texture) ?? Keep(texture, new RenderTarget(texture.Width, texture.Height, texture.Format, texture.Depth > 0));

    /// <summary>
    /// Whatever is not a PaintedTexture must be a RenderTexture, or the cast throws. A target with
    /// depth alone gives 0.
    /// </summary>
    public uint IdOf(Texture texture) => texture is PaintedTexture painted
        ? (Find<GpuTexture>(painted) ?? Keep(painted, new GpuTexture(painted, hasGraphicsCard))).Id
        : Of((RenderTexture)texture).ColorTexture;

    public void FreeTheDead()
    {
        // Going backwards, the entry moved into a gap comes from the end and has already been
        // checked.
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            var original = _loaded[i].Original.Target;
            if (original is not (null or RenderTexture { IsReleased: true }))
                continue;

            // A released texture is still alive, and without this the table would go on handing
            // out its disposed copy. Its next use makes a new one.
            if (original is not null)
                _copies.Remove(original);

            _loaded[i].Copy.Dispose();
            _loaded[i] = _loaded[^1];
            _loaded.RemoveAt(_loaded.Count - 1);
        }
    }

    public void Dispose() => _loaded.ForEach(entry => entry.Copy.Dispose());

    private T? Find<T>(object original) where T : class => _copies.TryGetValue(original, out var copy) ? (T)copy : null;

    private T Keep<T>(object original, T copy) where T : IDisposable
    {
        _copies.Add(original, copy);
        _loaded.Add((new WeakReference(original), copy));
        return copy;
    }
}

/// <summary>A mesh in vertex buffers.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly int _cornerCount;

    public GpuMesh(Mesh mesh)
    {
        // Raylib draws only 16-bit indices. The rare mesh beyond them is spelled out corner by corner.
        var isIndexed = mesh.Vertices.Length <= ushort.MaxValue;
        _cornerCount = mesh.Indices.Length;
        // Indexed, each vertex is stored once; otherwise there is one for each corner, in drawing
        // order, and no index is needed.
        var vertices = new PackedVertex[isIndexed ? mesh.Vertices.Length : _cornerCount];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, normal, uv, color) = mesh.Vertices[isIndexed ? i : mesh.Indices[i]];
            vertices[i] = new PackedVertex(position, normal, uv, color.ToRgba());
        }

        for (var i = 0; i < _cornerCount; i++)
        {
            // The next corner of the same triangle, wrapping round: corner 3 goes to 4, 4 to 5,
            // and 5 back to 3.
            var (from, to) = (mesh.Indices[i], mesh.Indices[i - i % 3 + (i + 1) % 3]);
            LongestEdge = MathF.Max(LongestEdge, Vector3.Distance(mesh.Vertices[from].Position, mesh.Vertices[to].Position));
        }

        // Must be bound before the buffers are loaded, because it records the attributes and the
        // index buffer that Draw relies on.
        Rlgl.EnableVertexArray(_array);
        fixed (PackedVertex* data = vertices)
            _vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(PackedVertex), false);

        // The offsets follow the fields of PackedVertex: 12 bytes of position, 12 of normal, 8 of
        // uv and 4 of colour. A change to one needs a change to the other.
        Gl.Attribute(0, 3, Gl.Float, sizeof(PackedVertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(PackedVertex), 12);
        Gl.Attribute(2, 2, Gl.Float, sizeof(PackedVertex), 24);
        Gl.Attribute(3, 4, Gl.UnsignedByte, sizeof(PackedVertex), 32);
        if (!isIndexed)
            return;

        // The narrowing loses nothing, as an indexed mesh has at most 65535 vertices. For other
        // meshes the buffer stays 0, which is how Draw tells them apart.
        fixed (ushort* data = Array.ConvertAll(mesh.Indices.ToArray(), index => (ushort)index))
            _indexBuffer = Rlgl.LoadVertexBufferElement(data, _cornerCount * sizeof(ushort), false);
    }

    public float LongestEdge { get; }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        if (_indexBuffer == 0)
            Rlgl.DrawVertexArray(0, _cornerCount);
        else
            Rlgl.DrawVertexArrayElements(0, _cornerCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        // GL ignores a buffer of 0, so a mesh without indices needs no check.
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }

    private readonly record struct PackedVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color);
}

/// <summary>A painted picture in a texture of its own, with mipmaps.</summary>
internal sealed class GpuTexture : IDisposable
{
    public GpuTexture(PaintedTexture texture, bool blendsLevels)
    {
        Id = Gl.LoadTexture(texture.Width, texture.Height, Bitmap.Paint(texture).Pixels);
        // LoadTexture has set clamping, so this has to come after it.
        Gl.SetWrapping(Id, texture.Repeats);
        Gl.AddMipmaps(Id, texture.Width, texture.Height, blendsLevels);
    }

    public uint Id { get; }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}

/// <summary>Textures that are drawn into instead of the window.</summary>
internal sealed class RenderTarget : IDisposable
{
    /// <param name="format">Null for depth alone.</param>
    public RenderTarget(int width, int height, RenderTextureFormat? format, bool hasDepth)
    {
        // A target may be made in the middle of a pass, by the first thing that shows it.
        var previous = Rlgl.GetActiveFramebuffer();
        Framebuffer = Rlgl.LoadFramebuffer();
        if (hasDepth)
            DepthTexture = Attach(Rlgl.LoadTextureDepth(width, height, false), FramebufferAttachType.Depth);

        if (format is not null)
        {
            var pixelFormat = format == RenderTextureFormat.Rgb ? PixelFormat.UncompressedR8G8B8 : Gl.Rgba;
            // Starts zeroed rather than with undefined contents. Four bytes a pixel are more than
            // enough for Rgb, which reads three.
            ColorTexture = Attach(Gl.LoadTexture(width, height, new uint[width * height], pixelFormat), FramebufferAttachType.ColorChannel0);
        }

        // Loading and attaching change the bound framebuffer; without this, the rest of that pass
        // would be drawn into the wrong one.
        Rlgl.EnableFramebuffer(previous);
    }

    public uint Framebuffer { get; }
    public uint ColorTexture { get; }
    public uint DepthTexture { get; }

    public void Dispose()
    {
        Rlgl.UnloadTexture(ColorTexture);

        // Takes the depth attachment with it.
        Rlgl.UnloadFramebuffer(Framebuffer);
    }

    private uint Attach(uint texture, FramebufferAttachType role)
    {
        Rlgl.FramebufferAttach(Framebuffer, texture, role, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }
}
