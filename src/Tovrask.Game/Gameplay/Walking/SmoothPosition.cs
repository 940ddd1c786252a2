namespace Tovrask.Gameplay.Walking;

/// <summary>
/// Eases its object after its parent's height, because the body takes a step or a landing in one jolt.
/// Sideways it keeps up exactly, so that the controls stay crisp.
/// </summary>
public sealed class SmoothPosition : Component
{
    public required float Speed { get; init; }
    public float LongestLag { get; init; } = 1;
    public Vector3 CurrentPosition { get; set; }

    protected override void OnEnable() => CurrentPosition = Owner.Parent!.Position;

    protected override void OnLateFrame()
    {
        var target = Owner.Parent!.Position;
        var lag = (CurrentPosition.Y - target.Y) * MathF.Exp(-Speed * Time.Delta);
        Owner.Position = CurrentPosition = target + Vector3.UnitY * Math.Clamp(lag, -LongestLag, LongestLag);
    }
}
