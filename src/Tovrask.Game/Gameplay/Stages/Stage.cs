using Tovrask.Core.Configs;
using Tovrask.Gameplay.Bots;
using Tovrask.Gameplay.Checkpoints;

namespace Tovrask.Gameplay.Stages;

/// <summary>The way a course goes on after a stage, in degrees.</summary>
public enum StageDirectionType
{
    Forward = 0,
    Right = 90,
    Left = -90,
}

/// <summary>An obstacle that repeats itself.</summary>
public interface IObstacleAnimateable
{
    /// <summary>Its phase, from 0 to 1.</summary>
    float Timing { get; }

    float SecondsInLoop { get; }
}

public interface IObstacleAnimateableRoot
{
    float Timing { get; }
}

/// <summary>The stretch from one checkpoint to the next, with a clock on which all its obstacles come round together.</summary>
public sealed class Stage : Component, IObstacleAnimateableRoot
{
    private const float NoLoop = -1;
    private const double SearchStep = 0.1;
    private const double Tolerance = 0.05;
    private const double LongestLoop = 30;

    private List<IObstacleAnimateable> _animateables = [];

    public string CheckpointUniqueId { get; init; } = "";
    public float Spacing { get; init; }
    public SceneObject? Core { get; set; }
    public SceneObject? EndPoint { get; init; }
    public ObbyCheckpoint? ObbyCheckpoint { get; set; }
    public StageDirectionType StageDirectionType { get; init; }
    public int Id { get; init; } = -1;
    public Dictionary<BotBehaviourType, StageRecordsListData> RecordsDict { get; } = [];

    /// <summary>In seconds; -1 when nothing on the stage repeats.</summary>
    public float Loop { get; private set; } = NoLoop;

    public float Timing { get; private set; } = -1;

    public void CalculateLoop()
    {
        Loop = _animateables.Aggregate(NoLoop, (longest, obstacle) => MathF.Max(longest, obstacle.SecondsInLoop));
        if (Loop != NoLoop)
            (Loop, Timing) = (FindCommonLoop(Loop), 0);
    }

    public void CalculateLoopBtn()
    {
        CollectAnimateables();
        CalculateLoop();
        Log.Info($"loop {Loop}");
    }

    public void FindRefs()
    {
        ObbyCheckpoint = Owner.FindInChildren<ObbyCheckpoint>();
        Core ??= Owner.Children.FirstOrDefault(child => child.Name == "Core");
    }

    protected override void OnCreate() => CollectAnimateables();

    protected override void OnStart() => CalculateLoop();

    protected override void OnPhysicsStep()
    {
        if (Loop > 0)
            Timing = Scalars.Repeat(Timing + Time.PhysicsStep / Loop, 1);
    }

    private void CollectAnimateables() => _animateables = Owner.FindAllInChildren<IObstacleAnimateable>();

    private float FindCommonLoop(float longest)
    {
        // Counted rather than summed: forty tenths added one by one fall just short of 4, and the loop there would be missed.
        var loop = (double)longest;
        for (var steps = 1; _animateables.Exists(obstacle => loop % obstacle.SecondsInLoop > Tolerance); steps++)
        {
            loop = longest + steps * SearchStep;
            if (loop > LongestLoop)
            {
                Log.Error($"unable to resolve animateables: {this}");
                break;
            }
        }

        return (float)loop;
    }
}

public sealed class StagesRoot : Component;

public sealed class StagesStartPoint : Component;

public sealed class Level : ConfigBase;
