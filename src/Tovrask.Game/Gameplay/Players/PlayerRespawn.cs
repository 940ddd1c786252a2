using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Controls;
using Tovrask.Gameplay.Walking;
using Tovrask.Services.Ads;
using Tovrask.UI.Popups;

namespace Tovrask.Gameplay.Players;

/// <summary>
/// Revives the player after every death. Its object is the respawn point: the player starts the scene there and
/// is put back there after a deadly fall, so whoever marks progress moves and turns that object.
/// </summary>
public sealed class PlayerRespawn : Component
{
    private const int DeathsPerPopup = 3;
    private const int LosePopupPriority = 500;

    [Inject] private readonly PopupService _popupService = null!;
    private Player? _player;
    private int _deathCount;

    public required CharacterMoveJoystick CharacterMoveJoystick { get; init; }

    /// <summary>Moves the player and nothing else: they keep their heading, their camera and their speed.</summary>
    public static void TeleportPlayerRaw(Vector3 position)
    {
        var view = Scene.Get<PlayerReference>().View;
        ResetSmoothers(view, view.Position);
        view.Position = position;
    }

    /// <summary>Stands the player at a point, facing its way with the camera behind them.</summary>
    public void TeleportPlayer(SceneObject point)
    {
        var reference = Scene.Get<PlayerReference>();
        var playerObject = reference.Player.Owner;
        var yaw = Rotations.Look(point.Forward).ToEuler().Y;

        reference.ModelAnchor.Rotation = reference.CameraAnchor.Rotation = Rotations.FromEuler(0, yaw, 0);
        reference.CameraAnchor.FindInChildren<CameraController>()?.SetRotationAngles(0, yaw);
        ResetSmoothers(playerObject, point.Position);
        reference.View.Position = point.Position;
        CharacterMoveJoystick.Joystick.Release();

        // A body that is teleported is never shown on its way there, so its interpolation can stay on.
        if (playerObject.FindInChildren<Body>() is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    public void TeleportToCurrentStage() => TeleportPlayer(Owner);

    /// <summary>For deaths in places where the player cannot stay. The speed of the fall is left behind.</summary>
    public void PutPlayerBack()
    {
        TeleportToCurrentStage();
        Scene.Get<PlayerReference>().Player.WalkerController?.SetMomentum(Vector3.Zero);
    }

    public void Respawn(Player player) => player.Respawn();

    public void OnAdShow(AdPlacement placement, AdContext context)
    {
        if (placement == AdPlacement.Rewarded && context == AdContext.StageSkip)
            _player?.Respawn();
    }

    protected override void OnEnable() => Player.OnDeath += HandlePlayerDeath;

    protected override void OnDisable() => Player.OnDeath -= HandlePlayerDeath;

    protected override void OnStart() => StartRoutine(PlaceAtStart());

    private static void ResetSmoothers(SceneObject root, Vector3 position)
    {
        foreach (var smoother in root.FindAllInChildren<SmoothPosition>())
            smoother.CurrentPosition = position;
    }

    private IEnumerator<Wait> PlaceAtStart()
    {
        // The zones move the point to the frontier as they start.
        yield return Wait.EndOfFrame;
        TeleportToCurrentStage();
    }

    private void HandlePlayerDeath(Player player)
    {
        _player = player;
        _deathCount++;
        player.Respawn();
        if (_deathCount % DeathsPerPopup != 0)
            player.Respawn();
        else
            OpenLosePopup(player);
    }

    private void OpenLosePopup(Player player)
    {
        if (_popupService.GetPopup<LosePopup>(PopupType.Lose, LosePopupPriority, toDestroyPrevious: true) is not { } popup)
            return;

        popup.RespawnButton.Clicked += () =>
        {
            player.Respawn();
            popup.Owner.Destroy();
        };
    }
}
