/*
 * Builds the boss fight as one tree of scene objects. Build lays the disc and its crag, places the
 * boss and hands him Shockwave as the method that makes his rings of fire. Four objects from
 * Button stand about him, and two components on the arena tie the fight together:
 * BossFightController holds the boss and the number of buttons, BossFightWin holds what changes on
 * victory, which includes the gate passed in. The meshes are static, so waves and buttons share
 * them.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Models;
using Tovrask.Gameplay.Bosses;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Obstacles;

namespace Tovrask.Content.Obby;

/// <summary>A round floor with the boss in the middle and four buttons about him. His blows send out rings of fire to jump over.</summary>
public static class BossArena
{
    public const float Radius = 17;

    private const float ButtonDistance = 12;
    private const float WaveSeconds = 2.1f;
    /// <summary>
    /// A convex collider cannot have a hole, so the deadly ring is cut into 16 boxes, one every
    /// 22.5 degrees. The box width in WavePieces depends on this count: at radius 0.97 neighbours
    /// meet at a half width of 0.193, and the boxes have 0.2. Fewer segments would need wider boxes
    /// to leave no gap.
    /// </summary>
    private const int WaveSegments = 16;

    /// <summary>
    /// The part names have to match the children that Button and Beacon.AddTo create. The cap sinks
    /// by 0.45, which takes its top from 0.575 to 0.125, below the socket's 0.2, while the lit disc
    /// rises out of the socket.
    /// </summary>
    private static readonly AnimationClip Press = new(0.3f, (pose, t) => pose
        .Move("Cap", 0, -0.45f * t, 0).Move("Lit", 0, 0.2f * t, 0).Scale("Beacon", 1 - 0.999f * t, 1 - 0.999f * t, 1 - 0.999f * t));

    private static readonly Mesh Socket = new MeshBuilder().Cylinder(new(0, 0.1f, 0), 4, 0.2f, Palette.Navy).Build();
    private static readonly Mesh Lit = new MeshBuilder().Cylinder(new(0, 0.02f, 0), 3.3f, 0.1f, Palette.Green).Build();
    private static readonly Mesh Cap = new MeshBuilder().Cylinder(new(0, 0.35f, 0), 3, 0.45f, Palette.Gold)
        .Add(Cutouts.Bolt, new(0, 0.58f, 0), new(2, 2, 0.3f), Palette.Navy, new(90, 0, 0)).Build();

    private static readonly Mesh Stars = new MeshBuilder()
        .Around(default, 5, ring => ring.Cutout(Cutouts.Star, new(0, 0, 2.6f), 1.4f, Palette.Gold)).Build();

    /// <summary>
    /// The yaws are mirrored to both sides and leave out 0 and 180, so nothing curls up where the
    /// course enters and leaves along Z.
    /// </summary>
    private static readonly Mesh Crag = new MeshBuilder()
        .Add(Shapes.Faceted(Shapes.Tube(12, 0.1f, 0.5f)), new(0, -6, 0), new(2 * Radius - 1, 10, 2 * Radius - 1), Paints.Slate)
        .Each([30, 60, 90, 120, 150], (crag, yaw) => crag.Pair(side => side.Curl(
            Outward(yaw) * (Radius - 0.3f) - Vector3.UnitY, Outward(yaw) * 3 + Vector3.UnitY * 1.5f, Outward(yaw) * 1.5f + Vector3.UnitY * 6,
            new(1.9f, 1.4f, 0.05f), Paints.Ivory)))
        .Build();

    private static readonly Mesh Flames = DrawFlames();

    /// <summary>What kills of the ring of radius 1. It is lower than the flames are drawn.</summary>
    private static readonly Mesh[] WavePieces =
    [
        .. Enumerable.Range(0, WaveSegments).Select(piece => 360f * piece / WaveSegments).Select(yaw => new MeshBuilder()
            .Box(Outward(yaw) * 0.97f + Vector3.UnitY * 0.4f, new(0.4f, 0.8f, 0.02f), Color.White, new(0, yaw, 0)).Build()),
    ];

    /// <param name="exit">What the victory opens.</param>
    public static SceneObject Build(Gate exit)
    {
        var arena = new SceneObject("BossArena").WithDisc(2 * Radius, Color.Hex(0x6C5FC7), Palette.Gold);
        arena.Show(Crag);
        var boss = arena.AddChild(Boss.Build(Shockwave));

        // The camera passes through him, or it would jump whenever he came between it and the player.
        arena.AddChild(new SceneObject("Girth") { Layer = Layers.IgnoreRaycast })
            .Add(new CapsuleCollider { Center = Vector3.UnitY * 3, Radius = 2.4f, Height = 14 });
        // The list needs as many yaws as ButtonsNeeded says. Yaw 125 puts a button about 9.8 to
        // the side and 6.9 towards the entrance.
        foreach (var yaw in (int[])[-125, 125, 55, -55])
            arena.AddChild(Button()).LocalPosition = Outward(yaw) * ButtonDistance;

        var dizziness = arena.AddChild(new SceneObject("Dizziness") { LocalPosition = Vector3.UnitY * 7.4f, IsActiveSelf = false });
        dizziness.Show(Stars, Surfaces.Glow);
        // Five stars stand 72 degrees apart, so each turn ends with every star in its neighbour's
        // place and the restart is not seen.
        dizziness.Add(new ObjectLoopAnimator
        {
            Rotation = new() { Vector = new(0, 72, 0), Speed = 0.5f, LoopType = LoopType.Restart, Ease = Ease.Linear },
        });

        arena.Add(new BossFightController { BossController = boss.Get<BossController>(), ButtonsNeeded = 4 });
        arena.Add(new BossFightWin { Animations = exit.Animations, Colliders = exit.Colliders, Gos = [new(dizziness, State: true)] });
        return arena;
    }

    private static SceneObject Shockwave()
    {
        var wave = new SceneObject("Shockwave") { LocalScale = new Vector3(2, 1, 2) };
        wave.Show(Flames, Surfaces.Glow).CastsShadow = false;
        foreach (var piece in WavePieces)
            wave.Add(new ConvexCollider { Mesh = piece, IsTrigger = true });

        wave.Add(new KillPart());
        // The height is 1 here and in the wave's first scale, so the ring widens to the arena's
        // edge without getting harder to jump.
        wave.Add(new BossFightAttack { Scale = new Vector3(Radius, 1, Radius), Speed = 1 / WaveSeconds });
        return wave;
    }

    private static SceneObject Button()
    {
        var button = new SceneObject("BossButton");
        button.Show(Socket);
        button.AddChild("Cap").Show(Cap);
        button.AddChild("Lit").Show(Lit, Surfaces.Glow);
        Beacon.AddTo(button, height: 2.6f);
        button.Add(Decks.Above(new Vector2(2.8f), height: 1.2f));
        button.Add(new BossFightButton { Animation = new InteractAnimation(button.Add(new ClipPlayer()), Press) });
        return button;
    }

    private static Vector3 Outward(float yaw) => Rotations.FromEuler(0, yaw, 0).Turn(Vector3.UnitZ);

    /// <summary>A jagged ridge of radius 1, seen from inside and outside.</summary>
    private static Mesh DrawFlames()
    {
        const int Tongues = 48;
        // Row 0 is the outer foot, row 1 the crest and row 2 the inner foot. Even columns are tips
        // 1.25 high, odd ones notches at 0.65, and 96 steps of 3.75 degrees close the circle.
        return new MeshBuilder().Grid(2 * Tongues, 2, (column, row) => new Vertex(
            Outward(-180f * column / Tongues) * (1.01f - 0.035f * row) + Vector3.UnitY * (row != 1 ? 0 : column % 2 == 0 ? 1.25f : 0.65f),
            Vector3.UnitY, Vector2.Zero, row == 1 && column % 2 == 0 ? Hazards.Ember : Hazards.Lava)).Build();
    }
}
