namespace Tovrask.Desktop.Rendering;

/// <summary>What the painters need to know about the picture being drawn.</summary>
internal readonly record struct View(Matrix4x4 ViewProjection, Vector2 PixelSize, Climate Climate)
{
    /// <summary>The share of a camera's reach that is free of fog.</summary>
    private const float ClearShare = 0.55f;

    public Vector3 Eye { get; private init; }
    public Vector3 Forward { get; private init; }

    /// <summary>The pixels that one unit covers at a depth of one.</summary>
    public float PixelsPerUnit { get; private init; } = 1;

    /// <summary>Fog is depth times X plus Y.</summary>
    public Vector2 FogRange { get; private init; }

    /// <summary>Set while the shadow map holds this view's shadows.</summary>
    public Matrix4x4? SunProjection { get; init; }

    public static View Of(Camera camera, Climate climate) => new(camera.ViewProjection, camera.PixelSize, climate)
    {
        Eye = camera.Owner.Position,
        Forward = camera.Owner.Forward,
        PixelsPerUnit = camera.PixelSize.Y / (2 * camera.Spread),
        FogRange = camera.ClearColor is null ? new Vector2(1 / camera.Reach, -ClearShare) / (1 - ClearShare) : Vector2.Zero,
    };

    public static View OfScreen(Vector2 size, Climate climate) =>
        new(Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0), size, climate);

    /// <summary>How far in front of the camera a point is; on the screen, always 1.</summary>
    public float DepthOf(Vector3 point) => Vector4.Transform(point, ViewProjection).W;
}
