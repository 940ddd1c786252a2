/*
 * Builds a checkpoint from a trigger box, a pole with a waving flag, and a mat on the ground.
 * ObbyCheckpoint sits on the root beside the trigger, and separate components for number, colour
 * and confetti hang on the same tree. The materials and meshes are static and shared by all
 * checkpoints, so a flag changes colour by getting the other material, not by a change to the
 * material itself.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Checkpoints;
using Tovrask.Gameplay.Obstacles;

namespace Tovrask.Content.Obby;

/// <summary>Checkpoints with a numbered flag, for someone who comes along Z.</summary>
public static class Flags
{
    private const float PoleHeight = 5;

    private static readonly Material White = new("White flag");
    private static readonly Material Green = new("Green flag") { Color = Palette.Green };
    /// <summary>
    /// The cloth begins just beside x 0, so it turns about the pole and not about its own middle.
    /// It is white, like the mat, to let the material give the colour.
    /// </summary>
    private static readonly Mesh Cloth = new MeshBuilder().RoundedBox(new(1.3f, 0, 0), new(2.5f, 1.8f, 0.14f), 0.07f, Color.White).Build();
    private static readonly Mesh Mat = new MeshBuilder().Add(Shapes.Ring(3.4f, 0.5f), new(0, 0.02f, 0), new(1, 0.25f, 1), Color.White).Build();

    private static readonly Mesh Pole = new MeshBuilder()
        .Cylinder(new(0, 0.15f, 0), 0.9f, 0.3f, Palette.Navy)
        .Rod(default, new(0, PoleHeight, 0), 0.22f, Palette.Paper)
        .Ball(new(0, PoleHeight + 0.15f, 0), 0.55f, Palette.Gold)
        .Build();

    /// <summary>The player claims it anywhere within <paramref name="size"/>. The flag stands at the right edge.</summary>
    public static SceneObject Checkpoint(Vector3 size)
    {
        var root = new SceneObject("Checkpoint");
        // The centre is raised by half the height, so the box stands on the ground.
        root.Add(new BoxCollider { Center = Vector3.UnitY * size.Y / 2, Size = size, IsTrigger = true });
        var checkpoint = root.Add(new ObbyCheckpoint());

        var pole = root.AddChild("Pole", new Vector3(size.X / 2 - 0.9f, 0, 2));
        pole.Show(Pole);
        var flag = pole.AddChild("Flag", new Vector3(0, PoleHeight - 1.1f, 0));
        flag.Add(new ObjectLoopAnimator { Rotation = new() { Vector = new Vector3(0, 26, 0), Speed = 1.3f, Ease = Ease.InOutSine } });
        // The cloth's near face lies at -0.07, so -0.1 holds the number just in front of it, on
        // the side from which the player comes.
        var number = flag.AddCaption("Number", new Vector3(1.3f, 0, -0.1f), new Vector2(2.3f, 1.8f));
        number.Owner.Parent!.LocalEuler = Vector3.Zero;

        root.Add(new CheckpointNumber { NumberLabel = number });
        root.Add(new CheckpointFlag { WhiteFlag = White, GreenFlag = Green, MeshRenderers = [flag.Show(Cloth, White), root.Show(Mat, White)] });
        root.AddChild("Confetti", new Vector3(0, 0, 2))
            .Add(new CheckpointConfettiEffect { CheckpointBase = checkpoint, Effect = Effect.Confetti });
        return root;
    }
}
