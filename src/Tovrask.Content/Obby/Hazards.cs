/*
 * Builds the obstacles that kill, each as a new object with shared static meshes. What is deadly
 * has a trigger collider and a KillPart on the same object, and that object is the one that moves
 * or hangs from what moves. Spikes is also the arm of Sweeper, so a change to the bed changes
 * both. Motion comes from components set up here: RotatingPlatform, ObjectLoopAnimator or
 * Platforms.Drift.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Models;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Obstacles;

namespace Tovrask.Content.Obby;

/// <summary>Templates of what kills. All of it is glowing red with spikes, and a little larger to the eye than to the touch.</summary>
public static class Hazards
{
    /// <summary>
    /// These two have to stay above the meshes, which read them while the static fields are set
    /// from top to bottom.
    /// </summary>
    public static readonly Color Lava = Color.Hex(0xFF2A1F);
    public static readonly Color Ember = Color.Hex(0xFFD21F);

    /// <summary>
    /// Just above the half unit at which a walker's collider begins, so the trigger is felt, yet
    /// below the drawn tips at 1.05.
    /// </summary>
    private const float BarHeight = 0.7f;
    private const float ChainLength = 7.6f;
    private const float SwingDegrees = 50;

    private static readonly Dictionary<Vector2, Mesh> Beds = [];

    private static readonly Mesh Hub = new MeshBuilder()
        .Cylinder(new(0, 0.5f, 0), 1.3f, 1, Palette.Ink).Spike(new(0, 1, 0), new(0, 1, 0), 1, Lava).Build();

    private static readonly Mesh Thundercloud = new MeshBuilder().Each([-1.5f, 0, 1.6f], (cloud, x) =>
        cloud.Ball(new(x, 0.5f - MathF.Abs(x) * 0.2f, 0), new Vector3(2.6f, 2.2f - MathF.Abs(x) * 0.4f, 2.2f), Paints.Slate)).Build();

    /// <summary>
    /// Three rings of six spikes are tilted to stand round the ball. They start 1.1 from its
    /// middle, inside its radius of 1.2, so no gap shows.
    /// </summary>
    private static readonly Mesh Chain = new MeshBuilder().Rod(default, new(0, -ChainLength, 0), 0.22f, Palette.Ink)
        .Each([-45f, 0, 45], (ball, pitch) => ball.Around(new(0, -ChainLength, 0), 6, spikes =>
            spikes.Spike(Outward(pitch), Outward(pitch) * 0.75f, 0.6f, Palette.Ink), new(90, 0, 0))).Build();

    private static readonly Mesh Ball = new MeshBuilder().Ball(default, 2.4f, Lava).Build();

    private static readonly Mesh Panel = new MeshBuilder()
        .RoundedBox(new(0, 2.3f, 0), new(3, 4.4f, 0.7f), 0.2f, Lava)
        .Each([0.2f, 4.4f], (wall, y) => wall.Box(new(0, y, 0), new(3.1f, 0.35f, 0.8f), Palette.Ink))
        .Each([-1f, 0, 1], (wall, x) => wall.Spike(new(x, 4.55f, 0), new(0, 0.8f, 0), 0.7f, Ember))
        .Each([0.9f, 1.85f, 2.8f, 3.75f], (wall, y) => wall.Pair(side => side.Spike(new(1.45f, y, 0), new(0.7f, 0, 0), 0.7f, Ember)))
        .Build();

    /// <summary>A bed of spikes on a deck, low enough for the smallest jump.</summary>
    public static SceneObject Spikes(float width, float depth = 0.9f)
    {
        var size = new Vector2(width, depth);
        var spikes = new SceneObject("KillPart");
        // Beds of equal size share one mesh, so it must not be changed after drawing.
        spikes.Show(Beds.TryGetValue(size, out var bed) ? bed : Beds[size] = DrawBed(size), Surfaces.Glow);
        // The trigger is 0.2 smaller than the bed each way: a width of 7 and a depth of 0.9 kill
        // over 6.8 by 0.7.
        spikes.Add(Decks.Above(size - new Vector2(0.2f), BarHeight));
        spikes.Add(new KillPart());
        return spikes;
    }

    /// <summary>A bar of spikes that goes round over a deck.</summary>
    public static SceneObject Sweeper(float length, float degreesPerSecond)
    {
        var sweeper = new SceneObject("Sweeper");
        sweeper.Show(Hub);
        var arm = sweeper.AddChild(Spikes(length));
        // A kinematic body lets the arm be moved by code without gravity or pushes acting on it.
        // The hub belongs to the parent and stands still.
        arm.Add(new Body { IsKinematic = true });
        arm.Add(new RotatingPlatform { RotationSpeedY = degreesPerSecond, RotationSpeedZ = 0 });
        return sweeper;
    }

    /// <summary>It swings across the way from a cloud, starting on the side that the sign of <paramref name="side"/> gives.</summary>
    public static SceneObject WreckingBall(int side, float seconds)
    {
        var root = new SceneObject("WreckingBall");
        root.Add(new SeenThrough());
        // The chain hangs from 9.2, so at its lowest the ball's middle is 1.6 up and its underside
        // 0.4, low enough to hit a walker.
        var cloud = root.AddChild("Cloud", new Vector3(0, ChainLength + 1.6f, 0));
        cloud.Show(Thundercloud);
        var chain = cloud.AddChild(new SceneObject("Chain") { LocalEuler = new Vector3(0, 0, side * SwingDegrees) });
        chain.Show(Chain);
        chain.Add(new ObjectLoopAnimator
        {
            Rotation = new()
            {
                Vector = new Vector3(0, 0, -2 * side * SwingDegrees),
                Speed = seconds,
                Ease = Ease.InOutSine,
                TransformType = ObjectLoopAnimator.TransformTypes.Local,
            },
        });

        var ball = chain.AddChild("Ball", new Vector3(0, -ChainLength, 0));
        ball.Show(Ball, Surfaces.Glow);
        // The radius is that of the ball alone. The spikes around it stick out further but do not
        // kill.
        ball.Add(new SphereCollider { Radius = 1.2f, IsTrigger = true });
        ball.Add(new KillPart());
        return root;
    }

    /// <summary>Too high to jump. It slides from <paramref name="reach"/> on one side to as far on the other.</summary>
    public static SceneObject SlidingWall(float reach, float seconds)
    {
        var root = new SceneObject("SlidingWall");
        root.Add(new SeenThrough());
        // The wall starts at reach and drifts by twice that to the opposite side. With a reach of
        // 4.5 its trigger ends beyond 3 at both turns, so a floor 6 wide is then free.
        var wall = root.AddChild("Wall", new Vector3(reach, 0, 0));
        wall.Show(Panel, Surfaces.Glow);
        wall.AddSign("Warning", new Vector3(0, 2.4f, -0.4f), 240, 240).AddIcon(Icon.Skull);
        // The height of 4.4 is above the 3.8 that a jump rises.
        wall.Add(Decks.Above(new Vector2(2.9f, 0.6f), height: 4.4f));
        wall.Add(new KillPart());
        wall.Add(Platforms.Drift(new Vector3(-2 * reach, 0, 0), seconds, LoopType.BackAndForth, Ease.InOutSine));
        return root;
    }

    private static Vector3 Outward(float pitch) => Rotations.FromEuler(pitch, 0, 0).Turn(Vector3.UnitZ) * 1.1f;

    private static Mesh DrawBed(Vector2 size)
    {
        // Spikes stand about 0.9 apart, at least one each way. A bed of 7 by 0.9 gets 8 in one
        // row, and one of 7 by 2.7 gets 3 such rows.
        var counts = Vector2.Max(Vector2.Round(size / 0.9f), Vector2.One);
        var bed = new MeshBuilder()
            .Box(new(0, 0.06f, 0), new(size.X + 0.14f, 0.12f, size.Y + 0.14f), Palette.Ink)
            .Box(new(0, 0.3f, 0), new(size.X, 0.36f, size.Y), Lava);
        for (var i = 0; i < counts.X * counts.Y; i++)
        {
            // The index is split into column and row, and the half puts each spike in the middle
            // of its cell. In the bed of 8 by 3, index 9 is column 1, row 1, which gives x -2.19
            // and z 0.
            var at = (new Vector2(i % counts.X + 0.5f, (int)(i / counts.X) + 0.5f) / counts - new Vector2(0.5f)) * size;
            bed.Spike(new(at.X, 0.45f, at.Y), new(0, 0.6f, 0), 0.6f, Ember);
        }

        return bed.Build();
    }
}
