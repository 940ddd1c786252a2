using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Sounds;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Zones;

/// <summary>A bag on a chain, hanging from a gallows on a mat.</summary>
public static class PunchingBag
{
    private const string Bag = "Bag";
    private const float HookHeight = 4;

    private static readonly Mesh Mat = DrawMat(Palette.Blue);
    private static readonly Mesh GoldMat = DrawMat(Palette.Purple);
    private static readonly Mesh Gallows = DrawGallows();
    private static readonly Mesh RedLeather = DrawBag(Palette.Red, Palette.Paper);
    private static readonly Mesh GoldLeather = DrawBag(Color.Hex(0xFFE04A), Palette.Orange);

    private static readonly AnimatorLayer Swinging = new()
    {
        States = [new("Rest"), new("Swing", new AnimationClip(1.4f, Swing))],
        Transitions = [new("Swing") { Trigger = PunchBallTriger.HitTrigger, Restarts = true, Fade = 0.05f }],
    };

    public static SceneObject Build(ZoneLoader zone, PunchIconManager icons, bool isGold = false)
    {
        var stand = new SceneObject(isGold ? "GoldBag" : "PunchingBag");
        // Thin enough for the camera to look past, as it does past a pole. The mat is a mesh of its own, so that the
        // camera behind a player who punches the bag does not count the gallows in the way.
        stand.Show(isGold ? GoldMat : Mat);
        stand.AddChild("Gallows").Show(Gallows);
        stand.AddChild(Bag, new Vector3(0, HookHeight, 0)).Show(isGold ? GoldLeather : RedLeather);
        stand.Add(new SeenThrough());
        if (isGold)
            stand.AddChild(Effect.Sparkle()).LocalPosition = new Vector3(0, 1.8f, 0);

        // A box, because the player would slide round anything rounder. It reaches back to the post.
        stand.Add(new BoxCollider { Center = new Vector3(0, 1.5f, -0.85f), Size = new Vector3(1.4f, 3, 3.3f) });
        stand.Add(new Animator { Layers = [Swinging] });
        stand.Add(new AudioSource { Volume = 0.45f });
        stand.Add(new PunchBallTriger { IsGoldBag = isGold, ZoneLoader = zone, BoxingHitSound = Clips.BagHits, IconMover = icons });

        var title = stand.AddCaption("Title", new Vector3(0, HookHeight + 0.9f, 0), new Vector2(4.4f, 1), facesCamera: true);
        stand.Add(new PunchBallView { PunchBallTitle = title, ZoneLoader = zone });
        return stand;
    }

    /// <summary>Flies back at once and comes forward gently, so that it never swings through the brawler.</summary>
    private static void Swing(Pose pose, float t)
    {
        var (wave, left) = (MathF.Sin(MathF.Sqrt(t) * 3 * MathF.PI), (1 - t) * (1 - t));
        var squash = 0.14f * MathF.Max(1 - t * 6, 0);
        pose.Turn(Bag, (wave > 0 ? 24 : 8) * wave * left, 0, 3 * MathF.Sin(t * MathF.Tau) * left).Scale(Bag, 1 + squash, 1, 1 - squash);
    }

    private static Mesh DrawMat(Color mat) => new MeshBuilder()
        .Box(new Vector3(0, 0.02f, -0.2f), new Vector3(3.8f, 0.06f, 5), mat)
        .Box(new Vector3(0, 0.03f, -0.2f), new Vector3(3.2f, 0.08f, 4.4f), mat.Lighter(0.35f))
        .Build();

    private static Mesh DrawGallows() => new MeshBuilder()
        .Box(new Vector3(0, 0.2f, -2.2f), new Vector3(1.3f, 0.4f, 0.9f), Palette.Navy)
        .Box(new Vector3(0, HookHeight / 2, -2.2f), new Vector3(0.4f, HookHeight, 0.4f), Palette.Slate)
        .Box(new Vector3(0, HookHeight + 0.1f, -1.05f), new Vector3(0.45f, 0.4f, 2.8f), Palette.Navy)
        .Rod(new Vector3(0, HookHeight - 1, -2.2f), new Vector3(0, HookHeight, -1.2f), 0.22f, Palette.Slate)
        .Build();

    private static Mesh DrawBag(Color leather, Color trim)
    {
        Vector2[] outline = [new(0, -3.5f), new(0.45f, -3.45f), new(0.68f, -3.15f), new(0.68f, -1.35f), new(0.45f, -1.05f), new(0, -1)];
        return new MeshBuilder()
            .Add(Shapes.Lathe(14, outline), Vector3.Zero, Vector3.One, leather)
            .Cylinder(new Vector3(0, -2.25f, 0), 1.42f, 0.45f, trim)
            .Rod(Vector3.Zero, new Vector3(-0.42f, -1.1f, 0), 0.09f, Palette.Mist)
            .Rod(Vector3.Zero, new Vector3(0.42f, -1.1f, 0), 0.09f, Palette.Mist)
            .Build();
    }
}
