/*
 * Eases a pet's body toward a spot in the player's local space, one physics step at a time. Setup
 * must come first, as a step does nothing without a player; FollowPlayer chooses the spot, which
 * is the player's own position until then. Each step finds that spot in the world, smooths toward
 * it, turns the body and hands the resulting speed to the animator.
 */
namespace Tovrask.Progression.Pets;

public enum PetViewState
{
    FollowPlayer = 0,
    Attack = 1,
    ChangeSkin = 2,
}

/// <summary>A follower. It eases toward its spot behind the player, each at a pace of its own, and touches nothing.</summary>
public sealed class PetView : Component
{
    public const string FollowVelocity = "FollowVelocity";

    private const float QuickestSmoothing = 0.3f;
    private const float SlowestSmoothing = 1;
    private const float SpotScatter = 0.5f;
    private const float ArrivedDistance = 0.5f;
    private const float GazeDistance = 10;
    private const float DegreesPerSecond = 360;

    /// <summary>Nobody runs this far in a step.</summary>
    private const float TeleportDistance = 4;

    private static readonly int FollowVelocityId = Animator.Hash(FollowVelocity);

    private SceneObject? _playerTransform;
    /// <summary>
    /// Setup fills this in, so that a player who starts far from the origin is not taken for a
    /// teleport in the first step.
    /// </summary>
    private Vector3 _lastPlayerPosition;
    private Vector3 _currentMoveVelocity;
    private Vector3 _followPlayerLocalPosition;
    /// <summary>
    /// The smoothing time for SmoothDamp, not a share: 0.3 follows closely, 1 lags behind.
    /// </summary>
    private float _randPercent;

    /// <summary>Kinematic and without a collider: it is there so that the pet is drawn between its steps.</summary>
    public required Body RootViewObject { get; init; }

    public required MeshRenderer PetMeshRenderer { get; init; }
    public required Animator PetAnimator { get; init; }

    public PetViewState PetViewState { get; private set; }
    public Action<PetView>? PetsTargetHarvestableDestroyedEvent { get; set; }
    public Action? OnFinishedChangingSkin { get; private set; }

    public void Setup(SceneObject playerTransform, PetConfig pet)
    {
        (PetMeshRenderer.Material, PetMeshRenderer.Mesh) = (pet.MaterialPet, pet.MesfhFilter);
        (_playerTransform, _lastPlayerPosition) = (playerTransform, playerTransform.Position);
        _randPercent = Chance.Range(QuickestSmoothing, SlowestSmoothing);
    }

    public void FollowPlayer(Vector3 localPoint)
    {
        if (PetViewState == PetViewState.ChangeSkin)
        {
            OnFinishedChangingSkin = () => FollowPlayer(localPoint);
            return;
        }

        // Scatters the spot by up to half a unit each way, so pets given the same point seldom
        // share one place.
        _followPlayerLocalPosition = localPoint + new Vector3(Chance.Range(-SpotScatter, SpotScatter), 0, Chance.Range(-SpotScatter, SpotScatter));
        PetViewState = PetViewState.FollowPlayer;
    }

    protected override void OnPhysicsStep()
    {
        if (_playerTransform is not { } player)
            return;

        var root = RootViewObject;
        var target = player.ToWorldPoint(_followPlayerLocalPosition) with { Y = root.Position.Y };
        // A player who moved more than 4 units since the last step has teleported: the pet jumps
        // along, and its velocity is dropped so that it does not glide on. The last position may
        // be updated only after this test.
        if (Vector3.Distance(player.Position, _lastPlayerPosition) > TeleportDistance)
            (root.Position, _currentMoveVelocity) = (target, Vector3.Zero);

        _lastPlayerPosition = player.Position;
        var position = Vectors.SmoothDamp(root.Position, target, ref _currentMoveVelocity, _randPercent, Time.Delta);
        // Away from its spot the pet looks where it is going; within half a unit that direction
        // would swing about, so it looks at a point 10 units ahead of the player.
        var gaze = Vector3.Distance(position, target) > ArrivedDistance ? target : player.Position + player.Forward * GazeDistance;
        root.MovePosition(position);
        root.MoveRotation(Rotations.MoveTowards(root.Rotation, Rotations.Look((gaze - position).Flattened()), DegreesPerSecond * Time.Delta));
        PetAnimator.SetFloat(FollowVelocityId, _currentMoveVelocity.Length());
    }
}
