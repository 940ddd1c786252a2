/*
 * Holds a physics body still until the trap is sprung, shakes only the view as a warning, then
 * lets the subclass decide how the body falls. After the cooldown the base class freezes the body
 * and puts it back at the pose recorded on creation. Spring is sealed, so subclasses vary the fall
 * through OnFall and leave the recovery alone.
 */
namespace Tovrask.Gameplay.Obstacles;

/// <summary>Trembles under the player, gives way, and is back in its place a little later.</summary>
public abstract class BaseFallingPlatform : Trap
{
    public required SceneObject View { get; init; }
    public float FallDelay { get; init; } = 1;
    public float BackCooldown { get; init; } = 3;
    public float ShakeStrength { get; init; } = 0.3f;
    public int ShakeVibrato { get; init; } = 15;

    protected Body Rigidbody { get; private set; } = null!;
    protected Vector3 InitialPosition { get; private set; }
    protected Quaternion InitialRotation { get; private set; }

    /// <summary>
    /// The shake lasts exactly FallDelay, so it runs out as the platform gives way.
    /// </summary>
    public void ShakePlatform() => View.ShakePosition(new Vector3(ShakeStrength), FallDelay, ShakeVibrato);

    protected override void OnCreate()
    {
        (Rigidbody, InitialPosition, InitialRotation) = (Get<Body>(), Owner.Position, Owner.Rotation);
        Rigidbody.IsKinematic = true;
    }

    protected abstract void OnFall();

    protected sealed override async Task Spring()
    {
        ShakePlatform();
        await Await(Wait.Seconds(FallDelay));
        OnFall();
        await Await(Wait.Seconds(BackCooldown));
        // Undoes the fall: the body stops answering to physics and drops its leftover speed, so
        // that it rests at the restored pose.
        Rigidbody.IsKinematic = true;
        Rigidbody.Velocity = Rigidbody.AngularVelocity = Vector3.Zero;
        (Rigidbody.Position, Rigidbody.Rotation) = (InitialPosition, InitialRotation);
    }
}

public sealed class FallingPlatform : BaseFallingPlatform
{
    protected override void OnFall() => Rigidbody.IsKinematic = false;
}
