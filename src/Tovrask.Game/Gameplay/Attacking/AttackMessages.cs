/*
 * Carries attack signals between components; AutoAttack takes its on-off switch from
 * AutoAttackEvent and its punch speed from AutoAttackSpeedUpdateEvent.
 */
using Tovrask.UI.States;

namespace Tovrask.Gameplay.Attacking;

public sealed class AutoAttackEvent
{
    public bool enabled { get; set; }
}

public sealed class AutoAttackSpeedUpdateEvent
{
    public float Speed { get; set; }
}

public sealed class CreatePunchVFXEvent
{
    public string? ObjectName { get; set; }
}

public sealed class BuyGoldBagEvent;

public sealed class AttackEvent : BaseButtonInteractionEvent;
