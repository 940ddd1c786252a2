/*
 * Moves a kinematic body around a closed loop of waypoints, one tween sequence per leg. Each
 * sequence travels at constant speed, rests for WaitTime, then advances the index and starts the
 * next leg. Every step of the tween goes through MoveTo, which shifts the riders and the body
 * together, while UpdateProgress turns the leg's progress into Timing for the whole loop.
 */
using Tovrask.Gameplay.Stages;

namespace Tovrask.Gameplay.Obstacles;

/// <summary>Ferries its riders from waypoint to waypoint, resting at each.</summary>
public sealed class MovingPlatform : Component, IObstacleAnimateable
{
    private int _currentWaypointIndex;
    private Sequence _seq = null!;
    private TriggerArea? _triggerArea;
    private Body _rigidbody = null!;

    public required IReadOnlyList<SceneObject> Waypoints { get; init; }
    public float WaitTime { get; init; } = 1;
    public float MoveSpeed { get; init; } = 2;

    /// <summary>The object with the body, if that is not this component's own.</summary>
    public SceneObject? Platform { get; init; }

    public float Timing { get; private set; }

    /// <summary>
    /// Counts the leg from the last waypoint back to the first. Two waypoints 10 apart at speed 2
    /// with a wait of 1 give (5 + 1) * 2 = 12 seconds.
    /// </summary>
    public float SecondsInLoop => Waypoints.Index()
        .Sum(waypoint => Vector3.Distance(waypoint.Item.Position, Waypoints[Following(waypoint.Index)].Position) / MoveSpeed + WaitTime);

    protected override void OnCreate()
    {
        _triggerArea = Owner.FindInChildren<TriggerArea>();
        _rigidbody = (Platform ?? Owner).Get<Body>();
        (_rigidbody.FreezeRotation, _rigidbody.UseGravity, _rigidbody.IsKinematic) = (true, false, true);
    }

    protected override void OnStart()
    {
        if (Waypoints.Count >= 2)
            MoveToNextWaypoint();
        else
            Log.Error($"Необходимо задать хотя бы 2 точки для перемещения. {this}");
    }

    private int Following(int index) => (index + 1) % Waypoints.Count;

    private void MoveToNextWaypoint()
    {
        var next = Following(_currentWaypointIndex);
        // Starts from where the body really is, so the first leg, which heads for waypoint 1, need
        // not begin at waypoint 0.
        var (from, to) = (_rigidbody.Position, Waypoints[next].Position);
        _seq = this.TweenSequence()
            .Append(this.TweenValue(() => from, MoveTo, to, Vector3.Distance(from, to) / MoveSpeed).WithEase(Ease.Linear))
            .AppendInterval(WaitTime)
            .InPhysicsSteps()
            .OnUpdate(UpdateProgress)
            .OnComplete(() =>
            {
                _currentWaypointIndex = next;
                MoveToNextWaypoint();
            });
    }

    // Riders get the very same offset as the platform, the short last step of a leg included, so they never creep.
    private void MoveTo(Vector3 position)
    {
        // Must run before the body is moved, since the offset is measured from its old position.
        _triggerArea?.Carry(position - _rigidbody.Position);
        if (_rigidbody.IsRunning)
            _rigidbody.MovePosition(position);
        else
            _rigidbody.Position = position;
    }

    /// <summary>
    /// Every leg, its rest included, takes an equal share whatever its length: halfway through the
    /// leg from waypoint 1 of 3 gives (0.5 + 1) / 3 = 0.5.
    /// </summary>
    private void UpdateProgress() => Timing = (Scalars.InverseLerp(0, _seq.Duration, _seq.Elapsed) + _currentWaypointIndex) / Waypoints.Count;
}
