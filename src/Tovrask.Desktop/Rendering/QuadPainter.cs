using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>Gathers quads and draws each run that shares a texture at once. Additive ones join in as colour without opacity.</summary>
internal sealed unsafe class QuadPainter : IDisposable
{
    private const int Capacity = 8192;

    /// <summary>Plain colour is drawn from the atlas's white point, unless it covers so many pixels that a draw of its own is cheaper.</summary>
    private const float LargePixels = 10_000;

    /// <summary>A wipe this far open covers nothing.</summary>
    private const float OpenWipe = 0.708f;

    private readonly GpuResources _resources;
    private readonly Atlas _atlas;
    private readonly ShaderFamily _shaders = new("quad");
    private readonly Corner[] _corners = new Corner[Capacity * 4];
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private int _drawnCount;
    private int _count;
    private uint _texture;
    private bool _textureIsAtlasPage;
    private Material? _specialMaterial;
    private Place?[] _prepared = [];

    /// <summary>Whether every quad since the last flush hides what it covers.</summary>
    private bool _isOpaqueRun;

    public QuadPainter(GpuResources resources, Atlas atlas)
    {
        (_resources, _atlas) = (resources, atlas);
        Rlgl.EnableVertexArray(_array);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _corners.Length * sizeof(Corner), true);
        Gl.Attribute(0, 3, Gl.Float, sizeof(Corner), 0);
        Gl.Attribute(2, 2, Gl.Float, sizeof(Corner), 12);
        Gl.Attribute(3, 4, Gl.UnsignedByte, sizeof(Corner), 20);

        int[] twoTriangles = [0, 1, 2, 0, 2, 3];
        var indices = Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + twoTriangles[i % 6])).ToArray();
        fixed (ushort* data = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
    }

    public void Add(ReadOnlySpan<Quad> quads, in View view)
    {
        foreach (ref readonly var quad in quads)
            Add(quad, view);
    }

    /// <summary>
    /// In the cube's X and Y, the largest opaque rectangle of plain colour among the screen's quads, a little inside its
    /// edges, where smooth sampling may blend in what lies beyond: the world behind it cannot be seen.
    /// </summary>
    public Rect OpaqueArea(ReadOnlySpan<Quad> quads, Vector2 screenSize)
    {
        const float Inset = 2;
        var (largest, area) = (default(Rect), LargePixels);
        foreach (ref readonly var quad in quads)
        {
            var rect = new Rect(quad.BottomLeft.AsVector2(), quad.TopRight.AsVector2());
            var isUpright = quad.TopLeft.X == rect.Min.X && quad.TopLeft.Y == rect.Max.Y && quad.BottomRight.X == rect.Max.X
                && quad.BottomRight.Y == rect.Min.Y;
            if (!isUpright || quad.Material is not null || quad.Color.A < 1 || rect.Width * rect.Height <= area || !IsOpaque(quad))
                continue;

            (largest, area) = (rect, rect.Width * rect.Height);
        }

        var inside = new Rect(largest.Min + new Vector2(Inset), largest.Max - new Vector2(Inset));
        return inside.IsEmpty ? default : new Rect(inside.Min / screenSize * 2 - Vector2.One, inside.Max / screenSize * 2 - Vector2.One);
    }

    /// <summary>
    /// Packs into the atlas, before anything of the frame is drawn, what the quads will show, and keeps where each is
    /// for <see cref="AddPrepared"/>. Under software GL a page that a draw of the frame already uses can only be written
    /// once the driver has finished that draw: each picture that a list brought into sight made the frame wait 4 to
    /// 12 ms. And the driver may still be finishing the frame before, which this work then does not wait for.
    /// </summary>
    public void Prepare(ReadOnlySpan<Quad> quads, in View view)
    {
        if (_prepared.Length < quads.Length)
            _prepared = new Place?[quads.Length * 2];

        for (var i = 0; i < quads.Length; i++)
            _prepared[i] = TryPlace(quads[i], view, out var place) ? place : null;
    }

    /// <summary>The quads that were last given to <see cref="Prepare"/>, in the same view.</summary>
    public void AddPrepared(ReadOnlySpan<Quad> quads, in View view)
    {
        for (var i = 0; i < quads.Length; i++)
        {
            if (_prepared[i] is { } place)
                Add(quads[i], place, view);
        }
    }

    public void Flush(in View view)
    {
        if (_count == _drawnCount)
            return;

        var (features, radius) = _specialMaterial switch
        {
            { Shading: Shading.Crack } crack => (ShaderFeatures.Crack, crack.GetFloat(Material.Radius)),
            { Shading: Shading.CircleWipe } wipe => (ShaderFeatures.Wipe, wipe.GetFloat(Material.ClipRadius)),
            _ => (ShaderFeatures.None, 0),
        };
        var program = _shaders.Use(_texture == 0 ? features : features | ShaderFeatures.Textured);
        program.Set(Uniform.ViewProjection, view.ViewProjection);
        program.Set(Uniform.Opening, new Vector4(radius, view.PixelSize.X, view.PixelSize.Y, 0));
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableTexture(_texture);
        Rlgl.EnableVertexArray(_array);

        // The buffer is used as a ring, so that the driver need not wait for the draw before.
        var pending = _count - _drawnCount;
        fixed (Corner* data = &_corners[_drawnCount * 4])
            Rlgl.UpdateVertexBuffer(_vertexBuffer, data, pending * 4 * sizeof(Corner), _drawnCount * 4 * sizeof(Corner));

        // Opaque over whatever it covers, blended or not; software GL then need not read back the pixels it covers.
        var isUnblended = _isOpaqueRun && _texture == 0 && _specialMaterial is null;
        if (isUnblended)
            Rlgl.DisableColorBlend();

        Rlgl.DrawVertexArrayElements(_drawnCount * 6, pending * 6, null);
        if (isUnblended)
            Rlgl.EnableColorBlend();

        _drawnCount = _count %= Capacity;
        _textureIsAtlasPage = false;
    }

    /// <summary>Between frames, after a flush.</summary>
    public void Forget() => (_texture, _textureIsAtlasPage, _specialMaterial) = (0, false, null);

    public void Dispose()
    {
        _shaders.Dispose();
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }

    private bool IsOpaque(in Quad quad) => quad.Texture switch
    {
        null => true,
        PaintedTexture panel when Atlas.Takes(panel) => _atlas.BitmapOf(panel).FlatColorOf(quad.Uv) >= 0xFF000000,
        _ => false,
    };

    private static float AreaOf(in Quad quad) => Vector3.Cross(quad.TopLeft - quad.BottomLeft, quad.BottomRight - quad.BottomLeft).Length();

    /// <summary>Along the axis that is shrunk less, so that the stretched pieces of a panel stay as sharp as its corners.</summary>
    private static float TexelsPerUnit(in Quad quad, Texture texture) => MathF.Min(
        MathF.Abs(quad.Uv.Width) * texture.Width / Vector3.Distance(quad.BottomLeft, quad.BottomRight),
        MathF.Abs(quad.Uv.Height) * texture.Height / Vector3.Distance(quad.BottomLeft, quad.TopLeft));

    private void Add(in Quad quad, in View view)
    {
        if (TryPlace(quad, view, out var place))
            Add(quad, place, view);
    }

    private void Add(in Quad quad, Place place, in View view)
    {
        // Plain colour takes the white point of whichever page is in use.
        if (place.IsPlain && _textureIsAtlasPage)
            place = place with { Spot = new Atlas.Spot(_texture, Atlas.WhiteUv) };

        var ((texture, area), isAtlasPage, color, special, _) = place;
        if (texture != _texture || special != _specialMaterial || _count == Capacity)
            Flush(view);

        _isOpaqueRun = (_count == _drawnCount || _isOpaqueRun) && color.A >= 1 && quad.Material?.Blending != Blending.Additive;
        (_texture, _textureIsAtlasPage, _specialMaterial) = (texture, isAtlasPage, special);
        var rgba = Gl.Premultiplied(color) & (quad.Material?.Blending == Blending.Additive ? 0x00FFFFFFu : uint.MaxValue);
        var (min, max) = (area.Min + quad.Uv.Min * area.Size, area.Min + quad.Uv.Max * area.Size);
        var corners = _corners.AsSpan(_count++ * 4, 4);
        corners[0] = new Corner(quad.BottomLeft, min, rgba);
        corners[1] = new Corner(quad.TopLeft, new Vector2(min.X, max.Y), rgba);
        corners[2] = new Corner(quad.TopRight, max, rgba);
        corners[3] = new Corner(quad.BottomRight, new Vector2(max.X, min.Y), rgba);
    }

    /// <summary>Where the quad's picture is, and in what colour it is drawn; false when it would not be seen.</summary>
    private bool TryPlace(in Quad quad, in View view, out Place place)
    {
        place = default;
        var depth = view.DepthOf((quad.BottomLeft + quad.TopRight) / 2);
        var color = quad.Material is null ? quad.Color : quad.Color * quad.Material.Color;
        color = color with { A = color.A * (1 - Scalars.Clamp01(depth * view.FogRange.X + view.FogRange.Y)) };
        var picture = quad.Texture ?? quad.Material?.Texture;
        if (color.A <= 0 || picture is RenderTexture { IsReleased: true } || quad.Material?.GetFloat(Material.ClipRadius) >= OpenWipe)
            return false;

        // A wipe stays on the screen once it is open, and would cost a pass over every pixel.
        if (quad.Material is { Shading: Shading.CircleWipe } wipe && wipe.GetFloat(Material.ClipRadius) > MathF.Sqrt(0.5f))
            return false;

        var pixelsPerUnit = view.PixelsPerUnit / depth;
        var special = quad.Material is { Shading: Shading.Crack or Shading.CircleWipe } ? quad.Material : null;
        var isLarge = AreaOf(quad) * pixelsPerUnit * pixelsPerUnit > LargePixels;

        // The stretched middle of a panel is one colour, and most of what a menu covers.
        if (isLarge && picture is PaintedTexture panel && Atlas.Takes(panel) && _atlas.BitmapOf(panel).FlatColorOf(quad.Uv) is { } flat)
            (picture, color) = (null, color * Gl.Unpremultiplied(flat));

        var (spot, isAtlasPage) = picture switch
        {
            null when isLarge => (new Atlas.Spot(0, Rect.Unit), false),
            null => (new Atlas.Spot(_atlas.FirstPage, Atlas.WhiteUv), true),
            PaintedTexture painted when special is null && Atlas.Takes(painted) =>
                (_atlas.Find(painted, TexelsPerUnit(quad, painted) / pixelsPerUnit), true),
            _ => (new Atlas.Spot(_resources.IdOf(picture), Rect.Unit), false),
        };
        place = new Place(spot, isAtlasPage, color, special, IsPlain: picture is null && !isLarge);
        return true;
    }

    private readonly record struct Place(Atlas.Spot Spot, bool IsAtlasPage, Color Color, Material? Special, bool IsPlain);

    private readonly record struct Corner(Vector3 Position, Vector2 Uv, uint Color);
}
