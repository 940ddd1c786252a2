/*
 * Multiplies a walker's jump speed for the length of a single forced jump. The pad does this
 * whenever a walker enters its TriggerArea, and ExplosivePlatform calls the same static method
 * when it blows up.
 */
using Tovrask.Gameplay.Walking;

namespace Tovrask.Gameplay.Obstacles;

/// <summary>Throws whoever steps on it into the air.</summary>
public sealed class JumpPad : Component
{
    /// <summary>Times the walker's own jump speed.</summary>
    public int JumpPower { get; init; } = 3;

    public static void ApplyJumpToEntities(TriggerArea triggerArea, int jumpPower)
    {
        foreach (var body in triggerArea.RigidbodiesInTriggerArea)
        {
            if (body.Find<PlayerWalkerController>() is not { } walker)
                continue;

            // A jump speed of 10 with a power of 3 jumps at 30 and is 10 again afterwards.
            // Restoring the saved value, rather than dividing, also works for a power of 0.
            var ownSpeed = walker.JumpSpeed;
            walker.JumpSpeed *= jumpPower;
            walker.DoJump();
            walker.JumpSpeed = ownSpeed;
        }
    }

    protected override void OnCreate()
    {
        // The area lists the newcomer before it raises the event, so they are thrown too, along
        // with everyone still inside.
        if (Owner.FindInChildren<TriggerArea>() is { } area)
            area.OnTriggerZoneEnter += () => ApplyJumpToEntities(area, JumpPower);
    }
}
