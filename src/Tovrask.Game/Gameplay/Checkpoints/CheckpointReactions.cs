using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Checkpoints;

/// <summary>Turns the flag of the checkpoint beside it green.</summary>
public sealed class CheckpointFlag : Component
{
    public required Material WhiteFlag { get; init; }
    public required Material GreenFlag { get; init; }
    public required IReadOnlyList<MeshRenderer> MeshRenderers { get; init; }

    protected override void OnCreate()
    {
        var checkpoint = Get<ObbyCheckpoint>();
        checkpoint.OnTouch += _ => Dye(GreenFlag);
        checkpoint.OnReset += () => Dye(WhiteFlag);
    }

    private void Dye(Material material)
    {
        foreach (var renderer in MeshRenderers)
            renderer.Material = material;
    }
}

/// <summary>Celebrates a checkpoint's first touch.</summary>
public sealed class CheckpointConfettiEffect : Component
{
    public required CheckpointBase CheckpointBase { get; init; }
    public required Template Effect { get; init; }

    protected override void OnCreate()
    {
        CheckpointBase.OnTouch += Celebrate;
        EffectPool.Prepare(Effect, Owner);
    }

    protected override void OnDestroy() => CheckpointBase.OnTouch -= Celebrate;

    private void Celebrate(CheckpointBase checkpoint) => EffectPool.Play(Effect, Owner.Position, Owner.Rotation, Owner);
}

/// <summary>Shows the number of the checkpoint beside it.</summary>
public sealed class CheckpointNumber : Component
{
    public required Label NumberLabel { get; init; }

    protected override void OnCreate()
    {
        var checkpoint = Get<CheckpointBase>();
        checkpoint.OnInitialize += Show;

        // A stage that loads late was numbered long before it woke.
        Show(checkpoint);
    }

    private void Show(CheckpointBase checkpoint) => NumberLabel.Text = $"{checkpoint.Number}";
}

/// <summary>Measures how the player fares on the way to the next checkpoint.</summary>
public sealed class CheckpointEventSender : Component
{
    /// <summary>Seconds of this attempt.</summary>
    public float ClearTime { get; private set; }

    /// <summary>Seconds of all attempts.</summary>
    public float TotalTime { get; private set; }

    public int FailsCount { get; private set; }

    protected override void OnCreate()
    {
        CheckpointController.OnNewCheckpoint += StartAfresh;
        Player.OnRespawn += CountFail;
    }

    protected override void OnDestroy()
    {
        CheckpointController.OnNewCheckpoint -= StartAfresh;
        Player.OnRespawn -= CountFail;
    }

    protected override void OnFrame() => (ClearTime, TotalTime) = (ClearTime + Time.Delta, TotalTime + Time.Delta);

    private void StartAfresh() => (ClearTime, TotalTime, FailsCount) = (0, 0, 0);

    private void CountFail(Player player) => (ClearTime, FailsCount) = (0, FailsCount + 1);
}

/// <summary>How many stages a course would like to have in view.</summary>
public sealed class CheckpointRenderer : Component
{
    public int StagesBehind { get; init; } = 5;
    public int StagesAhead { get; init; } = 15;
}
