namespace Tovrask.Gameplay.Walking;

/// <summary>Whatever moves a character, as seen by those who only need its speed and what it does.</summary>
public abstract class Controller : Component
{
    public delegate void VectorEvent(Vector3 momentum);

    public VectorEvent? OnJump { get; set; }
    public VectorEvent? OnLand { get; set; }

    /// <summary>Raised by whoever throws the punches.</summary>
    public Action? OnAttack { get; set; }

    public abstract Vector3 GetVelocity();

    /// <summary>The part of the velocity that the player asks for.</summary>
    public abstract Vector3 GetMovementVelocity();

    public abstract bool IsGrounded();
}
