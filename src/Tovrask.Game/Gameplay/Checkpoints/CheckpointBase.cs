using Tovrask.Core.Audio;
using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Checkpoints;

/// <summary>A trigger on a course that the player claims once, and comes back to after a fall.</summary>
public abstract class CheckpointBase : Component
{
    public bool WasClaimed { get; private set; }

    /// <summary>Its place on the course, from 0.</summary>
    public int Number { get; private set; }

    public Action<CheckpointBase>? OnTouch { get; set; }
    public Action? OnReset { get; set; }
    public Action<CheckpointBase>? OnInitialize { get; set; }

    /// <summary>Where the player is put back, if not on the checkpoint itself.</summary>
    public SceneObject? StartPoint { get; init; }

    public SceneObject? EndPoint { get; init; }

    public Vector3 Position => Owner.Position;

    public void Initialize(int checkpointNumber)
    {
        Number = checkpointNumber;
        OnInitialize?.Invoke(this);
    }

    /// <summary>Frees it to be claimed again, as a lap begins.</summary>
    public void Reset()
    {
        WasClaimed = false;
        OnReset?.Invoke();
    }

    public void TeleportPlayer() { }

    protected virtual void OnCheckpointReached() { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (WasClaimed || other.Find<PlayerReference>() is null)
            return;

        OnTouch?.Invoke(this);
        WasClaimed = true;
        OnCheckpointReached();
    }
}

public sealed class ObbyCheckpoint : CheckpointBase
{
    protected override void OnCheckpointReached() => AudioManager.PlaySound("CheckpointReached");
}

/// <summary>Where a course begins. It is claimed without a fanfare.</summary>
public sealed class SpawnCheckpoint : CheckpointBase;

public sealed class CheckpointArrow : Component;
