namespace Tovrask.Engine.Graphics;

/// <summary>The running cameras and drawables, from which a renderer is handed its draw lists.</summary>
public sealed class GraphicsWorld
{
    private static readonly Climate FairWeather = new();

    private readonly List<Camera> _cameras = [];
    private readonly List<Atmosphere> _atmospheres = [];
    private readonly List<Drawable> _loose = [];
    private readonly Dictionary<StaticBatch.Kind, StaticBatch> _batches = [];

    /// <summary>Examined only when they are about to be drawn: until then their scene may still swap their materials.</summary>
    private readonly HashSet<MeshRenderer> _newcomers = [];

    private readonly Queue<PaintedTexture> _expectedPictures = [];

    /// <summary>As many as a frame weighs up against everything in view.</summary>
    private readonly Occluder[] _occluders = new Occluder[8];

    public IReadOnlyList<Camera> Cameras => _cameras;
    public Climate Climate => _atmospheres.Count > 0 ? _atmospheres[^1].Climate : FairWeather;

    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var camera in _cameras)
            {
                if (camera.Target is null && (main is null || camera.Priority >= main.Priority))
                    main = camera;
            }

            return main;
        }
    }

    internal int QualityIndex { get; set; } = 1;
    internal int VSyncCount { get; set; } = 1;
    internal int TargetFrameRate { get; set; }

    /// <summary>
    /// Fills the list with what the camera sees, less what lies wholly behind <paramref name="covered"/>, in its cube's X
    /// and Y, or behind a solid box.
    /// </summary>
    public void Collect(Camera camera, DrawList list, Rect covered = default)
    {
        var viewProjection = camera.ViewProjection;
        var view = new Frustum(viewProjection);
        Collect(camera, view, shadowsOnly: false, list, new Cover(viewProjection, covered, FindOccluders(camera, view, viewProjection)));
    }

    /// <summary>Fills the list with the meshes that throw a shadow inside the sun's view.</summary>
    public void CollectShadowCasters(Camera camera, in Frustum sunView, DrawList list) => Collect(camera, sunView, shadowsOnly: true, list, default);

    /// <summary>
    /// Lets a renderer paint a costly picture in a quiet frame, and not with two dozen others when a list opens. It may
    /// paint it on another thread, so the picture's painting must not touch the scene.
    /// </summary>
    public void Expect(Sprite sprite)
    {
        if (sprite.Texture is PaintedTexture picture && !_expectedPictures.Contains(picture))
            _expectedPictures.Enqueue(picture);
    }

    public PaintedTexture? TakeExpectedPicture() => _expectedPictures.TryDequeue(out var picture) ? picture : null;

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Atmosphere atmosphere) => _atmospheres.Add(atmosphere);

    internal void Remove(Atmosphere atmosphere) => _atmospheres.Remove(atmosphere);

    internal void Add(Drawable drawable)
    {
        drawable.Slot = _loose.Count;
        _loose.Add(drawable);
        if (drawable is MeshRenderer renderer)
            _newcomers.Add(renderer);
    }

    internal void Remove(Drawable drawable)
    {
        if (drawable is MeshRenderer { Batch: { } batch } merged)
        {
            batch.Remove(merged);
            if (batch.IsEmpty)
                _batches.Remove(batch.Key);

            return;
        }

        RemoveLoose(drawable);
        if (drawable is MeshRenderer renderer)
            _newcomers.Remove(renderer);
    }

    private void Collect(Camera camera, in Frustum view, bool shadowsOnly, DrawList list, in Cover cover)
    {
        BatchNewcomers();
        list.Reset(camera);
        var (eye, sees, smallestDetail) = (camera.Owner.Position, camera.Sees, QualitySettings.Current.SmallestDetail);

        foreach (var (kind, batch) in _batches)
        {
            if (sees.Contains(kind.Layer) && (kind.CastsShadow || !shadowsOnly) && view.Touches(batch.Bounds) && !cover.Hides(batch.Bounds))
                batch.Draw(list);
        }

        foreach (var drawable in _loose)
        {
            if (!sees.Contains(drawable.Owner.Layer) || (shadowsOnly && drawable is not MeshRenderer { CastsShadow: true }))
                continue;

            var bounds = drawable.Bounds;
            var distance = Vector3.Distance(eye, bounds.Center);
            if (view.Touches(bounds) && bounds.Size.Length() >= distance * smallestDetail && !cover.Hides(bounds))
                list.Add(drawable, distance + drawable.SortOffset, isForShadows: shadowsOnly);
        }
    }

    /// <summary>The faces of the solid boxes in view that cover the most of it.</summary>
    private ReadOnlySpan<Occluder> FindOccluders(Camera camera, in Frustum view, in Matrix4x4 viewProjection)
    {
        var (count, eye) = (0, camera.Owner.Position);
        foreach (var drawable in _loose)
        {
            if (drawable is not MeshRenderer { Occludes: true, Opacity: 1 } box || box.Material.Blending != Blending.Opaque
                || !camera.Sees.Contains(box.Owner.Layer) || !view.Touches(box.Bounds)
                || Occluder.Of(box.Mesh.Bounds, box.Owner.WorldMatrix, viewProjection, eye) is not { } occluder)
                continue;

            if (count < _occluders.Length)
                _occluders[count++] = occluder;
            else if (SmallestOccluder() is var smallest && occluder.Coverage > _occluders[smallest].Coverage)
                _occluders[smallest] = occluder;
        }

        return _occluders.AsSpan(0, count);

        int SmallestOccluder()
        {
            var smallest = 0;
            for (var i = 1; i < _occluders.Length; i++)
                smallest = _occluders[i].Coverage < _occluders[smallest].Coverage ? i : smallest;

            return smallest;
        }
    }

    private void BatchNewcomers()
    {
        foreach (var renderer in _newcomers)
        {
            if (StaticBatch.KindOf(renderer) is not { } kind)
                continue;

            if (!_batches.TryGetValue(kind, out var batch))
                _batches[kind] = batch = new StaticBatch(kind);

            RemoveLoose(renderer);
            batch.Add(renderer);
        }

        _newcomers.Clear();
    }

    private void RemoveLoose(Drawable drawable)
    {
        var last = _loose[^1];
        last.Slot = drawable.Slot;
        _loose[last.Slot] = last;
        _loose.RemoveAt(_loose.Count - 1);
    }
}
