namespace Tovrask.Gameplay.Cameras;

/// <summary>Keeps the camera on the line from the pivot to its target point, on the near side of whatever is in the way.</summary>
public sealed class CameraDistanceRaycaster : Component
{
    private int[] _ignoreListLayers = [];
    private float _currentDistance;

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
            _currentDistance = Offset.Length();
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
