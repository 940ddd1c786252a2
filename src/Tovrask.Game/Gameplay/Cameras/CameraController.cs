/*
 * Keeps a pitch and a yaw and poses its owner, the pivot, from them. Each late frame the look
 * input goes through RotateCamera, which smooths, scales and clamps it, while
 * RotateTowardDirection steps the angles toward a given direction. Both end in SetRotationAngles,
 * which stores the angles, refreshes the cached facing and up directions and turns the pivot.
 * Assigning CurrentXAngle or CurrentYAngle alone does not move the pivot until that method next
 * runs.
 */
using Tovrask.Gameplay.Controls;

namespace Tovrask.Gameplay.Cameras;

/// <summary>Turns the camera's pivot by the look input, within limits of pitch.</summary>
public sealed class CameraController : Component
{
    /// <summary>
    /// May stay null: OnCreate then warns and OnLateFrame turns nothing, but the public methods
    /// still work.
    /// </summary>
    [Inject(Optional = true)] private readonly CharacterInput? _characterInput = null;
    private Camera? _camera;
    private Vector2 _oldInput;
    private Vector3 _facingDirection;
    private Vector3 _upwardsDirection;

    /// <summary>Pitch in degrees; positive looks down.</summary>
    public float CurrentXAngle { get; set; }

    /// <summary>Yaw in degrees, unbounded.</summary>
    public float CurrentYAngle { get; set; }

    /// <summary>
    /// RotateCamera uses this negated as the lower bound, so the defaults allow a pitch from -60 to
    /// 60.
    /// </summary>
    public float UpperVerticalLimit { get; init; } = 60;
    public float LowerVerticalLimit { get; init; } = 60;
    /// <summary>
    /// Degrees a second at an input of 1: a frame of 0.02 s turns by 5.
    /// </summary>
    public float CameraSpeed { get; init; } = 250;
    public bool SmoothCameraRotation { get; init; }
    public float CameraSmoothingFactor { get; init; } = 25;

    public float GetCurrentXAngle() => CurrentXAngle;

    public float GetCurrentYAngle() => CurrentYAngle;

    public Vector3 GetAimingDirection() => Owner.Forward;

    public Vector3 GetStrafeDirection() => Owner.Right;

    /// <summary>Level, whatever the pitch.</summary>
    public Vector3 GetFacingDirection() => _facingDirection;

    public Vector3 GetUpDirection() => _upwardsDirection;

    public void SetFOV(float fov) => _camera?.FieldOfView = fov;

    public void SetRotationAngles(float xAngle, float yAngle)
    {
        (CurrentXAngle, CurrentYAngle) = (xAngle, yAngle);
        // Posed with yaw alone first, so that the directions read next are free of pitch. The
        // second pose adds the pitch; reading after it would tilt the facing direction.
        Owner.LocalEuler = new Vector3(0, yAngle, 0);
        (_facingDirection, _upwardsDirection) = (Owner.Forward, Owner.Up);
        Owner.LocalEuler = new Vector3(xAngle, yAngle, 0);
    }

    public void RotateCamera(float newHorizontalInput, float newVerticalInput)
    {
        var input = new Vector2(newHorizontalInput, newVerticalInput);
        // With a factor of 25, a frame of 0.02 s covers half the gap to the new input. The clamp
        // stops frames longer than 0.04 s from overshooting.
        _oldInput = SmoothCameraRotation ? Vector2.Lerp(_oldInput, input, Scalars.Clamp01(Time.Delta * CameraSmoothingFactor)) : input;
        var turn = _oldInput * CameraSpeed * Time.Delta;
        SetRotationAngles(Math.Clamp(CurrentXAngle + turn.Y, -UpperVerticalLimit, LowerVerticalLimit), CurrentYAngle + turn.X);
    }

    public void RotateTowardPosition(Vector3 position, float lookSpeed) =>
        RotateTowardDirection((position - Owner.Position).Normalized(), lookSpeed);

    public void RotateTowardDirection(Vector3 direction, float lookSpeed)
    {
        // The angles are local, so the direction is first brought into the parent's space by the
        // inverse of its rotation. The owner must have a parent.
        var wanted = Rotations.Look(Quaternion.Conjugate(Owner.Parent!.Rotation).Turn(direction)).ToEuler();
        // Limits each axis separately: at a lookSpeed of 90, a frame of 0.02 s turns by at most
        // 1.8 degrees. A smaller difference is covered in full.
        var most = lookSpeed * Time.Delta;
        SetRotationAngles(
            CurrentXAngle + Math.Clamp(Scalars.DeltaAngle(CurrentXAngle, wanted.X), -most, most),
            CurrentYAngle + Math.Clamp(Scalars.DeltaAngle(CurrentYAngle, wanted.Y), -most, most));
    }

    public void Setup() { }

    protected override void OnCreate()
    {
        _camera = Owner.FindInChildren<Camera>();
        if (_characterInput is null)
            Log.Warn("No camera input script has been attached to this gameobject");

        // Starts from the pose the owner already has, so the first input does not make the view
        // jump, and fills the cached directions.
        SetRotationAngles(Owner.LocalEuler.X, Owner.LocalEuler.Y);
        Setup();
    }

    protected override void OnLateFrame()
    {
        if (_characterInput is not null)
            RotateCamera(_characterInput.GetHorizontalCameraInput(), _characterInput.GetVerticalCameraInput());
    }
}
