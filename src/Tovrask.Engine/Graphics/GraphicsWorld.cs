namespace Tovrask.Engine.Graphics;

/// <summary>The running cameras and drawables, from which a renderer is handed its draw lists.</summary>
public sealed class GraphicsWorld
{
    private readonly List<Camera> _cameras = [];
    private readonly HashSet<Drawable> _drawables = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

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

    public void Collect(Camera camera, DrawList list)
    {
        list.Reset(camera);
        foreach (var drawable in _drawables)
        {
            if (camera.Sees.Contains(drawable.Owner.Layer))
                drawable.Draw(list);
        }
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Drawable drawable) => _drawables.Add(drawable);

    internal void Remove(Drawable drawable) => _drawables.Remove(drawable);
}
