/*
 * Runs two things side by side: an attack loop on the object being touched, and an automatic walk.
 * Collisions choose _currentTarget and start or stop AttackTarget, whether or not the walk is on.
 * AutoAttackEvent switches the walk, during which OnPhysicsStep drives the body towards the zone's
 * goal and the ordinary walker is disabled. A trigger supplies the zone, and manual input
 * publishes the event that ends the walk. Speeds and the damage factor arrive as messages and are
 * kept in fields until needed.
 */
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Controls;
using Tovrask.Gameplay.Walking;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Gameplay.Attacking;

/// <summary>Punches whatever the player touches and, while it is switched on, walks them down the zone's row of walls.</summary>
public sealed class AutoAttack : Component
{
    /// <summary>Leaves each half of a punch 50 ms.</summary>
    public const float HighestGloveSpeed = 300;

    /// <summary>
    /// The glove speed is taken off this in milliseconds: the starting value 1 leaves 349 ms per
    /// half, so 698 ms per punch, before SpeedBoost's factor divides it.
    /// </summary>
    private const int HalfPunchMilliseconds = 350;
    private const float PlacementSeconds = 0.3f;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<AutoAttackEvent> _switchPublisher = null!;
    [Inject] private readonly ISubscriber<AutoAttackEvent> _switches = null!;
    [Inject] private readonly ISubscriber<AutoAttackSpeedUpdateEvent> _gloveSpeeds = null!;
    [Inject] private readonly ISubscriber<AttackModificator> _boosts = null!;
    [Inject] private readonly ISubscriber<MovementSpeedUpdateEvent> _trailSpeeds = null!;

    private float _moveTrailModificator = 9;
    private float _attackModificator = 1;
    private float _attackSpeedModificator = 1;
    private ZoneLoader? _zone;
    private Joystick? _moveJoy;
    private Body _rb = null!;
    private IAttackable? _currentTarget;
    private bool _isAttacking;
    private CancellationTokenSource? _attackCancellationTokenSource;

    public required PlayerWalkerController Walker { get; init; }

    /// <summary>The model, which is turned to face the way.</summary>
    public required SceneObject ChildBody { get; init; }

    public float RotationSpeed { get; init; } = 5;
    public bool AutoAttackEnabled { get; private set; }

    /// <summary>A punch is two of these: the wind-up and the recovery.</summary>
    private Wait HalfPunch =>
        Wait.Seconds((HalfPunchMilliseconds - Math.Round(_attackSpeedModificator)) / 1000 / SpeedBoost.FactorOf(_dataLoader.PlayerData));

    /// <summary>
    /// Has length 1, so distance does not change the walking speed; without a zone it is zero, and
    /// MoveTowardsWall stops the body.
    /// </summary>
    private Vector3 Heading => _zone is null ? Vector3.Zero : (_zone.GetThropiesTransform().Position - Owner.Position).Normalized();

    private static bool IsMovementKeyHeld => Input.Axis("Horizontal") != 0 || Input.Axis("Vertical") != 0;

    /// <summary>
    /// Handles switching off as well as on. The walker is enabled only while the walk is off, so
    /// that the two do not both drive the body.
    /// </summary>
    public void AutoAttackEnable(AutoAttackEvent message)
    {
        AutoAttackEnabled = message.enabled;
        Walker.Enabled = !message.enabled;
        if (message.enabled)
            PlayerMoveTo().Forget();
    }

    /// <summary>
    /// Goes through the message rather than the property, so that other subscribers, such as the
    /// HUD's switch, hear of it too.
    /// </summary>
    public void AutoAttackDisable() => _switchPublisher.Publish(new AutoAttackEvent { enabled = false });

    public void UpdateZone(ZoneLoader zone) => _zone = zone;

    public async Task PlayerMoveTo()
    {
        if (_zone is null)
            return;

        // Kinematic while it is put in place, so that forces and collisions do not push the body
        // meanwhile.
        _rb.IsKinematic = true;
        _rb.Velocity = Vector3.Zero;
        Owner.Position = _zone.GetAutoAttackWallPoint().Position;
        await Await(Wait.Seconds(PlacementSeconds));
        _rb.IsKinematic = false;
    }

    public void MoveTowardsWall() => _rb.Velocity = Heading * _moveTrailModificator;

    public void StartAttack()
    {
        _attackCancellationTokenSource?.Cancel();
        _attackCancellationTokenSource = new CancellationTokenSource();
        AttackTarget(_attackCancellationTokenSource.Token).Forget();
    }

    public void StopAttack()
    {
        _attackCancellationTokenSource?.Cancel();
        _attackCancellationTokenSource?.Dispose();
        _attackCancellationTokenSource = null;
        HandleTargetDestroyed();
    }

    public void HandleTargetDestroyed() => (_currentTarget, _isAttacking) = (null, false);

    public async Task AttackTarget(CancellationToken token)
    {
        if (_isAttacking || _currentTarget is null)
            return;

        _isAttacking = true;
        try
        {
            while (_isAttacking && _currentTarget is { IsDestroyed: false })
            {
                token.ThrowIfCancellationRequested();
                Walker.OnAttack?.Invoke();
                await Await(HalfPunch, token);
                // The target can be cleared during the wind-up, hence the null check. Power 40
                // with a factor of 2 deals 80.
                _currentTarget?.TakeDamage(_dataLoader.PlayerData.Skills.PlayerPower * _attackModificator);
                await Await(HalfPunch, token);
                if (_currentTarget is { IsDestroyed: true })
                    HandleTargetDestroyed();
            }
        }
        catch (OperationCanceledException)
        {
            Log.Info("Attack canceled");
        }
        finally
        {
            // With a target, the flag belongs to the loop that has taken over.
            if (_currentTarget is null)
                _isAttacking = false;
        }
    }

    protected override void OnCreate()
    {
        _rb = Get<Body>();
        _moveJoy = Scene.Find<Joystick>(includeInactive: true);
        Listen(_switches, AutoAttackEnable);
        // Without the cap a speed of 400 would make the half punch 350 - 400 = -50 ms.
        Listen(_gloveSpeeds, message => _attackSpeedModificator = Math.Min(message.Speed, HighestGloveSpeed));
        Listen(_boosts, message => _attackModificator = message.Modificator);
        Listen(_trailSpeeds, message => _moveTrailModificator = message.speed);
    }

    // In step with the physics, so that the animator sees the speed that is left after a wall has stopped the body.
    protected override void OnPhysicsStep()
    {
        if (AutoAttackEnabled)
            MoveTowardsWall();
    }

    /// <summary>
    /// A missing or centred joystick counts as no input. A tilted one publishes the switch-off
    /// whether or not the walk is on, the keys only while it is on.
    /// </summary>
    protected override void OnFrame()
    {
        if (AutoAttackEnabled && _zone is not null)
            ChildBody.Rotation = Quaternion.Slerp(ChildBody.Rotation, Rotations.Look(Heading), Scalars.Clamp01(RotationSpeed * Time.Delta));

        // Outside every zone there is nowhere to walk to, so it switches itself off again.
        if (_moveJoy?.Magnitude is not (null or 0) || (AutoAttackEnabled && (IsMovementKeyHeld || _zone is null)))
            AutoAttackDisable();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Tags.Zone)
            UpdateZone(other.Get<ZoneLoader>());
    }

    protected override void OnCollisionStay(Collision collision)
    {
        // Contact is reported again and again, so the present target is skipped; otherwise each
        // report would cancel the wind-up and no punch would land.
        if (collision.Collider.Find<IAttackable>() is not { } target || target == _currentTarget)
            return;

        // Clears the old target and the flag, so it must run before the new target is set;
        // StartAttack comes last, since AttackTarget returns at once without a target.
        StopAttack();
        _currentTarget = target;
        StartAttack();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // Leaving any attackable object stops the attack, even if it was not the target; if
        // another is still touched, its next OnCollisionStay starts afresh.
        if (_currentTarget is not null && collision.Collider.Find<IAttackable>() is not null)
            StopAttack();
    }
}
