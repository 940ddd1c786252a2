using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>Draws a frame of the running game: the texture cameras, then the main camera, then the screen's UI.</summary>
internal sealed class Renderer : IDisposable
{
    private const int FramesBetweenSweeps = 30;

    private readonly DrawList _list = new();

    /// <summary>The main camera's, collected before the frame draws, while the driver may still be finishing the last.</summary>
    private readonly DrawList _main = new();
    private readonly DrawList _screen = new();
    private readonly Atlas _atlas = new();
    private readonly Sky _sky = new();
    private readonly GpuResources _resources;
    private readonly MeshPainter _meshes;
    private readonly QuadPainter _quads;
    private readonly ShadowMap _shadows;
    private long _frameCount;

    /// <summary>Weakly, like everything that the renderer remembers of a scene between frames, so that it never keeps one alive.</summary>
    private readonly WeakReference<Camera?> _drawnUnderCover = new(null);

    public Renderer(bool hasGraphicsCard)
    {
        _resources = new GpuResources(hasGraphicsCard);
        _meshes = new MeshPainter(_resources);
        _quads = new QuadPainter(_resources, _atlas);
        _shadows = new ShadowMap(_resources);
    }

    /// <summary>What a frame works out before it draws into the window: the screen's UI, and the pictures that it shows.</summary>
    public void Prepare(App app)
    {
        _atlas.Tidy();
        if (++_frameCount % FramesBetweenSweeps == 0)
            _resources.FreeTheDead();

        var world = app.Graphics;
        if (world.TakeExpectedPicture() is { } picture && Atlas.Takes(picture))
            _atlas.PaintAhead(picture);

        app.Ui.Collect(_screen);
        _quads.Prepare(_screen.Quads, View.OfScreen(Screen.Size, world.Climate));

        // A world that the screen hides, behind a loading view, is drawn only once, so that its shaders and meshes are
        // ready when it comes into sight; under software GL each further frame of it would cost as much as a level's.
        var isHidden = _screen.HidesScreen(Screen.Size);
        _main.Reset(null);
        if (world.MainCamera is { } main && (!isHidden || !_drawnUnderCover.TryGetTarget(out var drawn) || main != drawn))
        {
            world.Collect(main, _main, isHidden ? default : _quads.OpaqueArea(_screen.Quads, Screen.Size));
            _drawnUnderCover.SetTarget(isHidden ? main : null);
        }
    }

    /// <summary>Draws the frame that <see cref="Prepare"/> began.</summary>
    public void Draw(App app)
    {
        var world = app.Graphics;
        var screen = View.OfScreen(Screen.Size, world.Climate);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableDepthTest();
        for (var i = 0; i < world.Cameras.Count; i++)
        {
            if (world.Cameras[i] is { Target.IsReleased: false } camera)
            {
                world.Collect(camera, _list);
                Draw(world, camera, _list);
            }
        }

        if (_main.Camera is { } main)
            Draw(world, main, _main);
        else
            Open(0, Screen.Size, Color.Black);

        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        var isNearest = !QualitySettings.Current.BlendsScreenTexels;
        if (isNearest)
            Gl.SampleNearest(true);

        _quads.AddPrepared(_screen.Quads, screen);
        _quads.Flush(screen);
        if (isNearest)
            Gl.SampleNearest(false);

        // What was drawn is let go at once: the last frame of a game or a scene would otherwise stay until the next.
        _list.Reset(null);
        _main.Reset(null);
        _screen.Reset(null);
        _quads.Forget();
        _shadows.Rest();
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_shadows, _quads, _meshes, _resources, _sky, _atlas])
            part.Dispose();
    }

    private static void Open(uint framebuffer, Vector2 size, Color background)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        Gl.Clear(background);
    }

    private void Draw(GraphicsWorld world, Camera camera, DrawList list)
    {
        var view = View.Of(camera, world.Climate);
        if (camera.Target is null && QualitySettings.Current.HasShadowMap)
            view = view with { SunProjection = _shadows.Draw(world, camera) };

        Open(camera.Target is null ? 0 : _resources.Of(camera.Target).Framebuffer, camera.PixelSize, camera.ClearColor ?? world.Climate.Horizon);
        Rlgl.DisableColorBlend();
        _meshes.DrawOpaque(list.Meshes, view);
        Gl.Flush();

        Rlgl.DisableDepthMask();
        if (camera.ClearColor is null)
            _sky.Draw(view);

        Rlgl.EnableColorBlend();
        foreach (var (meshes, quads, _) in list.Blended)
        {
            if (!list.Meshes[meshes].IsEmpty)
            {
                _quads.Flush(view);
                _meshes.DrawBlended(list.Meshes[meshes], view);
            }

            _quads.Add(list.Quads[quads], view);
        }

        _quads.Flush(view);
    }
}
