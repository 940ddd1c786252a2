using Tovrask.Gameplay.Bosses;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Obstacles;
using Tovrask.Gameplay.Stages;
using Tovrask.Gameplay.Walking;

namespace Tovrask.Tools.Driving;

/// <summary>
/// Plays the obby course with keys and the pointer, going by what it sees: it takes the parts of each stage's core in order,
/// jumps at edges and over spikes, waits for its moment, and starts a stage again after a fall.
/// </summary>
public sealed class CourseRunner(GameDriver game)
{
    public const string SceneName = "ObbyCourse";

    private const int MostAttempts = 5;
    private const double LongestMove = 20;
    private const double FullJumpSeconds = 0.25;

    /// <summary>Letting go of the keys in the air, the player drifts on as far as they fly in this time.</summary>
    private const float BrakingSeconds = 0.11f;

    /// <summary>Faster upward than any jump of the player's own.</summary>
    private const float LaunchSpeed = 15;

    private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default);

    private readonly PlayerWalkerController _walker = Scene.Get<PlayerWalkerController>();
    private readonly List<Stage> _stages = Scene.FindAll<Stage>(includeInactive: true);
    private double _jumpedAt = double.MinValue;

    public int Falls { get; private set; }
    public int LastStage => _stages.Count - 1;

    /// <summary>Asked every frame; when it holds, the run stops where it is, with the keys still down.</summary>
    public Func<bool>? StopWhen { get; init; }

    private Vector3 Position => _walker.Owner.Position;
    private bool IsLaunched => _walker.GetVelocity().Y > LaunchSpeed;

    /// <summary>From the flag of one stage, where the player stands, to that of another.</summary>
    public void Run(int from, int to)
    {
        try
        {
            for (var stage = from; stage < to; stage++)
                Attempt(_stages[stage]);

            game.Steer(Vector3.Zero);
            game.App.Devices.SetKey(Key.Space, false);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private static SceneObject FootholdOf(SceneObject part) => part.FindInChildren<TriggerArea>()?.Owner ?? part;

    private static bool Travels(SceneObject part) =>
        part.Find<MovingPlatform>() is not null || part.Find<ObjectLoopAnimatorRigidbody>() is not null;

    private void Attempt(Stage stage)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Cross(stage);
                return;
            }
            catch (FallException fall) when (attempt < MostAttempts)
            {
                Falls++;
                Log.Info($"{stage.Owner.Name}: {fall.Message}");
                game.Steer(Vector3.Zero);
                game.Wait(0.6);
                if (game.IsVisible("LosePopup/Respawn"))
                    game.Click("LosePopup/Respawn");
            }
        }
    }

    private void Cross(Stage stage)
    {
        var previous = stage.Owner;
        foreach (var part in stage.Core!.Children.Append(stage.EndPoint!))
        {
            if (Travels(part) || Travels(previous))
                WaitForShortHop(to: FootholdOf(part));

            Take(part);
            previous = part;
        }
    }

    private void Take(SceneObject part)
    {
        if (part.Find<BossFightController>() is not null)
        {
            foreach (var button in part.FindAllInChildren<BossFightButton>())
                Reach(button.Owner);
        }
        else if (part.Find<InteractController>() is not null)
        {
            Reach(part, offset: -2 * Vector3.UnitZ);
            game.Press(Key.E);
        }
        else if (part.Find<JumpPad>() is not null)
        {
            Play(until: () => !IsLaunched, () => Approach(part.Position));
            Play(until: () => IsLaunched, () => Approach(part.Position));
        }
        else if (part.Find<ExplosivePlatform>() is not null)
        {
            Reach(part);
            Play(until: () => IsLaunched);
        }
        else if (part.FindInChildren<KillPart>()?.Owner is { } hazard)
        {
            Pass(part, hazard);
        }
        else
        {
            Reach(FootholdOf(part));
        }
    }

    private void Pass(SceneObject part, SceneObject hazard)
    {
        if (hazard == part)
        {
            Reach(part, offset: Vector3.UnitZ * (part.Get<BoxCollider>().Size.Z / 2 + 3));
        }
        else if (hazard.Find<RotatingPlatform>() is not null)
        {
            // Setting off now, the player finds the arm square across the way, and clears it in one jump.
            Play(until: () => Scalars.Repeat(hazard.Euler.Y, 180) is > 100 and < 110);
            Reach(part, offset: -5 * Vector3.UnitZ);
            Reach(part, offset: 5 * Vector3.UnitZ);
        }
        else
        {
            Reach(part, offset: -3.5f * Vector3.UnitZ);
            Play(until: () => MathF.Abs(hazard.Position.X - part.Position.X) < 0.5f);
            Play(until: () => MathF.Abs(hazard.Position.X - part.Position.X) > 1.5f);
            Reach(part, offset: 3 * Vector3.UnitZ);
        }
    }

    /// <summary>Until the next foothold is near, or within reach and coming nearer.</summary>
    private void WaitForShortHop(SceneObject to)
    {
        const float Near = 8.6f, Reachable = 11.5f, Climbable = 2;
        var before = Way().Length();
        Play(until: () =>
        {
            var (way, distance) = (Way(), Way().Length());
            var isClosing = distance < before - 0.001f;
            before = distance;
            return MathF.Abs(way.Y) < Climbable && distance < (isClosing ? Reachable : Near);
        });

        Vector3 Way() => to.Position - Position;
    }

    private void Reach(SceneObject target, Vector3 offset = default) => Play(
        until: () => _walker.IsGrounded() && Vector3.Distance(target.Position + offset, Position) < 0.8f,
        () => Approach(target.Position + offset));

    private void Approach(Vector3 mark)
    {
        var way = (mark - Position).Flattened();
        var isOverMark = !_walker.IsGrounded() && way.Length() < MathF.Max(_walker.GetVelocity().Flattened().Length() * BrakingSeconds, 0.4f);

        // A ring of fire is jumped on the spot and let pass: whoever runs along with it comes down on it.
        var ring = DistanceOutsideRing();
        game.Steer(isOverMark || ring is > -3 and < 2.2f ? Vector3.Zero : way);
        var mustJump = ring is > -0.5f and < 2.2f || IsAtEdge(way.Normalized()) || FacesSpikes(way.Normalized());
        if (mustJump && _walker.IsGrounded() && Time.Seconds - _jumpedAt > 2 * FullJumpSeconds)
            _jumpedAt = Time.Seconds;
    }

    private bool IsAtEdge(Vector3 heading) => Casts.Ray(Position + heading * 0.5f + Vector3.UnitY, -Vector3.UnitY, 1.6f, Scenery) is null;

    private bool FacesSpikes(Vector3 heading) =>
        Casts.Ray(Position + Vector3.UnitY * 0.6f, heading, 2.2f, Scenery, hitTriggers: true)?.Collider is { Bounds.Size.Y: < 1 } ahead
        && ahead.Find<KillPart>() is not null;

    /// <summary>From the nearest of the boss's rings; negative inside it.</summary>
    private float DistanceOutsideRing() => Scene.Root.Children
        .Where(thing => thing.Find<BossFightAttack>() is not null)
        .Select(ring => (Position - ring.Position).Flattened().Length() - ring.LocalScale.X)
        .DefaultIfEmpty(float.MaxValue)
        .MinBy(MathF.Abs);

    /// <summary>Plays frames, standing still unless <paramref name="act"/> steers.</summary>
    private void Play(Func<bool> until, Action? act = null)
    {
        const float TeleportDistance = 4;
        for (var played = 0.0; !until(); played += game.FrameSeconds)
        {
            if (played > LongestMove)
                throw new TimeoutException($"The runner is stuck at {Position}.");

            if (StopWhen?.Invoke() == true)
                throw new OperationCanceledException();

            if (act is null)
                game.Steer(Vector3.Zero);

            act?.Invoke();
            game.App.Devices.SetKey(Key.Space, Time.Seconds - _jumpedAt < FullJumpSeconds);
            var before = Position;
            game.Step();
            if (Vector3.Distance(before, Position) > TeleportDistance)
                throw new FallException($"The runner died at {before}.");
        }
    }

    private sealed class FallException(string message) : Exception(message);
}

/// <summary>A short cut to the middle of the course.</summary>
public static class CourseDriving
{
    /// <summary>Stands the player at the flag of a stage, as if they had got there.</summary>
    public static Stage SkipToStage(this TovraskDriver game, int number)
    {
        if (Scene.Name != CourseRunner.SceneName)
            game.GoTo(CourseRunner.SceneName);

        var stage = Scene.FindAll<Stage>(includeInactive: true)[number];
        stage.Owner.SetActive(true);
        game.Teleport(stage.Owner.Position);
        return stage;
    }
}
