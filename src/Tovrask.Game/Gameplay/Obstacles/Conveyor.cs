namespace Tovrask.Gameplay.Obstacles;

/// <summary>Drags whoever stands on it along.</summary>
public sealed class Conveyor : Component
{
    private TriggerArea? _triggerArea;

    /// <summary>In world space.</summary>
    public Vector3 MoveDirection { get; init; } = Vector3.UnitZ;

    public float Speed { get; init; } = 5;

    protected override void OnCreate() => _triggerArea = Owner.FindInChildren<TriggerArea>();

    // Moved by frames, a rider would get one share in some physics steps and two in others, and judder.
    protected override void OnPhysicsStep() => _triggerArea?.Carry(MoveDirection.Normalized() * Speed * Time.Delta);
}
