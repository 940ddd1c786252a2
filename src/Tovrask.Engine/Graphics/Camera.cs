namespace Tovrask.Engine.Graphics;

/// <summary>Looks along its object's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that fills the screen: of the running ones the highest in priority, and of those the latest.</summary>
    public static Camera? Main => App.Current.Graphics.MainCamera;

    /// <summary>From top to bottom, in degrees, on a screen of the HUD's shape or wider.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 400;
    public int Priority { get; set; }
    public LayerMask Sees { get; set; } = LayerMask.All.Without(Layers.Projection);

    /// <summary>A plain background, without sky or fog.</summary>
    public Color? ClearColor { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>The middle of whom the camera follows, if anyone: a ribbon that passes in front of them is thinned out there.</summary>
    public Vector3? Subject { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>How far the camera really sees: under a sky, the quality level may bring the fog closer than <see cref="Far"/>.</summary>
    public float Reach => ClearColor is null ? MathF.Min(Far, QualitySettings.Current.DrawDistance) : Far;

    /// <summary>From the world to a cube from -1 to 1, with Z running into the picture.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var (spread, far) = (Spread, Reach);
            var projection = new Matrix4x4
            {
                M11 = PixelSize.Y / (PixelSize.X * spread),
                M22 = 1 / spread,
                M33 = (far + Near) / (far - Near),
                M34 = 1,
                M43 = -2 * far * Near / (far - Near),
            };
            return Matrix4x4.CreateLookToLeftHanded(Owner.Position, Owner.Forward, Owner.Up) * projection;
        }
    }

    /// <summary>
    /// Half the height of the view, one unit in front of the camera. On a screen narrower than the HUD's design, the view
    /// keeps the design's width and gains height instead, so that what stands at the sides stays clear of the HUD.
    /// </summary>
    public float Spread => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * Narrowing;

    private float Narrowing => Target is null ? MathF.Max(Canvas.DesignSize.X / Canvas.DesignSize.Y * PixelSize.Y / PixelSize.X, 1) : 1;

    /// <summary>Pixels from the bottom left; Z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Quaternion.Inverse(Owner.Rotation).Turn(point - Owner.Position);
        var pixelsPerUnit = PixelSize.Y / (2 * Spread * local.Z);
        return new Vector3(PixelSize / 2 + local.AsVector2() * pixelsPerUnit, local.Z);
    }

    protected override void OnEnable() => App.Current.Graphics.Add(this);

    protected override void OnDisable() => App.Current.Graphics.Remove(this);
}
