using Tovrask.Content.Art.Portraits;
using Tovrask.Content.Obby;
using Tovrask.Content.UI;
using Tovrask.DevTools.Cameras;
using Tovrask.DevTools.Cheats;
using Tovrask.DevTools.LevelEditing;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Walking;

namespace Tovrask.Content.DevTools;

/// <summary>The developer's tools of a game scene: the free cameras, the part catalogue, the debug menu and the teleporter.</summary>
public static class DebugRig
{
    /// <summary>Turns the free cameras as fast as the player's own.</summary>
    private const float LookSensitivity = 10;

    private static readonly Part[] Parts =
        [.. Obstacles.All.Select(obstacle => new Part(Portrait.Of(obstacle.Key, obstacle.Value, new Sitting(Pitch: 28)), obstacle.Value))];

    public static void AddTo(SceneObject scene, Hud hud, SceneObject player)
    {
        var rig = scene.AddChild("DebugRig");
        var walker = player.Find<PlayerWalkerController>();
        var cinema = rig.AddChild(new SceneObject("CinemaCamera") { IsActiveSelf = false, LocalPosition = new(0, 7, -11), LocalEuler = new(24, 0, 0) });
        rig.Add(new AtRespawnPoint());
        rig.Add(new CinemaCamController
        {
            CinemaCamera = cinema.Add(new Camera()),
            MainCamera = player.FindInChildren<Camera>()!,
            PlayerTarget = player,
            PlayerWalker = walker,
            MouseSensitivity = LookSensitivity,
        });

        var flyer = rig.AddChild(new SceneObject("FlyingCamera") { IsActiveSelf = false });
        flyer.Add(new TakeOff(walker));
        flyer.Add(new Camera { Priority = 1 });
        flyer.Add(new FlyingCamera { RotateSpeed = LookSensitivity });

        DebugMenu.AddTo(scene, hud, flyer, rig.Add(new LevelEditor { PartCollection = new PartCollection { Parts = [.. Parts] } }));
    }

    /// <summary>With more places than keys, the keys are spread evenly from the first place to the last.</summary>
    public static void AddTeleporter(SceneObject parent, IReadOnlyList<Vector3> places)
    {
        var teleporter = parent.AddChild("Teleporter");
        var keys = Math.Min(places.Count, DebugTeleporter.KeyCount);
        var chosen = Enumerable.Range(0, keys).Select(key => places[key * (places.Count - 1) / Math.Max(keys - 1, 1)]);
        teleporter.Add(new DebugTeleporter { Positions = [.. chosen.Select(place => teleporter.AddChild("Place", place))] });
    }

    /// <summary>The zones move the respawn point as they start, and filming should begin where the player does.</summary>
    private sealed class AtRespawnPoint : Component
    {
        protected override void OnStart() => Owner.Position = Scene.Get<PlayerRespawn>().Owner.Position;
    }

    /// <summary>Starts a flight from the current view, and keeps the player from walking off by the same keys.</summary>
    private sealed class TakeOff(PlayerWalkerController? walker) : Component
    {
        protected override void OnEnable()
        {
            if (Camera.Main?.Owner is { } view)
                (Owner.Position, Owner.Rotation) = (view.Position, view.Rotation);

            walker?.SetFrozen(true);
        }

        protected override void OnDisable() => walker?.Enabled = true;
    }
}
