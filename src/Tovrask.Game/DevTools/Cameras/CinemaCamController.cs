/*
 * Drives a second camera that takes over from the main one while IsCinema is set. OnFrame either
 * turns the rig towards the player or calls MoveFreely, which steers by mouse and axes and ends in
 * SpringTo. Without a PlayerTarget only the cursor key works. _cameraRotation keeps the free
 * view's angles between frames, so whatever else turns the rig must update it before free flight
 * goes on.
 */
using Tovrask.Gameplay.Walking;

namespace Tovrask.DevTools.Cameras;

/// <summary>A camera for footage, which flies freely, rides along with the player, or keeps them in its sights.</summary>
public sealed class CinemaCamController : Component
{
    private SceneObject _cameraHash = null!;
    private bool _isMoveOnTarget;
    private bool _isLockedOnTarget;
    private bool _isMobilePlatform;
    private Vector3 _cameraRotation;
    private Vector3 _currentVelocity;
    private Vector3 _targetPosition;
    private Vector3 _initialPosition;
    private Quaternion _initialRotation;

    public required Camera CinemaCamera { get; init; }
    public required Camera MainCamera { get; init; }
    public SceneObject? PlayerTarget { get; init; }

    /// <summary>A player on a bicycle has none.</summary>
    public PlayerWalkerController? PlayerWalker { get; init; }

    public float CameraSpeed { get; init; } = 14;
    public float AccelerationMultiplier { get; init; } = 4;
    public float MouseSensitivity { get; init; } = 2;
    public float SmoothTime { get; init; } = 0.001f;
    public bool IsCinema { get; set; }

    private SceneObject Rig => CinemaCamera.Owner;

    protected override void OnStart()
    {
        _isMobilePlatform = Screen.IsMobile;
        ShowCamera();
        (_initialPosition, _initialRotation, _cameraHash) = (Rig.Position, Rig.Rotation, Rig.Parent!);
        _cameraRotation = Rig.Rotation.ToSignedEuler();
    }

    protected override void OnFrame()
    {
        if (!_isMobilePlatform && Input.WasPressed(Key.H))
            Input.IsCursorLocked = !Input.IsCursorLocked;

        if (PlayerTarget is not { } target)
            return;

        if (Input.WasPressed(Key.V))
        {
            IsCinema = !IsCinema;
            ShowCamera();
        }

        if (!IsCinema)
            return;

        // At speed 14 and 60 frames a second this covers about 0.23 of the remaining turn per
        // frame; the clamp keeps a frame longer than 1/14 s from overshooting.
        if (_isLockedOnTarget)
            Rig.Rotation = Quaternion.Lerp(Rig.Rotation, Rotations.Look(target.Position - Rig.Position), Scalars.Clamp01(Time.Delta * CameraSpeed));
        else
            MoveFreely(target);

        if (Input.WasPressed(Key.C))
        {
            // Free looking goes on from the view that the lock left, instead of jumping back to the one before it.
            _isLockedOnTarget = !_isLockedOnTarget;
            _cameraRotation = Rig.Rotation.ToSignedEuler();
        }

        // _cameraRotation goes back too, or the next free frame would write the old angles over
        // the restored view.
        if (Input.WasPressed(Key.Z))
            (Rig.Position, Rig.Rotation, _cameraRotation) = (_initialPosition, _initialRotation, _initialRotation.ToSignedEuler());

        // The walker's present state is passed as the wish to freeze, so an enabled walker is
        // frozen and a disabled one released.
        if (Input.WasPressed(Key.X))
            PlayerWalker?.SetFrozen(PlayerWalker.Enabled);
    }

    private void ShowCamera()
    {
        Rig.SetActive(IsCinema);
        MainCamera.Owner.SetActive(!IsCinema);
    }

    private void MoveFreely(SceneObject target)
    {
        if (Input.WasPressed(Key.Tab))
        {
            _isMoveOnTarget = !_isMoveOnTarget;
            Rig.SetParent(_isMoveOnTarget ? target : _cameraHash);
        }

        // While attached, the rig moves with its parent, and neither mouse nor axes steer it.
        if (_isMoveOnTarget)
            return;

        // The clamp needs a signed pitch: 10 degrees up has to be -10, since 350 would be cut to
        // 90.
        _cameraRotation.X = Math.Clamp(_cameraRotation.X - Input.Axis("Mouse Y") * MouseSensitivity, -90, 90);
        _cameraRotation.Y += Input.Axis("Mouse X") * MouseSensitivity;
        Rig.Euler = _cameraRotation;

        var speed = CameraSpeed * (Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift) ? AccelerationMultiplier : 1);
        var way = Rig.Forward * Input.Axis("Vertical") + Rig.Right * Input.Axis("Horizontal") + Vector3.UnitY * Flight.Climb;
        _targetPosition = Rig.Position + way * speed * Time.Delta;
        SpringTo(_targetPosition);
    }

    /// <summary>One frame of a critically damped spring, solved exactly so that it holds at any frame time.</summary>
    private void SpringTo(Vector3 goal)
    {
        // The floor avoids a division by zero. The default 0.001 s gives 2000, so at 60 frames a
        // second the decay is about e^-33 and the rig practically reaches the goal within the
        // frame.
        var stiffness = 2 / Math.Max(SmoothTime, 1e-4f);
        var (offset, decay) = (Rig.Position - goal, MathF.Exp(-stiffness * Time.Delta));
        // Needs the velocity from before this frame, so it is worked out before _currentVelocity
        // is overwritten.
        var drift = (_currentVelocity + stiffness * offset) * Time.Delta;
        _currentVelocity = (_currentVelocity - stiffness * drift) * decay;
        Rig.Position = goal + (offset + drift) * decay;
    }
}
