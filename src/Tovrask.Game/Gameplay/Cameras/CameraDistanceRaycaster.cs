namespace Tovrask.Gameplay.Cameras;

/// <summary>Keeps the camera on the line from the pivot to its target point, on the near side of whatever is in the way.</summary>
public sealed class CameraDistanceRaycaster : Component
{
    private int[] _ignoreListLayers = [];
    private float _currentDistance;
    private Camera? _camera;
    private float _near;

    public enum CastType
    {
        Raycast,
        Spherecast,
    }

    public SceneObject? CameraTransform { get; init; }
    public SceneObject? CameraTargetTransform { get; init; }
    public CastType Type { get; init; }
    public LayerMask LayerMask { get; set; } = LayerMask.All;
    public Collider[] IgnoreList { get; init; } = [];
    public float MinimumDistanceFromObstacles { get; init; } = 0.1f;
    public float SmoothingFactor { get; init; } = 25;
    public float SpherecastRadius { get; init; } = 0.2f;

    /// <summary>Only the way back out is eased. Easing in leaves the camera inside the wall for some frames.</summary>
    public bool SnapsInward { get; init; }

    /// <summary>
    /// Pushed nearer than this to the pivot, the camera is inside the head that stands there, and it leaves out all that
    /// is no further from it than the far side of the head. 0 leaves everything in.
    /// </summary>
    public float HeadRadius { get; init; }

    private Vector3 Offset => CameraTargetTransform!.Position - Owner.Position;

    protected override void OnCreate()
    {
        _ignoreListLayers = new int[IgnoreList.Length];
        LayerMask = LayerMask.Without(Layers.IgnoreRaycast);
        if (CameraTransform is null)
            Log.Warn("No camera transform has been assigned.");

        if (CameraTargetTransform is null)
            Log.Warn("No camera target transform has been assigned.");

        if (CameraTransform is null || CameraTargetTransform is null)
            Enabled = false;
        else
            (_currentDistance, _camera) = (Offset.Length(), CameraTransform.Get<Camera>());

        _near = _camera?.Near ?? 0;
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < IgnoreList.Length; i++)
            (_ignoreListLayers[i], IgnoreList[i].Owner.Layer) = (IgnoreList[i].Owner.Layer, Layers.IgnoreRaycast);

        var distance = GetCameraDistance();

        // Backwards, because two colliders may share an object.
        for (var i = IgnoreList.Length - 1; i >= 0; i--)
            IgnoreList[i].Owner.Layer = _ignoreListLayers[i];

        _currentDistance = SnapsInward && distance < _currentDistance
            ? distance
            : float.Lerp(_currentDistance, distance, Scalars.Clamp01(Time.Delta * SmoothingFactor));
        CameraTransform!.Position = Owner.Position + Offset.Normalized() * _currentDistance;
        _camera?.Near = _currentDistance < HeadRadius ? MathF.Max(_near, _currentDistance + HeadRadius) : _near;
    }

    private float GetCameraDistance()
    {
        var (offset, reach) = (Offset, Offset.Length());
        if (Type == CastType.Spherecast)
            return Casts.Sphere(Owner.Position, SpherecastRadius, offset, reach, LayerMask)?.Distance ?? reach;

        return Casts.Ray(Owner.Position, offset, reach + MinimumDistanceFromObstacles, LayerMask) is { } hit
            ? MathF.Max(hit.Distance - MinimumDistanceFromObstacles, 0)
            : reach;
    }
}
