/*
 * Builds the player's scene object for cycling: a physical bicycle with the visible model and the
 * rider's attachment points under it, and a camera rig beside it. Build makes the body first,
 * because the chase camera and the controller both take it, then the model, and last the
 * controller, which Assemble fills with numbers and with the parts it has just hung under the
 * model. Each part's position is relative to its parent. The numbers that come from the Bicycle
 * table pass through Tuned, which checks them.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Players;
using Tovrask.Content.Sounds;
using Tovrask.Content.Tables;
using Tovrask.Gameplay;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Cycling;
using Tovrask.Gameplay.Players;
using Tovrask.Progression.Skins;
using static Tovrask.Content.Cycling.BikeModel;

namespace Tovrask.Content.Cycling;

/// <summary>The player on the bicycle. The bicycle leans and pitches, so the camera is its sibling and not its child.</summary>
[ReadsTable("Bicycle", typeof(Tuning))]
public static class RiderTemplate
{
    /// <summary>The body leans about its origin, which is therefore near the ground: just high enough for the ray that feels for slopes.</summary>
    private const float Clearance = 0.15f;

    private const float SuspensionTravel = 0.4f;

    /// <summary>How far the suspension gives under the bicycle's weight.</summary>
    private const float Sag = 0.09f;

    /// <summary>
    /// The skin hangs this far below the spine target, which itself is 0.15 above the saddle, so
    /// the skin's origin starts 0.57 below the saddle.
    /// </summary>
    private const float HipHeight = 0.72f;

    /// <summary>Level with the middle of the hull, so that running into something does not stand the bicycle on end.</summary>
    private static readonly Vector3 CenterOfMass = new(0, 0.9f, 0);

    private static readonly Vector3 AxleToTheRight = new(0, 90, 0);
    private static readonly AudioMixerGroup Quiet = new("Bicycle", 0.45f);

    /// <summary>Round, so that it slides along a rail without catching on the joints.</summary>
    private static readonly Mesh Hull = Shapes.RoundedBox(new Vector3(0.9f, 1.4f, 2.2f), 0.45f);

    /// <summary>
    /// Loaded at the first read and then kept. The check returns null to accept and a message to
    /// refuse: a steering angle of 5 passes, while 4.9 or a drag of 0 gets the message.
    /// </summary>
    private static Tuning Tuned => field ??= Table.Load<Tuning>("Bicycle", tuning =>
        tuning is { MotorForce: > 0, Mass: > 0, Drag: > 0, BrakeForce: > 0, JumpForce: > 0, SteeringAngle: >= 5, LeanAngle: > 0 }
            ? null
            : "Every number must be above 0, and the steering angle at least 5.");

    public static SceneObject Build()
    {
        var root = new SceneObject("Player");
        var bike = root.AddChild(new SceneObject("Bicycle") { Tag = Tags.Player, Layer = Layers.Player });
        // The hull below and the controller in Assemble take this same centre, so change it only
        // through the shared field.
        var body = bike.Add(new Body { Mass = Tuned.Mass, Drag = Tuned.Drag, AngularDrag = 2, CenterOfMass = CenterOfMass });
        bike.Add(new ConvexCollider { Mesh = Hull, Center = CenterOfMass });
        bike.Add(new BlobShadow { Radius = 1 });

        var mount = root.AddChild("CameraMount");
        var camera = PlayerTemplate.AddCameraRig(mount);
        mount.Add(new ChaseCamera { Target = body, Camera = camera.Get<CameraController>() });

        var model = bike.AddChild("Model", -Vector3.UnitY * Clearance);
        var player = bike.Add(new Player { CharacterType = PlayerCharacterType.Bike, CameraControls = camera, ModelRoot = model });
        bike.Add(new PlayerReference { Player = player, View = bike, ModelAnchor = bike, CameraAnchor = camera });
        bike.Add(Assemble(body, model, camera));
        return root;
    }

    private static CharacterBikeController Assemble(Body body, SceneObject model, SceneObject camera)
    {
        model.Show(Frame);
        // Both have their origin at the headset, so they turn about it. The front tyre hangs under
        // the fork at the axle less the headset: the two offsets add up to the axle again, and the
        // tyre follows the fork.
        var (fork, handle) = (AddPart(model, "Fork", Headset, Fork), AddPart(model, "Handlebar", Headset, Handlebar));
        var pedals = AddPart(model, "Pedals", Crank, Cranks, AxleToTheRight);
        // The minus flips the whole offset through the crank, putting the steps at opposite ends.
        // As children of the cranks they go round with them.
        var (leftStep, rightStep) = (AddPart(pedals, "LeftPedal", -Pedal, Step), AddPart(pedals, "RightPedal", Pedal, Step));
        // The colliders hang under the model and not under the fork, so turning the fork moves
        // only the visible tyre.
        var (front, rear) = (AddWheel(model, "FrontWheel", FrontAxle), AddWheel(model, "RearWheel", RearAxle));
        // For this turn AddSteered makes a left pose of (8, -12, 4): X stays and the other two
        // change sign. The grips below give no turn, so their three points coincide.
        var spine = AddSteered(model, "Spine", Saddle + Vector3.UnitY * 0.15f, new Vector3(8, 12, -4));
        var (leftGrip, wrist, sole) = (Grip with { X = -Grip.X }, new Vector3(0, 0.03f, -0.03f), Vector3.UnitY * 0.03f);
        return new CharacterBikeController
        {
            MotorForce = Tuned.MotorForce,
            BrakeForce = Tuned.BrakeForce,
            JumpForce = Tuned.JumpForce,
            ForceInAir = Tuned.Mass * 14,
            RotationSpeedInAir = 45,
            MaxSteeringAngle2 = Tuned.SteeringAngle,
            MaxSteeringAngle3 = Tuned.SteeringAngle,
            SpeedSteerControlTime = 1,
            TurnSmoothing = 1.2f,
            StopTurnSpeed = 0.25f,
            MaxLayingAngle = Tuned.LeanAngle,
            LeanSmoothing = 0.12f,
            Center = CenterOfMass,
            FastRotationSpeed = 6,
            FastRotationMaxVelocity = 9,
            MinMaxCameraFov = new Vector2(60, 82),
            MinAudioVolume = 0.02f,
            Rigidbody = body,
            ForwardWheel = front,
            BackwardWheel = rear,
            ForwardIndicator = AddIndicator(model, front),
            BackwardIndicator = AddIndicator(model, rear),
            Camera = camera,
            Cam = camera.FindInChildren<Camera>()!,
            CameraHolder = camera.Get<CameraDistanceRaycaster>().CameraTargetTransform!,
            Handle = handle,
            Fork = fork,
            ForwardWheelMesh = AddPart(fork, "FrontTyre", FrontAxle - Headset, Wheel, AxleToTheRight),
            BackwardWheelMesh = AddPart(model, "RearTyre", RearAxle, Wheel, AxleToTheRight),
            Pedals = pedals,
            LeftPedalStep = leftStep,
            RightPedalStep = rightStep,
            LeftPedalStepAnchor = leftStep.AddChild("LeftSole", sole),
            RightPedalStepAnchor = rightStep.AddChild("RightSole", sole),
            LeftSteerAnchor = AddSteered(handle, "LeftGrip", leftGrip),
            RightSteerAnchor = AddSteered(handle, "RightGrip", Grip),
            LeftForeArmTarget = AddSteered(handle, "LeftFist", leftGrip + wrist),
            RightForeArmTarget = AddSteered(handle, "RightFist", Grip + wrist),
            SpineRotTarget = spine,
            CharacterViewRoot = model.Add(new CharacterViewRoot { SkinParent = spine.Point.AddChild("Skin", -Vector3.UnitY * HipHeight) }),
            AudioSource = model.Add(new AudioSource { Loop = true, Volume = 0, MixerGroup = Quiet }),
            ActiveRideClip = Clips.BikeActive,
            PassiveRideClip = Clips.BikePassive,
        };
    }

    private static SceneObject AddPart(SceneObject parent, string name, Vector3 at, Mesh mesh, Vector3 turn = default)
    {
        var part = parent.AddChild(new SceneObject(name) { LocalPosition = at, LocalEuler = turn });
        part.Show(mesh);
        return part;
    }

    /// <summary>
    /// The mount is 0.4 - 0.09 = 0.31 above the axle, so the wheel hangs level with its tyre once
    /// the spring has given by the sag. Spring and damper grow with the mass, which keeps the sag
    /// the same whatever mass the table gives; changing 210 shifts it, and Sag must then follow.
    /// </summary>
    private static WheelCollider AddWheel(SceneObject model, string name, Vector3 axle) =>
        model.AddChild(name, axle + Vector3.UnitY * (SuspensionTravel - Sag)).Add(new WheelCollider
        {
            Radius = WheelRadius,
            SuspensionDistance = SuspensionTravel,
            Spring = Tuned.Mass * 210,
            Damper = Tuned.Mass * 16,
        });

    /// <summary>
    /// Takes its name from the wheel, as in FrontWheelIndicator. The mask holds the Default layer
    /// alone, which leaves out the bicycle's own Player layer.
    /// </summary>
    private static BikeWheelCollisionIndicator AddIndicator(SceneObject model, WheelCollider wheel) =>
        model.AddChild($"{wheel.Owner.Name}Indicator").Add(new BikeWheelCollisionIndicator
        {
            Target = wheel.Owner,
            GroundLayer = LayerMask.Of(Layers.Default),
            Distance = 1.2f,
        });

    /// <summary><paramref name="turn"/> is its turn at full right lock; full left mirrors that.</summary>
    private static SteeredPoint AddSteered(SceneObject parent, string name, Vector3 at, Vector3 turn = default) => new(
        parent.AddChild(name, at),
        parent.AddChild(new SceneObject($"{name}Left") { LocalPosition = at, LocalEuler = turn * new Vector3(1, -1, -1) }),
        parent.AddChild(new SceneObject($"{name}Right") { LocalPosition = at, LocalEuler = turn }));

    /// <summary>
    /// A number added here is checked only once the pattern in Tuned names it too.
    /// </summary>
    private sealed record Tuning(float MotorForce, float Mass, float Drag, float BrakeForce, float JumpForce, float SteeringAngle, float LeanAngle);
}
