using Tovrask.Gameplay.Walking;

namespace Tovrask.Gameplay.Presentation;

/// <summary>Turns the model to face where the player steers. The body itself never turns.</summary>
public sealed class TurnTowardMovement : Component
{
    private const float TurnSpeed = 16;

    public required Controller Controller { get; init; }

    protected override void OnFrame()
    {
        var movement = Controller.GetMovementVelocity().Flattened();
        if (Controller.IsRunning && !movement.IsNearlyZero())
            Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Rotations.Look(movement), 1 - MathF.Exp(-TurnSpeed * Time.Delta));
    }
}
