using Tovrask.Content.Effects;
using Tovrask.Content.Equipment;
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Presentation;
using Tovrask.Gameplay.Walking;
using Tovrask.Progression.Skins;

namespace Tovrask.Content.Players;

/// <summary>The brawler on foot. The object stands at the feet and never turns; its first child is the model, which does.</summary>
public static class PlayerTemplate
{
    private const float ModelSmoothing = 35;
    private const float CameraSmoothing = 10;

    /// <summary>The pivot's pitch is 0 after a teleport, so the rig itself has to look down.</summary>
    private const float CameraTilt = 14;

    /// <summary>Low enough for the camera's probe to start inside the body, and so never inside a ceiling.</summary>
    private static readonly Vector3 CameraPivot = new(0, 1.6f, 0);
    private static readonly Vector3 CameraOffset = new(0, 3, -7.2f);

    public static SceneObject Build()
    {
        var root = new SceneObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        var model = root.AddChild("Model");
        var camera = AddCameraRig(root);
        var walker = AddWalker(root, camera);
        var player = root.Add(new Player { CameraControls = camera, ModelRoot = model, WalkerController = walker });
        root.Add(new PlayerReference { Player = player, View = root, ModelAnchor = model, CameraAnchor = camera });
        root.Add(new InteractionDetector());
        AddLooks(root, model, walker);
        AddFists(root, model, walker);
        return root;
    }

    /// <summary>Returns the pivot that the camera orbits.</summary>
    public static SceneObject AddCameraRig(SceneObject root)
    {
        var rig = root.AddChild("CameraRoot");
        rig.Add(new SmoothPosition { Speed = CameraSmoothing });

        var pivot = rig.AddChild("CameraControls", CameraPivot);
        var camera = pivot.AddChild("Camera", CameraOffset);
        camera.LocalEuler = new Vector3(CameraTilt, 0, 0);
        camera.Add(new Camera());

        // On the camera, which the cinema camera switches off while it has Tab for itself.
        camera.Add(new CursorBehaviour());
        pivot.Add(new CameraController { UpperVerticalLimit = 32, LowerVerticalLimit = 55 });
        pivot.Add(new CameraDistanceRaycaster
        {
            CameraTransform = camera,
            CameraTargetTransform = pivot.AddChild("CameraTarget", CameraOffset),
            Type = CameraDistanceRaycaster.CastType.Spherecast,
            SpherecastRadius = 0.3f,
            LayerMask = Layers.MetBy(Layers.Player).Without(Layers.Player),
            SmoothingFactor = 6,
            SnapsInward = true,
            HeadRadius = 0.7f,
            Feet = root,
            MostRise = 45,
            MostLift = 4,
        });
        pivot.Add(new ClearSight { Camera = camera.Get<Camera>(), Subject = root });
        return pivot;
    }

    private static PlayerWalkerController AddWalker(SceneObject root, SceneObject camera)
    {
        root.Add(new Body());
        root.Add(new CapsuleCollider());
        root.Add(new Mover { ColliderOffset = new Vector3(0, 0.5f, 0), SensorType = Sensor.CastType.RaycastArray, SensorArrayRayCount = 8 });
        root.Add(new CeilingDetector());
        return root.Add(new PlayerWalkerController
        {
            CameraTransform = camera,
            MovementSpeed = PlayerTable.Current.WalkingSpeed,
            JumpSpeed = PlayerTable.Current.JumpSpeed,
            AirControlRate = PlayerTable.Current.AirControlRate,
            SlopeLimit = 55,
            SlideGravity = 20,

            // Leftover air speed adds to the running speed, and would shove a landing player off a small platform.
            GroundFriction = 2000,
        });
    }

    private static void AddFists(SceneObject root, SceneObject model, PlayerWalkerController walker)
    {
        root.Add(new AutoAttack { Walker = walker, ChildBody = model });

        // Inside the body, because at the moment of the hit the fist itself is in the wall, where a ray would not see it.
        var hand = model.AddChild("HandPoint", new Vector3(0.3f, 1.5f, 0));
        hand.Add(new HandHitEffect { HandPoint = hand, HitVfx = Effect.WallHit, HitPunchingBagVfx = Effect.BagHit });
    }

    private static void AddLooks(SceneObject root, SceneObject model, Controller walker)
    {
        model.Add(new SmoothPosition { Speed = ModelSmoothing });
        model.Add(new TurnTowardMovement { Controller = walker });
        model.Add(new BlobShadow { Radius = 0.7f });

        var view = model.Add(new CharacterViewRoot { SkinParent = model.AddChild("Skin") });
        WornGear.AddTo(view);
        root.Add(new CharacterAnimatorController { CharacterView = view, Controller = walker });
        root.Add(new CharacterLandingEffect { Effect = Effect.LandingPuff, CharacterFeet = root, Controller = walker });
        root.Add(new FootstepFrameListener { CharacterView = view });
        root.Add(new FootstepSoundPlayer());
        root.Add(new FootstepEffectPlayer
        {
            Effect = Effect.FootstepDust,
            LeftFoot = model.AddChild("LeftFootprint", new Vector3(-0.22f, 0.05f, 0)),
            RightFoot = model.AddChild("RightFootprint", new Vector3(0.22f, 0.05f, 0)),
        });
    }
}
