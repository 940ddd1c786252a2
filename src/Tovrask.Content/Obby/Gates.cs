/*
 * Builds the gates that bar the course, the lever and the beacon that point the way, and the HUD
 * bar for gates that collect something. GateLook keeps the meshes of one kind of gate, and each
 * Build wraps them in new scene objects. It returns a Gate, whose animation and collider entries
 * are handed to whatever opens it, such as Lever.Build. Opening therefore needs no knowledge of
 * how the gate is put together.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Models;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Interactions;

namespace Tovrask.Content.Obby;

/// <summary>A gate that has been built, and the switches that open it.</summary>
public sealed record Gate(SceneObject Root, InteractAnimation[] Animations, InteractCollider[] Colliders);

/// <summary>A portcullis across the way, with a screen on both sides so that it cannot be jumped round.</summary>
public sealed class GateLook(string title, Color color, Sprite icon)
{
    private const float Width = 6;
    private const float Height = 6;

    /// <summary>
    /// The bars shrink to 3 percent of their height. They are drawn downwards from their origin,
    /// which Build hangs at the top of the arch, so they seem to be pulled up. The name has to
    /// match the child made in Build.
    /// </summary>
    private static readonly AnimationClip Rise = new(0.7f, (pose, t) => pose.Scale("Bars", 1, 1 - 0.97f * Ease.InOutCubic.At(t), 1));

    private readonly Arch _arch = new(Width, Height, color, glow: color);

    private readonly Mesh _bars = new MeshBuilder()
        .Each([-2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f], (bars, x) => bars.Rod(new(x, 0, 0), new(x, -Height, 0), 0.3f, Paints.Slate))
        .Each([-1.2f, -5], (bars, y) => bars.Box(new(0, y, 0), new(Width, 0.4f, 0.4f), color))
        .Cylinder(new(0, -3.1f, 0), 3, 0.44f, color, new(90, 0, 0)).Cylinder(new(0, -3.1f, 0), 2.6f, 0.5f, Palette.Paper, new(90, 0, 0))
        .Build();

    /// <summary>
    /// Only the vertex beside the arch at middle height has an alpha of 0.7. The others have 0, so
    /// the screen fades out upwards, downwards and to the side.
    /// </summary>
    private readonly Mesh _screen = new MeshBuilder().Pair(side => side.Grid(1, 2, (column, row) => new Vertex(
        new Vector3(Width / 2 + 0.9f + 7 * (1 - column), 5 * row - 2, 0), Vector3.UnitZ, Vector2.Zero,
        color with { A = column == 1 && row == 1 ? 0.7f : 0 }))).Build();

    public static GateLook Lever { get; } = new("Pull the lever", Palette.Purple, Icon.Lock);
    public static GateLook Keycard { get; } = new("Find the keycard", Palette.Blue, Icon.Keycard);
    public static GateLook Meat { get; } = new("Bring 3 meat", Palette.Orange, Icon.Meat);
    public static GateLook Boss { get; } = new("Beat the boss", Palette.Gold, Icon.Skull);

    /// <summary>It faces someone who comes along Z.</summary>
    public Gate Build()
    {
        var root = new SceneObject("Gate");
        var front = root.AddChild(new SceneObject("Front") { LocalEuler = new Vector3(0, 180, 0) });
        _arch.AddTo(front, title);
        front.Show(_screen, Surfaces.Veil).CastsShadow = false;
        var bars = front.AddChild("Bars", Vector3.UnitY * Height);
        bars.Show(_bars);
        bars.AddEmblem(icon, new Vector3(0, -3.1f, 0.3f), 2);

        // Only this box, which fills the opening from the ground to height 6, goes into the
        // returned Gate. The others stay solid after the gate has opened.
        var barrier = root.Add(new BoxCollider { Center = Vector3.UnitY * Height / 2, Size = new Vector3(Width, Height, 0.6f) });
        // This closes the space above the arch from 6 to 22, so that a spring or a blast does not
        // carry anyone over.
        root.Add(new BoxCollider { Center = Vector3.UnitY * (Height + 8), Size = new Vector3(Width, 16, 0.6f) });
        foreach (var side in (int[])[-1, 1])
            root.Add(new BoxCollider { Center = new Vector3(side * (Width / 2 + 5), 8, 0), Size = new Vector3(10, 28, 0.6f) });

        // The player sits on the front because the clip moves that object's child. State: false is
        // the state that the barrier gets on opening.
        return new Gate(root, [new InteractAnimation(front.Add(new ClipPlayer()), Rise)], [new InteractCollider(barrier, State: false)]);
    }
}

/// <summary>The lever that opens a gate.</summary>
public static class Lever
{
    /// <summary>
    /// The handle leans 40 degrees to one side in Build, and the 80 degrees take it as far to the
    /// other. OutBack goes a little beyond the end before it settles.
    /// </summary>
    private static readonly AnimationClip Pull = new(0.45f, (pose, t) => pose.Turn("Handle", 0, 0, -80 * Ease.OutBack.At(t)));
    private static readonly Mesh Base = new MeshBuilder()
        .RoundedBox(new(0, 0.3f, 0), new(2.2f, 0.6f, 1.4f), 0.15f, Palette.Navy)
        .Cylinder(new(0, 0.6f, 0), 1.4f, 0.8f, Palette.Purple, new(90, 0, 0)).Build();

    private static readonly Mesh Handle = new MeshBuilder()
        .Rod(default, new(0, 2, 0), 0.24f, Paints.Steel).Ball(new(0, 2.1f, 0), 0.8f, Palette.Gold).Build();

    /// <summary>
    /// The gate has to be the one that is placed in the stage, since its animation and collider are
    /// used as they are.
    /// </summary>
    public static SceneObject Build(Gate gate)
    {
        var lever = new SceneObject("Lever");
        lever.Show(Base);
        lever.AddChild(new SceneObject("Handle") { LocalPosition = new Vector3(0, 0.6f, 0), LocalEuler = new Vector3(0, 0, 40) }).Show(Handle);
        // The solid box is on a child of its own, apart from the much larger trigger on the lever,
        // in which the player can pull it.
        lever.AddChild("Solid").Add(new BoxCollider { Center = new Vector3(0, 0.6f, 0), Size = new Vector3(2.2f, 1.2f, 1.4f) });
        lever.Add(Decks.Above(new Vector2(6), height: 4));
        // One pull plays the lever's clip and the gate's, switches the barrier and turns the
        // beacon off.
        lever.Add(new InteractController
        {
            Animations = [new InteractAnimation(lever.Add(new ClipPlayer()), Pull), .. gate.Animations],
            Colliders = gate.Colliders,
            Objects = [new InteractObject(Beacon.AddTo(lever, height: 4.2f), State: false)],
        });
        return lever;
    }
}

/// <summary>A bobbing arrow over something that the player has to go to.</summary>
public static class Beacon
{
    public static SceneObject AddTo(SceneObject target, float height)
    {
        var beacon = target.AddChild("Beacon", Vector3.UnitY * height);
        // The bobbing has an object of its own, so it does not disturb what others do to the
        // beacon, such as the shrinking in the boss button's clip. That clip finds the beacon by
        // its name.
        var bob = beacon.AddChild("Bob");
        bob.AddSign("Arrow", default, 180, 180, facesCamera: true).AddIcon(Icon.Pointer);
        bob.Add(Platforms.Drift(Vector3.UnitY * 0.6f, 0.5f, LoopType.BackAndForth, Ease.InOutSine));
        return beacon;
    }
}

/// <summary>The HUD's bar of what a gate asks for. The gates share it.</summary>
public static class GateHud
{
    public static PickupProgressBar AddTo(Hud hud)
    {
        // The group starts hidden, and its icon starts empty because no gate has been chosen yet.
        var root = hud.Progress.AddGroup("GateProgress").Around(Anchor.Center, 0, 130, 480, 84).With(new PoppingIn()).Hidden();
        var bar = root.AddProgressBar("Bar", Palette.Green).Fill(60, 10, 0, 10);
        var count = bar.AddLabel("", 44).Named("Count");
        return root.Owner.Add(new PickupProgressBar
        {
            ProgressBarController = root.Owner.Add(new ProgressBarController { ProgressBar = bar, ProgressText = count }),
            IconImage = root.AddIcon(null).At(Anchor.Left, -10, 0, 116, 116),
        });
    }
}
