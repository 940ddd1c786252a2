using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Controls;

namespace Tovrask.Gameplay.Cycling;

/// <summary>Marks a bicycle's camera rig.</summary>
public sealed class BikeCameraController : Component;

/// <summary>
/// Carries a camera rig along with a body, upright, and trails the view in behind it as it travels. Input is relative
/// to the camera, so this is what makes "forward" follow the road and "left" keep turning left.
/// </summary>
public sealed class ChaseCamera : Component
{
    /// <summary>The share of the way round that the view makes for each unit travelled.</summary>
    private const float SwingPerUnit = 0.25f;

    /// <summary>Someone who rides at the camera is left to it: chasing them would send both round in circles.</summary>
    private const float WidestAngle = 110;

    [Inject] private readonly CharacterInput _input = null!;

    public required Body Target { get; init; }
    public required CameraController Camera { get; init; }

    protected override void OnLateFrame()
    {
        Owner.Position = Target.Owner.Position;
        var behind = Scalars.DeltaAngle(Camera.CurrentYAngle, Target.Owner.Euler.Y);
        if (MathF.Abs(behind) < WidestAngle && _input.GetVerticalMovementInput() >= 0 && _input.GetHorizontalCameraInput() == 0)
            Camera.CurrentYAngle += behind * (1 - MathF.Exp(-SwingPerUnit * Target.Velocity.Flattened().Length() * Time.Delta));
    }
}
