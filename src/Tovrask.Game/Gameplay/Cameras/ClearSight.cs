namespace Tovrask.Gameplay.Cameras;

/// <summary>
/// Fades whatever the camera looks past while it stands between the camera and whom the camera follows, and tells
/// the camera whom that is. It belongs after the <see cref="CameraDistanceRaycaster"/>, which places the camera first.
/// </summary>
public sealed class ClearSight : Component
{
    /// <summary>From the feet; the lines of sight run to three heights of the body.</summary>
    private static readonly float[] Heights = [0.3f, 1, 1.8f];

    /// <summary>How thick a line of sight is.</summary>
    private const float SightRadius = 0.35f;

    /// <summary>What stands at the player's side, nearer the camera than this, is not in the way.</summary>
    private const float BodyClearance = 0.7f;

    /// <summary>Larger than anything that fades, so that what is further from every line of sight need not be looked at closely.</summary>
    private const float LargestReach = 8;

    private readonly List<Drawable> _drawables = [];

    public required Camera Camera { get; init; }

    /// <summary>Stands at the feet of whom the camera follows.</summary>
    public required SceneObject Subject { get; init; }

    protected override void OnLateFrame()
    {
        var (eye, feet) = (Camera.Owner.Position, Subject.Position);
        Camera.Subject = feet + Vector3.UnitY * Heights[1];
        foreach (var seen in SeenThrough.All)
        {
            if (!IsNear(seen.Owner.Position, eye, feet) && seen.Opacity == 1)
                continue;

            _drawables.Clear();
            seen.Owner.FindAllInChildren(_drawables);
            seen.Fade(IsInTheWay(eye, feet), _drawables);
        }
    }

    private static bool IsNear(Vector3 point, Vector3 eye, Vector3 feet) =>
        DistanceToSegment(point, eye, feet + Vector3.UnitY * Heights[1]) < LargestReach;

    private bool IsInTheWay(Vector3 eye, Vector3 feet)
    {
        foreach (var drawable in _drawables)
        {
            var bounds = drawable.Bounds;
            bounds = new Bounds(bounds.Min - new Vector3(SightRadius), bounds.Max + new Vector3(SightRadius));
            foreach (var height in Heights)
            {
                var body = feet + Vector3.UnitY * height;
                var sight = body - eye;
                var length = sight.Length();
                if (length > BodyClearance && bounds.Crosses(eye, eye + sight * ((length - BodyClearance) / length)))
                    return true;
            }
        }

        return false;
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var line = to - from;
        var along = Scalars.Clamp01(Vector3.Dot(point - from, line) / MathF.Max(line.LengthSquared(), 1e-6f));
        return Vector3.Distance(point, from + line * along);
    }
}
