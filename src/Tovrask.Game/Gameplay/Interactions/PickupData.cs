using Tovrask.Core.Configs;
using Tovrask.Gameplay.Checkpoints;

namespace Tovrask.Gameplay.Interactions;

public enum PickupType
{
    Keycard,
    Meat,
}

public sealed record PickupData(PickupType Type, Sprite Icon);

/// <summary>The icons of what gates ask for.</summary>
public sealed class PickupConfig : ConfigBase
{
    public required IReadOnlyList<PickupData> AllPickups { get; init; }

    public PickupData? GetPickupData(PickupType type) => AllPickups.FirstOrDefault(data => data.Type == type);
}

public sealed record StagePickup(PickupType PickupType, int Amount);

/// <summary>Says what there is to collect on a stage.</summary>
public sealed class StagePickupController : Component
{
    public required StagePickup StagePickup { get; init; }
}

/// <summary>Counts the checkpoints reached. The coins themselves are laid by the scenes.</summary>
public sealed class CoinSpawner : Component
{
    public Vector3 Offset { get; init; } = new(0, 0.9f, 0);
    public required Template CoinPrefab { get; init; }
    public int CheckpointCount { get; private set; }

    protected override void OnCreate() => CheckpointController.OnNewCheckpoint += Count;

    protected override void OnDestroy() => CheckpointController.OnNewCheckpoint -= Count;

    private void Count() => CheckpointCount++;
}
