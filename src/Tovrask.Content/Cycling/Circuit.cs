namespace Tovrask.Content.Cycling;

public enum Stretch
{
    Road,
    Ramp,
    Gap,
}

/// <summary>A cut across the track. <paramref name="Stretch"/> is what lies between it and the next.</summary>
public readonly record struct Station(Vector3 Middle, float Yaw, float HalfWidth, Stretch Stretch)
{
    public Vector3 Forward => Rotations.FromEuler(0, Yaw, 0).Turn(Vector3.UnitZ);

    /// <summary>A point so far to the right of the middle, and so far above the road.</summary>
    public Vector3 At(float across, float up = 0) => Middle + Rotations.FromEuler(0, Yaw, 0).Turn(new Vector3(across, up, 0));

    /// <summary>Stands <paramref name="thing"/> here, turned by <paramref name="yaw"/> from the way of travel.</summary>
    public SceneObject Put(SceneObject thing, SceneObject parent, float across = 0, float yaw = 0)
    {
        (thing.LocalPosition, thing.LocalEuler) = (At(across), new Vector3(0, Yaw + yaw, 0));
        return parent.AddChild(thing);
    }
}

/// <summary>The line of the bicycle track, laid piece by piece, clockwise. The sea is at height 0.</summary>
public sealed class Circuit
{
    private const float RoadHalfWidth = 6.5f;
    private const float PaddockHalfWidth = 11;
    private const float StationSpacing = 3;

    private readonly List<Station> _stations = [new(new Vector3(0, 2.5f, 0), 0, RoadHalfWidth, Stretch.Road)];
    private readonly List<int> _checkpoints = [];

    // At full speed the bicycle cannot turn tighter than a radius of about 17.
    private Circuit()
    {
        Straight(12, halfWidth: PaddockHalfWidth);
        Straight(16);
        Straight(12, halfWidth: RoadHalfWidth);
        Straight(44, rise: 6);
        Turn(90, radius: 30);
        Checkpoint();
        Straight(12);
        Turn(90, radius: 26);
        Straight(36, rise: -4);
        Straight(22, rise: -1);
        Turn(-90, radius: 24);
        Checkpoint();
        Straight(8, rise: 0.9f);
        Straight(8, rise: -0.9f);
        Turn(180, radius: 28);
        Checkpoint();
        Straight(32);
        Lay(11, 0, 2.2f, RoadHalfWidth, Stretch.Ramp);
        Lay(7, 0, -3.2f, RoadHalfWidth, Stretch.Gap);
        Straight(28);
        Turn(90, radius: 30);
        Straight(17);
        Checkpoint();
        Straight(3);

        // The last is the first again.
        _stations.RemoveAt(_stations.Count - 1);
    }

    public static Circuit Lagoon { get; } = new();

    public int Count => _stations.Count;

    /// <summary>The stations that have one. The last is the finish.</summary>
    public IReadOnlyList<int> Checkpoints => _checkpoints;

    /// <summary>The station at the far end of the ramp.</summary>
    public int TakeOff => _stations.FindIndex(station => station.Stretch == Stretch.Gap);

    /// <summary>Counts on round the loop.</summary>
    public Station this[int index] => _stations[(index % Count + Count) % Count];

    public int NearestTo(Vector3 point) => Enumerable.Range(0, Count).MinBy(index => Vector3.DistanceSquared(_stations[index].Middle, point));

    private void Checkpoint() => _checkpoints.Add(Count - 1);

    private void Straight(float length, float rise = 0, float? halfWidth = null) =>
        Lay(length, 0, rise, halfWidth ?? _stations[^1].HalfWidth, Stretch.Road);

    private void Turn(float degrees, float radius) =>
        Lay(MathF.Abs(float.DegreesToRadians(degrees)) * radius, degrees, 0, RoadHalfWidth, Stretch.Road);

    private void Lay(float length, float turn, float rise, float halfWidth, Stretch stretch)
    {
        var from = _stations[^1] = _stations[^1] with { Stretch = stretch };
        var steps = stretch == Stretch.Gap ? 1 : (int)MathF.Ceiling(length / StationSpacing);
        var at = from.Middle;
        for (var step = 1; step <= steps; step++)
        {
            var t = (float)step / steps;

            // Hills begin and end level; a ramp is steepest at its end.
            var eased = stretch == Stretch.Ramp ? t * t : t * t * (3 - 2 * t);
            at += Rotations.FromEuler(0, from.Yaw + turn * (step - 0.5f) / steps, 0).Turn(Vector3.UnitZ) * length / steps;
            at.Y = from.Middle.Y + rise * eased;
            _stations.Add(new Station(at, from.Yaw + turn * t, float.Lerp(from.HalfWidth, halfWidth, eased), stretch));
        }
    }
}
