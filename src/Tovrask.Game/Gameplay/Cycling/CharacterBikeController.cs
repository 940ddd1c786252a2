/*
 * Drives a bicycle body from player input and poses its meshes, rider, camera and sound to match.
 * Each physics step pulls the body down, sets torque and brakes, steers, leans and pitches it, and
 * only then derives the visuals and sound from the resulting steering angle and velocity. Frames
 * handle the jump and a direct turn toward the input, using the input that the last physics step
 * stored. The order within a step matters: steering may replace the torque set before it, and the
 * rider is pinned after the pedals have turned. The rider is left out until the view root reports
 * a skin.
 */
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Controls;
using Tovrask.Gameplay.Presentation;
using Tovrask.Progression.Skins;

namespace Tovrask.Gameplay.Cycling;

/// <summary>A point that moves between two poses as the handlebar goes from full left to full right.</summary>
public sealed record SteeredPoint(SceneObject Point, SceneObject Pos1, SceneObject Pos2)
{
    public void Place(float t)
    {
        Point.Position = Vector3.Lerp(Pos1.Position, Pos2.Position, t);
        Turn(t);
    }

    /// <summary>
    /// Only rotates the point, which is how the spine target is used; Place moves it as well.
    /// </summary>
    public void Turn(float t) => Point.Euler = Pos1.Euler.LerpAngles(Pos2.Euler, t);
}

/// <summary>Rides a body on two wheels toward where the input points, as seen from the camera. With no input it brakes.</summary>
public sealed class CharacterBikeController : Component
{
    private const float GravityScale = 0.061275f;
    private const float GentlestBoostedSlope = 4.9f;
    private const float SteepestBoostedSlope = 45;
    private const float SteeringAtRest = 66.614f;
    /// <summary>
    /// Each unit of speed takes about a tenth off the steering limit.
    /// </summary>
    private const float SteeringKeptPerSpeed = 0.893982f;
    private const float LeastSteering = 5;
    private const float LeastLeaningSteer = 0.5f;
    private const float Straightening = 0.05f;

    /// <summary>Below this speed the bicycle neither leans nor is heard.</summary>
    private const float Crawl = 1;

    private static readonly LayerMask Ground = LayerMask.Of(Layers.Default);

    [Inject] private readonly CharacterInput _characterInput = null!;
    private CharacterView? _character;
    private RideType _rideType;
    /// <summary>
    /// The offset at the narrowest view. WidenView scales this and not its own last result, or the
    /// camera would creep closer with every step.
    /// </summary>
    private Vector3 _startCameraOffset;
    /// <summary>
    /// Raw input of the last physics step, before the camera turns it. Frames reuse it in
    /// TurnToInput.
    /// </summary>
    private Vector3 _moveInput;
    private Vector3 _velocity;
    /// <summary>
    /// This step's limit, set by Steer. PinRider needs the same value to place the angle between
    /// full left and full right.
    /// </summary>
    private float _maxSteeringAngle1;
    /// <summary>
    /// The roll as eased so far, in degrees. It is written to the body in every step, whatever roll
    /// physics has produced.
    /// </summary>
    private float _layingAmount;
    /// <summary>
    /// Changes only in the turning branch of Steer; braking and riding straight leave the last
    /// target in place.
    /// </summary>
    private float _targetLayingAngle;
    private double _lastTurnTime;
    private bool _canJump = true;

    /// <summary>
    /// Passive is the default value, so the clip is first chosen when input first arrives.
    /// </summary>
    public enum RideType
    {
        Passive,
        Active,
    }

    /// <summary>The rear wheel's torque. It is also the speed at which the view is widest and the sound loudest.</summary>
    public required float MotorForce { get; init; }

    public required float BrakeForce { get; init; }
    public float Gravity { get; init; } = 25;
    public float JumpForce { get; init; } = 10;
    public float ForceInAir { get; init; } = 5;
    public float RotationSpeedInAir { get; init; } = 20;
    public float VerticalRotationSpeed { get; init; } = 10;

    /// <summary>Input whose dot product with the heading is below this brakes, and from <see cref="MaxDotSteer"/> up goes straight.</summary>
    public float StopMoveMaxDot { get; init; } = -0.5f;

    public float MaxDotSteer { get; init; } = 0.95f;

    /// <summary>The steering limit that speed plays no part in, and <see cref="SpeedSteerControlTime"/> the share that it gives up.</summary>
    public required float MaxSteeringAngle2 { get; init; }

    /// <summary>The steering limit at low speed.</summary>
    public required float MaxSteeringAngle3 { get; init; }

    public required float SpeedSteerControlTime { get; init; }
    public required float TurnSmoothing { get; init; }
    public required float StopTurnSpeed { get; init; }
    public float MaxLayingAngle { get; init; } = 45;
    public required float LeanSmoothing { get; init; }

    /// <summary>The centre of mass while leaning.</summary>
    public required Vector3 Center { get; init; }

    /// <summary>A slow bicycle is also turned outright, less and less up to <see cref="FastRotationMaxVelocity"/>.</summary>
    public required float FastRotationSpeed { get; init; }

    public required float FastRotationMaxVelocity { get; init; }
    public float FastRotationVelocityOffset { get; init; } = 2;
    public Vector2 MinMaxCameraFov { get; init; } = new(60, 90);
    public float FovSpeed { get; init; } = 5;
    public float AudioVolumeChangeSpeed { get; init; } = 5;
    public float MinAudioVolume { get; init; } = 0.25f;

    /// <summary>For tuning: the bicycle rides by itself, on <see cref="TestSteer"/> and <see cref="TestForce"/>.</summary>
    public bool Test { get; set; }

    public float TestSteer { get; set; }
    public float TestForce { get; set; }

    public required Body Rigidbody { get; init; }
    public required WheelCollider ForwardWheel { get; init; }
    public required WheelCollider BackwardWheel { get; init; }
    public required BikeWheelCollisionIndicator ForwardIndicator { get; init; }
    public required BikeWheelCollisionIndicator BackwardIndicator { get; init; }

    /// <summary>Input is turned by this object's axes.</summary>
    public required SceneObject Camera { get; init; }

    public required Camera Cam { get; init; }
    public required SceneObject CameraHolder { get; init; }

    public required SceneObject Handle { get; init; }
    public required SceneObject Fork { get; init; }

    /// <summary>Wheels, pedals and steps have their axle for a forward axis, pointing right.</summary>
    public required SceneObject ForwardWheelMesh { get; init; }

    public required SceneObject BackwardWheelMesh { get; init; }
    public required SceneObject Pedals { get; init; }
    public required SceneObject LeftPedalStep { get; init; }
    public required SceneObject RightPedalStep { get; init; }
    public required SceneObject LeftPedalStepAnchor { get; init; }
    public required SceneObject RightPedalStepAnchor { get; init; }
    public required SteeredPoint LeftSteerAnchor { get; init; }
    public required SteeredPoint RightSteerAnchor { get; init; }
    public required SteeredPoint LeftForeArmTarget { get; init; }
    public required SteeredPoint RightForeArmTarget { get; init; }
    public required SteeredPoint SpineRotTarget { get; init; }
    public required CharacterViewRoot CharacterViewRoot { get; init; }

    public required AudioSource AudioSource { get; init; }
    public required AudioClip ActiveRideClip { get; init; }
    public required AudioClip PassiveRideClip { get; init; }

    /// <summary>Degrees to the right.</summary>
    public float CurrentSteeringAngle { get; private set; }

    /// <summary>
    /// One wheel on the ground is enough to jump and to lean; the air controls need both wheels off
    /// it.
    /// </summary>
    public bool IsGrounded => ForwardWheel.IsGrounded || BackwardWheel.IsGrounded;

    /// <summary>
    /// Includes vertical speed, unlike the speed that widens the view.
    /// </summary>
    private float Speed => Rigidbody.Velocity.Length();

    /// <summary>Level and of length 1, or zero.</summary>
    private Vector3 WantedDirection => Camera.Rotation.Turn(_moveInput).Flattened().Normalized();

    protected override void OnCreate()
    {
        _startCameraOffset = CameraHolder.LocalPosition;
        // Mount is not called here, so there is no rider until the event is raised. The matching
        // removal goes to Lifetime, since the view root would otherwise keep a reference to this
        // controller.
        CharacterViewRoot.OnSkinChanged += Mount;
        Lifetime.Add(() => CharacterViewRoot.OnSkinChanged -= Mount);
    }

    protected override void OnFrame()
    {
        var isJumpPressed = _characterInput.IsJumpKeyPressed();
        if (isJumpPressed && _canJump && IsGrounded)
            Rigidbody.AddImpulse(Vector3.UnitY * JumpForce);

        // Holding the key gives one jump. A key pressed in the air and held through the landing
        // does nothing until it is released and pressed again.
        _canJump = !isJumpPressed;
        TurnToInput();
    }

    protected override void OnPhysicsStep()
    {
        // Gravity counts under a square root: the default 25 gives √(50 / 0.061275), about 28.6
        // units of speed per second, and four times the value only doubles the pull.
        Rigidbody.Velocity -= Vector3.UnitY * MathF.Sqrt(2 * Gravity / GravityScale) * Time.PhysicsStep;
        _moveInput = new Vector3(_characterInput.GetHorizontalMovementInput(), 0, _characterInput.GetVerticalMovementInput());
        // Torque grows with the length of the input, so 1 on both axes gives about 1.41 times
        // MotorForce. This has to come before Steer, which cuts the motor and brakes when the
        // input points backwards.
        Drive(Test ? TestForce : _moveInput.Length() * MotorForce, _moveInput == Vector3.Zero ? BrakeForce : 0);
        BoostOnSlope();
        Steer();
        LayOnTurn();
        Pitch();
        TurnToInput();

        // Taken after the forces above, for the view and the sound of this step.
        _velocity = Rigidbody.Velocity;
        AnimateMeshes();
        PinRider();
        WidenView();
        PlayRideSound();
    }

    private void Mount()
    {
        _character = CharacterViewRoot.CurrentSkin!.Get<CharacterView>();
        _character.BicycleRig.Weight = 1;
        _character.Get<Animator>().SetTrigger("Ride");
    }

    /// <summary>
    /// Only the rear wheel is driven, but both are braked.
    /// </summary>
    private void Drive(float motor, float brake) =>
        (BackwardWheel.MotorTorque, BackwardWheel.BrakeTorque, ForwardWheel.BrakeTorque) = (motor, brake, brake);

    private void BoostOnSlope()
    {
        // Looks one unit down along the body's own axis, so a bicycle that is in the air or tipped
        // over gets no boost.
        if (Casts.Ray(Owner.Position, -Owner.Up, 1, Ground) is not { Normal: var normal })
            return;

        var slope = Vectors.Angle(normal, Vector3.UnitY);
        if (slope is < GentlestBoostedSlope or > SteepestBoostedSlope)
            return;

        // The share is 0.5 up to 22.5 degrees, 0.33 at 30, and 0.25 from 33.75 on.
        var share = Math.Clamp(1 - slope / SteepestBoostedSlope, 0.25f, 0.5f);
        // The cross product of right and the normal points forward along the slope, so the push
        // follows the ground both uphill and downhill.
        Rigidbody.Velocity += Vector3.Cross(Owner.Right, normal).Normalized() * share * MotorForce * Time.PhysicsStep;
    }

    private void Steer()
    {
        // At speed 0 the formula gives 66.6 degrees, at 10 about 21.7, and from about 23 on the
        // floor of 5 holds. MaxSteeringAngle3 must be at least 5, because Math.Clamp throws when
        // its bounds are crossed.
        var limit = Math.Clamp(SteeringAtRest * MathF.Pow(SteeringKeptPerSpeed, Speed), LeastSteering, MaxSteeringAngle3);
        _maxSteeringAngle1 = Scalars.LerpAngle(MaxSteeringAngle2, limit, SpeedSteerControlTime);

        var (wanted, heading) = (WantedDirection, Rigidbody.Rotation.Turn(Vector3.UnitZ).Flattened().Normalized());
        var dot = Vector3.Dot(wanted, heading);
        // With the defaults, input more than 120 degrees off the heading brakes, and input within
        // about 18 degrees of it goes straight. Without input the dot product is 0, which lands in
        // the middle branch.
        if (dot < StopMoveMaxDot)
        {
            Drive(0, BrakeForce);
        }
        else if (dot < MaxDotSteer)
        {
            // Without input the side is 0, so both the steering and the target lean go back to
            // zero. Otherwise the lean gets the opposite sign of the steering.
            var side = wanted == Vector3.Zero ? 0 : MathF.Sign(Vectors.SignedAngle(heading, wanted, Vector3.UnitY));
            // The further the input is off the heading, the faster the bar turns: at a right angle
            // the share is TurnSmoothing itself, at a dot product of 0.9 a tenth of it.
            CurrentSteeringAngle = float.Lerp(CurrentSteeringAngle, _maxSteeringAngle1 * side, Scalars.Clamp01((1 - dot) * TurnSmoothing));
            _targetLayingAngle = MaxLayingAngle * -side;
        }
        else
        {
            CurrentSteeringAngle = float.Lerp(CurrentSteeringAngle, 0, Scalars.Clamp01(StopTurnSpeed));
        }

        // The test value also replaces the stored angle, so that the lean, the handlebar and the
        // rider's arms follow it.
        ForwardWheel.SteerAngle = CurrentSteeringAngle = Test ? TestSteer : CurrentSteeringAngle;
    }

    private void LayOnTurn()
    {
        if (Speed < Crawl || !IsGrounded)
        {
            // The shares here are per physics step, not per second: a lean of 20 degrees becomes
            // 19, then 18.05. Another step length changes how quickly the bicycle rights itself.
            _layingAmount = Scalars.LerpAngle(_layingAmount, 0, Straightening);
        }
        else if (MathF.Abs(CurrentSteeringAngle) < LeastLeaningSteer)
        {
            _layingAmount = Scalars.LerpAngle(_layingAmount, 0, LeanSmoothing);
        }
        else
        {
            _layingAmount = Scalars.LerpAngle(_layingAmount, _targetLayingAngle, LeanSmoothing);
            Rigidbody.CenterOfMass = Center;
        }

        // Nothing else would ever stop a roll that a bump has started, and it would add to the lean in every step.
        Rigidbody.AngularVelocity = Rigidbody.AngularVelocity.OnPlane(Owner.Forward);
        // Replaces only the roll and keeps the heading and pitch that the body has.
        Rigidbody.MoveRotation(Rotations.FromEuler(Rigidbody.Rotation.ToEuler() with { Z = _layingAmount }));
    }

    private void Pitch()
    {
        var (rotation, mostTurn) = (Rigidbody.Rotation, RotationSpeedInAir * Time.PhysicsStep);
        if (ForwardIndicator.Hit && BackwardIndicator.Hit)
        {
            // In the body's own axes, level contacts lie straight along Z, where the arctangent is
            // 90 degrees and the dip 0. A front contact 0.1 higher per unit of length gives 84.3,
            // a dip of -5.7.
            var ground = Quaternion.Conjugate(rotation).Turn(ForwardIndicator.Contact - BackwardIndicator.Contact);
            // The range lets through only a front contact that lies ahead of the rear one. With
            // steps of 0.02 seconds and the default speed, a fifth of the dip is made up in each
            // step.
            if (float.RadiansToDegrees(MathF.Atan2(ground.Z, ground.Y)) - 90 is var dip and > -90 and < 90)
                Rigidbody.MoveRotation(rotation * Rotations.Around(Vector3.UnitX, dip * Time.PhysicsStep * VerticalRotationSpeed));
        }
        else if (IsGrounded)
        {
            // On ground that is not marked under both wheels the pitch goes back to level, at the
            // same limited rate as in the air.
            Rigidbody.MoveRotation(Rotations.MoveTowards(rotation, Rotations.FromEuler(rotation.ToEuler() with { X = 0 }), mostTurn));
        }
        else
        {
            // Physical spin is dropped in the air, so that the turn toward the camera's heading is
            // the only one. Input then pushes the body instead of steering it.
            Rigidbody.AngularVelocity = Vector3.Zero;
            Rigidbody.MoveRotation(Rotations.MoveTowards(rotation, Rotations.FromEuler(Camera.Euler with { X = 0 }), mostTurn));
            Rigidbody.AddForce(WantedDirection * ForceInAir);
        }
    }

    /// <summary>Frames and physics steps both call this, and each turns for the time since the other or itself last did.</summary>
    private void TurnToInput()
    {
        var seconds = (float)(Time.Seconds - _lastTurnTime);
        // Moved on even without input, or the idle time would be made up in one jerk when input
        // returns.
        _lastTurnTime = Time.Seconds;
        if (_moveInput == Vector3.Zero)
            return;

        // The offset ends the turning early: with a maximum of 10 and an offset of 2, the factor
        // is 0.8 at rest, 0.4 at speed 4 and 0 from speed 8 on. The maximum is a divisor and must
        // not be zero.
        var slowness = 1 - MathF.Min((Speed + FastRotationVelocityOffset) / FastRotationMaxVelocity, 1);
        var wanted = Rotations.FromEuler(Rigidbody.Rotation.ToEuler() with { Y = Rotations.Look(WantedDirection).ToEuler().Y });
        Rigidbody.MoveRotation(Quaternion.Lerp(Rigidbody.Rotation, wanted, Scalars.Clamp01(FastRotationSpeed * slowness * seconds)));
    }

    private void AnimateMeshes()
    {
        Fork.LocalEuler = Handle.LocalEuler = new Vector3(0, CurrentSteeringAngle, 0);
        Spin(ForwardWheelMesh, ForwardWheel.Rpm);
        Spin(BackwardWheelMesh, BackwardWheel.Rpm);
        Spin(Pedals, ForwardWheel.Rpm / 2);
        // Comes after the pedals have spun, so that the steps stay level in the world while the
        // crank goes round.
        LeftPedalStep.Euler = LeftPedalStep.Euler with { Z = 0 };
        RightPedalStep.Euler = RightPedalStep.Euler with { Z = 0 };

        // At 60 rpm this is 360 degrees a second. Normalizing keeps rounding errors from building
        // up over endless multiplication.
        static void Spin(SceneObject mesh, float rpm) =>
            mesh.LocalRotation = Quaternion.Normalize(mesh.LocalRotation * Rotations.Around(Vector3.UnitZ, rpm / 60 * 360 * Time.Delta));
    }

    private void PinRider()
    {
        // With a limit of 20 degrees, -20 gives 0, straight ahead 0.5, and 10 to the right 0.75.
        var t = Scalars.InverseLerp(-_maxSteeringAngle1, _maxSteeringAngle1, CurrentSteeringAngle);
        SpineRotTarget.Turn(t);
        LeftSteerAnchor.Place(t);
        RightSteerAnchor.Place(t);
        LeftForeArmTarget.Place(t);
        RightForeArmTarget.Place(t);
        if (_character is null)
            return;

        (_character.LeftFoot.Position, _character.RightFoot.Position) = (LeftPedalStepAnchor.Position, RightPedalStepAnchor.Position);
        CopyPose(LeftForeArmTarget.Point, _character.LeftForeArmTarget);
        CopyPose(RightForeArmTarget.Point, _character.RightForeArmTarget);

        static void CopyPose(SceneObject from, SceneObject to) => (to.Position, to.Rotation) = (from.Position, from.Rotation);
    }

    /// <summary>The camera comes closer as the view widens, so that the rider stays about the same size.</summary>
    private void WidenView()
    {
        // Height is left out, so a fall does not widen the view. MotorForce is a divisor here and
        // has to be above zero.
        var wanted = float.Lerp(MinMaxCameraFov.X, MinMaxCameraFov.Y, Scalars.Clamp01(_velocity.Flattened().Length() / MotorForce));
        var share = Scalars.Clamp01(FovSpeed * Time.PhysicsStep);
        Cam.FieldOfView = float.Lerp(Cam.FieldOfView, wanted, share);
        // At the default limits, a full view of 90 divides the offset by 1.5 and brings the camera
        // to two thirds of its distance.
        CameraHolder.LocalPosition = Vector3.Lerp(CameraHolder.LocalPosition, _startCameraOffset / (wanted / MinMaxCameraFov.X), share);
    }

    private void PlayRideSound()
    {
        var rideType = _moveInput == Vector3.Zero ? RideType.Passive : RideType.Active;
        // Play is called only on a change, since calling it in every step would keep starting the
        // clip over.
        if (rideType != _rideType)
        {
            (_rideType, AudioSource.Clip) = (rideType, rideType == RideType.Active ? ActiveRideClip : PassiveRideClip);
            AudioSource.Play();
        }

        var (speed, share) = (_velocity.Length(), Scalars.Clamp01(AudioVolumeChangeSpeed * Time.PhysicsStep));
        // Below a crawl the sound stops at once instead of fading. Otherwise MinAudioVolume is
        // added before easing: from silence at half of MotorForce, with a share of 0.1, the volume
        // becomes 0.25 × 0.9 + 0.5 × 0.1 = 0.275.
        AudioSource.Volume = speed < Crawl ? 0 : Scalars.Clamp01(float.Lerp(AudioSource.Volume + MinAudioVolume, speed / MotorForce, share));
    }
}
