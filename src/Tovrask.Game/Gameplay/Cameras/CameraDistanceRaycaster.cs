namespace Tovrask.Gameplay.Cameras;

/// <summary>Keeps the camera on the line from the pivot to its target point, on the near side of whatever is in the way.</summary>
public sealed class CameraDistanceRaycaster : Component
{
    /// <summary>Steps in which a way up is looked for: finer would cost casts, coarser would jump.</summary>
    private const float RiseStep = 7.5f;

    private const float LiftStep = 0.5f;

    /// <summary>Above this the line would stand on end, where a turn of the mouse spins the view about.</summary>
    private const float SteepestLine = 80;

    /// <summary>How fast the camera rises and comes back down, in shares a second.</summary>
    private const float UpSmoothing = 5;

    /// <summary>
    /// Risen any steeper, the camera would see the top of a head and little around it: it would rather come in closer
    /// behind the player at this slant.
    /// </summary>
    private const float SteepestLook = 50;

    /// <summary>
    /// Only with its back to a tall wall does the player leave the camera no room behind them at all; it then looks down
    /// from over the head, this steeply at most.
    /// </summary>
    private const float SteepestOverhead = 72;

    /// <summary>Degrees between the feet and the bottom of the picture, where the banners are.</summary>
    private const float FeetMargin = 12;

    /// <summary>Of the ankles above the soles, which a ledge hides first: the camera that sees them sees the shoes.</summary>
    private const float ShinHeight = 0.1f;

    /// <summary>How often the stance is looked for again while the camera has been pulled in, in seconds: each search costs a dozen casts or more.</summary>
    private const float SearchInterval = 0.1f;

    private int[] _ignoreListLayers = [];
    private readonly List<(Collider Collider, int Layer)> _lookedPast = [];
    private float _currentDistance;
    private Stance _stance;
    private Camera? _camera;
    private float _near;
    private Quaternion _cameraTurn = Quaternion.Identity;
    private Stance _wanted;
    private readonly (float Rise, float Distance, float Back)[] _tried = new (float, float, float)[12];
    private double _nextSearch;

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

    /// <summary>
    /// Pulled in by a solid, or kept by one from seeing the feet, the camera looks down over the player instead of
    /// sinking into them: first its line swings up about the pivot, by up to this many degrees. 0 keeps it on its line.
    /// </summary>
    public float MostRise { get; init; }

    /// <summary>Where no swing frees it, as under a cliff, the line starts this far straight above the pivot, at most.</summary>
    public float MostLift { get; init; }

    /// <summary>Stands at the feet of whom the camera follows, which it rises to see.</summary>
    public SceneObject? Feet { get; init; }

    /// <summary>A camera stops rising once it is this far from the pivot and sees the feet.</summary>
    public float ClearDistance { get; init; } = 4.5f;

    /// <summary>Where nothing reaches <see cref="ClearDistance"/>, the camera comes in as close as this to the pivot before it looks down from overhead.</summary>
    public float NearestDistance { get; init; } = 1.6f;

    /// <summary>Brought in by a wall behind, the camera swings up until it is this far from the pivot, if it can without leaving the wall.</summary>
    public float ComfortableDistance { get; init; } = 3;

    /// <summary>How far up the camera has been taken now: degrees of swing, and units straight up.</summary>
    public Stance Up => _stance;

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
            (_currentDistance, _camera, _cameraTurn) = (Offset.Length(), CameraTransform.Get<Camera>(), CameraTransform.LocalRotation);

        _near = _camera?.Near ?? 0;
    }

    protected override void OnLateFrame()
    {
        LookPast();
        var (line, reach) = (Offset.Normalized(), Offset.Length());
        _wanted = MostRise > 0 || MostLift > 0 ? Search(line, reach) : default;
        var share = Scalars.Clamp01(Time.Delta * UpSmoothing);
        _stance = new Stance(float.Lerp(_stance.Rise, _wanted.Rise, share), float.Lerp(_stance.Lift, _wanted.Lift, share));
        var (start, direction) = Place(line, _stance);
        var distance = GetCameraDistance(start, direction, reach);
        LookNoLongerPast();

        _currentDistance = SnapsInward && distance < _currentDistance
            ? distance
            : float.Lerp(_currentDistance, distance, Scalars.Clamp01(Time.Delta * SmoothingFactor));
        CameraTransform!.Position = start + direction * _currentDistance;
        CameraTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(Swing(line, reach))) * _cameraTurn;
        var nearness = Vector3.Distance(CameraTransform.Position, Owner.Position);
        _camera?.Near = nearness < HeadRadius ? MathF.Max(_near, nearness + HeadRadius) : _near;
    }

    /// <summary>
    /// On its own line with nothing in the way, the camera stays there, at the cost of one cast. Otherwise the stance is
    /// looked for again every so often, and at once when the line is newly blocked.
    /// </summary>
    private Stance Search(Vector3 line, float reach)
    {
        var isOpen = Try(line, reach, default) is { Distance: var distance, SeesFeet: true } && distance >= reach - 0.01f;
        if (isOpen)
        {
            _nextSearch = 0;
            return default;
        }

        if (_wanted != default && Time.RealSeconds < _nextSearch)
            return _wanted;

        _nextSearch = Time.RealSeconds + SearchInterval;
        return WantedStance(line, reach);
    }

    /// <summary>
    /// The least swing at which the camera stands clear and sees the feet. Failing that, as with a wall close behind,
    /// the camera comes in closer: of the swings that see the feet and stand furthest back, the least that is
    /// <see cref="ComfortableDistance"/> from the pivot, or else the steepest. A steeper line only takes it up, not back.
    /// With no room behind at all, the least lift that sees the feet from far enough, or the one that takes the camera furthest.
    /// </summary>
    private Stance WantedStance(Vector3 line, float reach)
    {
        var clear = MathF.Min(ClearDistance, reach - 0.01f);
        var mostRise = MathF.Min(MostRise, MathF.Max(SteepestLook - LooksDown, 0));
        var (count, mostBack) = (0, 0f);
        for (var rise = 0f; count < _tried.Length; rise = MathF.Min(rise + RiseStep, mostRise))
        {
            var (distance, seesFeet) = Try(line, reach, new Stance(rise, 0));
            if (seesFeet && distance >= clear)
                return new Stance(rise, 0);

            var back = seesFeet && distance >= NearestDistance ? distance * MathF.Cos(float.DegreesToRadians(ElevationOf(line) + rise)) : -1;
            _tried[count++] = (rise, distance, back);
            mostBack = MathF.Max(mostBack, back);
            if (rise >= mostRise)
                break;
        }

        if (mostBack > 0)
        {
            var steepest = 0f;
            foreach (var (rise, distance, back) in _tried.AsSpan(0, count))
            {
                if (back < mostBack - 0.15f)
                    continue;

                if (distance >= ComfortableDistance)
                    return new Stance(rise, 0);

                steepest = rise;
            }

            return new Stance(steepest, 0);
        }

        var (best, bestDistance) = (default(Stance), -1f);
        for (var lift = LiftStep; lift <= MostLift + 0.01f; lift += LiftStep)
        {
            var stance = new Stance(0, lift);
            var (distance, seesFeet) = Try(line, reach, stance);
            if (seesFeet && distance >= NearestDistance)
                return stance;

            if (distance > bestDistance + 0.1f)
                (best, bestDistance) = (stance, distance);
        }

        return best;
    }

    /// <summary>How far from the pivot the camera stands in a stance, and whether it sees the feet from there.</summary>
    private (float Distance, bool SeesFeet) Try(Vector3 line, float reach, Stance stance)
    {
        var (start, direction) = Place(line, stance);
        var eye = start + direction * GetCameraDistance(start, direction, reach);
        return (Vector3.Distance(eye, Owner.Position), SeesFeet(eye));
    }

    /// <summary>Where the camera's line starts and which way it runs in a stance: lifted as far as the headroom allows, and swung up.</summary>
    private (Vector3 Start, Vector3 Direction) Place(Vector3 line, Stance stance)
    {
        var lift = stance.Lift > 0.01f
            ? MathF.Min(stance.Lift, Casts.Sphere(Owner.Position, SpherecastRadius, Vector3.UnitY, stance.Lift, LayerMask)?.Distance ?? stance.Lift)
            : 0;
        var start = Owner.Position + Vector3.UnitY * lift;
        var elevation = ElevationOf(line);
        var raised = MathF.Max(elevation, MathF.Min(elevation + stance.Rise, SteepestLine));
        if (raised - elevation < 0.01f)
            return (start, line);

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(raised));
        return (start, line.Flattened().Normalized() * cos + Vector3.UnitY * sin);
    }

    /// <summary>
    /// How many degrees further down than along its line the camera looks from where it stands: enough to keep the pivot
    /// where it was in the picture, and, once it has been brought in closer, the feet above the bottom of the picture.
    /// </summary>
    private float Swing(Vector3 line, float reach)
    {
        var seen = CameraTransform!.Position - Owner.Position;
        var isPulledIn = _currentDistance < reach - 0.01f;
        if ((_stance == default && !isPulledIn) || seen.LengthSquared() < 1e-6f)
            return 0;

        var keepsPivot = ElevationOf(seen.Normalized()) - ElevationOf(line);
        var steepest = _stance.Lift > 0.01f ? SteepestOverhead : SteepestLook;
        return Math.Clamp(MathF.Max(keepsPivot, FeetInFrame()), 0, MathF.Max(steepest - LooksDown, 0));
    }

    /// <summary>How many degrees further down the camera has to look to see the feet, clear of the bottom of the picture.</summary>
    private float FeetInFrame()
    {
        if (Feet is null || _camera is null)
            return 0;

        var toFeet = Feet.Position - CameraTransform!.Position;
        var halfView = float.RadiansToDegrees(MathF.Atan(_camera.Spread));
        return -ElevationOf(toFeet.Normalized()) - (halfView - FeetMargin) - LooksDown;
    }

    /// <summary>How far the camera looks down on its own line, before any swing.</summary>
    private float LooksDown => -ElevationOf(Owner.Forward) + _cameraTurn.ToEuler().X;

    private static float ElevationOf(Vector3 direction) => float.RadiansToDegrees(MathF.Asin(Math.Clamp(direction.Y, -1, 1)));

    private bool SeesFeet(Vector3 eye)
    {
        if (Feet is null)
            return true;

        var feet = Feet.Position + Vector3.UnitY * ShinHeight;
        return Casts.Ray(eye, feet - eye, Vector3.Distance(eye, feet), LayerMask) is null;
    }

    private float GetCameraDistance(Vector3 start, Vector3 direction, float reach)
    {
        if (Type == CastType.Spherecast)
            return Casts.Sphere(start, SpherecastRadius, direction, reach, LayerMask)?.Distance ?? reach;

        return Casts.Ray(start, direction, reach + MinimumDistanceFromObstacles, LayerMask) is { } hit
            ? MathF.Max(hit.Distance - MinimumDistanceFromObstacles, 0)
            : reach;
    }

    /// <summary>Moves what the camera does not stop for onto the layer that its casts leave out, until the casts are done.</summary>
    private void LookPast()
    {
        for (var i = 0; i < IgnoreList.Length; i++)
            (_ignoreListLayers[i], IgnoreList[i].Owner.Layer) = (IgnoreList[i].Owner.Layer, Layers.IgnoreRaycast);

        foreach (var seen in SeenThrough.All)
        {
            foreach (var collider in seen.Solids)
            {
                _lookedPast.Add((collider, collider.Owner.Layer));
                collider.Owner.Layer = Layers.IgnoreRaycast;
            }
        }
    }

    private void LookNoLongerPast()
    {
        // Backwards, because two colliders may share an object.
        for (var i = _lookedPast.Count - 1; i >= 0; i--)
            _lookedPast[i].Collider.Owner.Layer = _lookedPast[i].Layer;

        for (var i = IgnoreList.Length - 1; i >= 0; i--)
            IgnoreList[i].Owner.Layer = _ignoreListLayers[i];

        _lookedPast.Clear();
    }
}

/// <summary>How far a camera has been taken up from its line: <paramref name="Rise"/> degrees of swing about the pivot, <paramref name="Lift"/> units straight up.</summary>
public readonly record struct Stance(float Rise, float Lift);
