using Tovrask.Gameplay.Walking;

namespace Tovrask.Gameplay.Obstacles;

/// <summary>Knows the walkers inside its trigger, so that an obstacle can carry or throw them.</summary>
public sealed class TriggerArea : Component
{
    public event Action? OnTriggerZoneEnter;
    public event Action? OnTriggerZoneExit;

    public List<Body> RigidbodiesInTriggerArea { get; } = [];

    public void Carry(Vector3 offset)
    {
        foreach (var body in RigidbodiesInTriggerArea)
            body.Move(offset);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (WalkerOf(other) is not { } body)
            return;

        RigidbodiesInTriggerArea.Add(body);
        OnTriggerZoneEnter?.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (WalkerOf(other) is { } body && RigidbodiesInTriggerArea.Remove(body))
            OnTriggerZoneExit?.Invoke();
    }

    // A trigger that is switched off hears no exits, and would go on dragging its riders about from afar.
    protected override void OnDisable() => RigidbodiesInTriggerArea.Clear();

    private static Body? WalkerOf(Collider collider) =>
        collider.Owner.Layer != Layers.Ghost && collider.Find<Mover>() is not null ? collider.Body : null;
}
