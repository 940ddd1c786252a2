using Tovrask.Core.Audio;
using Tovrask.Gameplay.Controls;

namespace Tovrask.Gameplay.Walking;

/// <summary>Walks, jumps, falls and slides. On the ground the input sets the speed outright; off it, it only bends the momentum.</summary>
public sealed class PlayerWalkerController : Controller
{
    private const float SlowestRise = 0.001f;

    /// <summary>The share of air control that is left when flying faster than one can run.</summary>
    private const float FastFlightControl = 0.25f;

    [Inject(Optional = true)] private readonly CharacterInput? _characterInput = null;
    [Inject] private readonly ISubscriber<MovementSpeedUpdateEvent> _movemenetSpeedUpdateSub = null!;
    private Mover _mover = null!;
    private CeilingDetector? _ceilingDetector;
    private ControllerState _currentControllerState = ControllerState.Falling;
    private Vector3 _momentum;
    private Vector3 _savedVelocity;
    private Vector3 _savedMovementVelocity;
    private double _currentJumpStartTime;
    private float _currentJumpSpeed;
    private bool _jumpInputIsLocked;
    private bool _jumpKeyWasPressed;
    private bool _jumpKeyWasLetGo;
    private bool _jumpKeyIsPressed;

    public enum ControllerState
    {
        Grounded,
        Sliding,
        Falling,
        Rising,
        Jumping,
    }

    /// <summary>On the ground, and the most that steering gains in the air.</summary>
    public float MovementSpeed { get; set; } = 5;

    public float AirControlRate { get; set; } = 2;
    public float JumpSpeed { get; set; } = 10;

    /// <summary>The longest that holding the key keeps up the jump speed.</summary>
    public float JumpDuration { get; set; } = 0.2f;

    /// <summary>How quickly drift dies away in the air when no direction is held.</summary>
    public float DampingFactor { get; set; } = 10;

    public float AirFriction { get; set; } = 0.5f;
    public float GroundFriction { get; set; } = 100;
    public float Gravity { get; set; } = 30;
    public float SlideGravity { get; set; } = 5;
    public float SlopeLimit { get; set; } = 80;

    /// <summary>The momentum turns with the body.</summary>
    public bool UseLocalMomentum { get; init; }

    /// <summary>Forward is where this looks; without it, where the body does.</summary>
    public SceneObject? CameraTransform { get; init; }

    /// <summary>Where the input last pointed: a unit vector, or zero.</summary>
    public Vector3 Direction { get; private set; }

    public override Vector3 GetVelocity() => _savedVelocity;

    public override Vector3 GetMovementVelocity() => _savedMovementVelocity;

    public override bool IsGrounded() => _currentControllerState is ControllerState.Grounded or ControllerState.Sliding;

    public bool IsSliding() => _currentControllerState == ControllerState.Sliding;

    public Vector3 GetMomentum() => UseLocalMomentum ? Vector3.TransformNormal(_momentum, Owner.WorldMatrix) : _momentum;

    public void SetMomentum(Vector3 newMomentum) =>
        _momentum = UseLocalMomentum ? Quaternion.Conjugate(Owner.Rotation).Turn(newMomentum) / Owner.WorldScale : newMomentum;

    public void AddMomentum(Vector3 momentum) => SetMomentum(GetMomentum() + momentum);

    public void DoJump()
    {
        OnGroundContactLost();
        OnJumpStart();
        _currentControllerState = ControllerState.Jumping;
        AudioManager.PlaySound("PlayerJump");
    }

    public void OnUpdateSpeed(MovementSpeedUpdateEvent message) => MovementSpeed = message.speed;

    public void Setup() { }

    protected override void OnCreate()
    {
        _mover = Get<Mover>();
        _ceilingDetector = Find<CeilingDetector>();
        if (_characterInput is null)
            Log.Warn("No character input script has been attached to this gameobject");

        Listen(_movemenetSpeedUpdateSub, OnUpdateSpeed);
        Setup();
    }

    protected override void OnFrame()
    {
        var isPressed = _characterInput?.IsJumpKeyPressed() ?? false;
        if (isPressed && !_jumpKeyIsPressed)
            _jumpKeyWasPressed = true;

        if (!isPressed && _jumpKeyIsPressed)
            (_jumpKeyWasLetGo, _jumpInputIsLocked) = (true, false);

        _jumpKeyIsPressed = isPressed;
    }

    protected override void OnPhysicsStep() => ControllerUpdate();

    // Whoever takes the body over walks it along the ground, so a jump that was under way must not hang on in the pose.
    // It is no landing, though: the body is still in the air, and a landing is told only where the feet meet the ground.
    protected override void OnDisable()
    {
        if (!Owner.IsActive || IsGrounded())
            return;

        (_currentControllerState, _momentum, _savedVelocity) = (ControllerState.Grounded, Vector3.Zero, Vector3.Zero);
    }

    private void ControllerUpdate()
    {
        var movement = CalculateMovementDirection() * MovementSpeed;
        _mover.CheckForGround();
        _currentControllerState = DetermineControllerState();
        HandleMomentum(movement);
        HandleJumping();

        _savedVelocity = (_currentControllerState == ControllerState.Grounded ? movement : Vector3.Zero) + GetMomentum();
        _savedMovementVelocity = movement;
        _mover.SetExtendSensorRange(IsGrounded());
        _mover.SetVelocity(_savedVelocity);

        _jumpKeyWasPressed = _jumpKeyWasLetGo = false;
        _ceilingDetector?.ResetFlags();
    }

    private Vector3 CalculateMovementDirection()
    {
        if (_characterInput is null)
            return Vector3.Zero;

        var view = CameraTransform ?? Owner;
        var direction = view.Right.OnPlane(Owner.Up).Normalized() * _characterInput.GetHorizontalMovementInput()
            + view.Forward.OnPlane(Owner.Up).Normalized() * _characterInput.GetVerticalMovementInput();
        Direction = direction.Normalized();
        return direction.ClampedTo(1);
    }

    private ControllerState DetermineControllerState()
    {
        var state = _currentControllerState;
        var isRising = VectorMath.GetDotProduct(GetMomentum(), Owner.Up) > SlowestRise;
        if (state == ControllerState.Jumping && (Time.Seconds - _currentJumpStartTime > JumpDuration || _jumpKeyWasLetGo))
            return ControllerState.Rising;

        if (state == ControllerState.Jumping || (state == ControllerState.Rising && isRising))
        {
            if (_ceilingDetector?.HitCeiling() != true)
                return state;

            OnCeilingContact();
            return ControllerState.Falling;
        }

        var next = isRising ? ControllerState.Rising
            : !_mover.IsGrounded() ? ControllerState.Falling
            : IsGroundTooSteep() ? ControllerState.Sliding
            : ControllerState.Grounded;
        if (next != state && next == ControllerState.Grounded)
            OnGroundContactRegained();
        else if (next != state && IsGrounded())
            OnGroundContactLost();

        return next;
    }

    private bool IsGroundTooSteep() => Vectors.Angle(_mover.GetGroundNormal(), Owner.Up) > SlopeLimit;

    private void HandleMomentum(Vector3 movement)
    {
        var up = Owner.Up;
        var isStanding = _currentControllerState == ControllerState.Grounded;
        var horizontal = VectorMath.RemoveDotVector(GetMomentum(), up);
        var rise = VectorMath.GetDotProduct(GetMomentum(), up) - Gravity * Time.Delta;
        if (isStanding)
            rise = MathF.Max(rise, 0);

        if (_currentControllerState == ControllerState.Jumping)
            rise = _currentJumpSpeed;

        if (!IsGrounded())
            horizontal = SteerInAir(horizontal, movement);
        else if (IsSliding())
            horizontal += VectorMath.RemoveDotVector(movement, _mover.GetGroundNormal().OnPlane(up)) * Time.PhysicsStep;

        var friction = isStanding ? GroundFriction : AirFriction;
        horizontal = VectorMath.IncrementVectorTowardTargetVector(horizontal, friction, Time.Delta, Vector3.Zero);
        var momentum = horizontal + up * rise;
        SetMomentum(IsSliding() ? Slide(momentum) : momentum);
    }

    private Vector3 SteerInAir(Vector3 drift, Vector3 movement)
    {
        if (movement.IsNearlyZero())
            drift *= 1 - Scalars.Clamp01(Time.Delta * DampingFactor);

        if (drift.Length() <= MovementSpeed)
            return (drift + movement * Time.Delta * AirControlRate).ClampedTo(MovementSpeed);

        if (VectorMath.GetDotProduct(movement, drift) > 0)
            movement = VectorMath.RemoveDotVector(movement, drift);

        return drift + movement * Time.Delta * AirControlRate * FastFlightControl;
    }

    private Vector3 Slide(Vector3 momentum)
    {
        var (up, normal) = (Owner.Up, _mover.GetGroundNormal());
        momentum = momentum.OnPlane(normal);
        if (VectorMath.GetDotProduct(momentum, up) > 0)
            momentum = VectorMath.RemoveDotVector(momentum, up);

        return momentum + (-up).OnPlane(normal).Normalized() * SlideGravity * Time.Delta;
    }

    private void HandleJumping()
    {
        if (_currentControllerState == ControllerState.Grounded && (_jumpKeyIsPressed || _jumpKeyWasPressed) && !_jumpInputIsLocked)
            DoJump();
    }

    private void OnJumpStart()
    {
        AddMomentum(Owner.Up * JumpSpeed);

        // A pad lends its speed only for the moment of the launch, and the jump has to keep it.
        (_currentJumpStartTime, _currentJumpSpeed) = (Time.Seconds, JumpSpeed);

        // Only letting go of the key unlocks, so a pad's jump or a tap that is over already would swallow the next press.
        _jumpInputIsLocked = _jumpKeyIsPressed;
        OnJump?.Invoke(GetMomentum());
    }

    /// <summary>The running speed goes on as momentum, less what the momentum already carries that way.</summary>
    private void OnGroundContactLost()
    {
        var running = GetMovementVelocity();
        var carried = Math.Clamp(VectorMath.GetDotProduct(GetMomentum(), running), 0, running.Length());
        AddMomentum(running - running.Normalized() * carried);
    }

    private void OnGroundContactRegained() => OnLand?.Invoke(GetMomentum());

    private void OnCeilingContact() => SetMomentum(VectorMath.RemoveDotVector(GetMomentum(), Owner.Up));
}
