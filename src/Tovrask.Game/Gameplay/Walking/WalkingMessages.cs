/*
 * Holds two plain data classes, one with a settable speed and one without any data.
 */
namespace Tovrask.Gameplay.Walking;

public sealed class MovementSpeedUpdateEvent
{
    public float speed { get; set; }
}

public sealed class JoystickMovedEvent;
