using Tovrask.Gameplay.Walking;

namespace Tovrask.DevTools.Cameras;

/// <summary>Flies its object by the walking keys, for a look round a level.</summary>
public sealed class FlyingCamera : Component
{
    private const float ClimbRate = 10;

    public float MoveSpeed { get; init; } = 10;
    public float RotateSpeed { get; init; } = 2;

    public float GetSpeed() => MoveSpeed;

    public float GetSlowSpeed() => MoveSpeed / 3;

    protected override void OnFrame()
    {
        var step = (Input.IsHeld(Key.LeftShift) ? GetSlowSpeed() : GetSpeed()) * Time.Delta;
        var way = Owner.Right * Input.Axis("Horizontal") + Owner.Forward * Input.Axis("Vertical");
        way.Y += Flight.Climb * ClimbRate * step;
        Owner.Position += way * step;
        if (Input.IsHeld(MouseButton.Right))
            Owner.Euler += new Vector3(-Input.Axis("Mouse Y"), Input.Axis("Mouse X"), 0) * RotateSpeed;
    }
}

/// <summary>What the free cameras share.</summary>
public static class Flight
{
    /// <summary>1 with E, -1 with Q.</summary>
    public static int Climb => (Input.IsHeld(Key.E) ? 1 : 0) - (Input.IsHeld(Key.Q) ? 1 : 0);

    /// <summary>The body has no friction, so without its walker it would glide on for ever.</summary>
    public static void SetFrozen(this PlayerWalkerController walker, bool isFrozen)
    {
        walker.Enabled = !isFrozen;
        walker.Get<Body>().Velocity = Vector3.Zero;
    }

    /// <summary>With a pitch that is negative upward, and so can be held between -90 and 90.</summary>
    public static Vector3 ToSignedEuler(this Quaternion rotation) => rotation.ToEuler() with { X = Scalars.DeltaAngle(0, rotation.ToEuler().X) };
}
