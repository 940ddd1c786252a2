using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Checkpoints;

/// <summary>Numbers the checkpoints below the objects named "Stage…", and keeps the respawn point at the furthest one reached.</summary>
public sealed class CheckpointController : Component
{
    private const string StagePrefix = "Stage";

    [Inject] private readonly IPublisher<LevelWinEvent> _levelWinEventPublisher = null!;
    private readonly List<CheckpointBase> _checkpoints = [];

    /// <summary>The last checkpoint, once it has been reached, until the next round is under way.</summary>
    private CheckpointBase? _finish;

    public static event Action? OnNewCheckpoint;
    public static event Action? OnLastCheckpoint;

    public int CurrentCheckpointIndex { get; private set; }

    public IReadOnlyList<CheckpointBase> Checkpoints => _checkpoints;
    public CheckpointBase FirstCheckpoint => _checkpoints[0];
    public CheckpointBase CurrentCheckpoint => _checkpoints[CurrentCheckpointIndex];
    public CheckpointBase? NextCheckpoint => _checkpoints.ElementAtOrDefault(CurrentCheckpointIndex + 1);
    public CheckpointBase? PreviousCheckpoint => _checkpoints.ElementAtOrDefault(CurrentCheckpointIndex - 1);

    public void SetCurrentCheckpointIndex(int index)
    {
        CurrentCheckpointIndex = index;
        OnNewCheckpoint?.Invoke();
    }

    protected override void OnCreate() => _checkpoints.AddRange(Scene.AllObjects()
        .Where(candidate => candidate != Scene.Root && candidate.Name.StartsWith(StagePrefix, StringComparison.Ordinal))
        .OrderBy(stage => stage.Name, new NaturalComparer())
        .SelectMany(stage => stage.FindAllInChildren<CheckpointBase>(includeInactive: true))

        // A group of stages may have a name like theirs. Its flags are theirs, and each flag has one number.
        .Distinct());

    protected override void OnStart()
    {
        foreach (var (number, checkpoint) in _checkpoints.Index())
        {
            checkpoint.OnTouch += OnCheckpointTouch;
            checkpoint.Initialize(number);
        }
    }

    private static void MoveRespawnPoint(SceneObject to)
    {
        if (Scene.Find<PlayerRespawn>()?.Owner is { } point)
            (point.Position, point.Rotation) = (to.Position, to.Rotation);
    }

    // On a track that goes round, the next lap has checkpoints too, or a fall would put the rider back at the finish.
    // The finish itself stays claimed until the lap is under way, so that crossing it twice on the spot wins only once.
    private void StartAfresh(CheckpointBase finish)
    {
        foreach (var checkpoint in _checkpoints.Where(checkpoint => checkpoint != finish))
            checkpoint.Reset();

        _finish = finish;
    }

    private void OnCheckpointTouch(CheckpointBase checkpoint)
    {
        if (CurrentCheckpointIndex >= checkpoint.Number)
            return;

        CurrentCheckpointIndex = checkpoint.Number;
        MoveRespawnPoint(checkpoint.StartPoint ?? checkpoint.Owner);
        _finish?.Reset();
        _finish = null;
        if (NextCheckpoint is null)
        {
            _levelWinEventPublisher.Publish(new LevelWinEvent());
            CurrentCheckpointIndex = 0;
            StartAfresh(checkpoint);
            OnLastCheckpoint?.Invoke();
        }

        OnNewCheckpoint?.Invoke();
    }
}
