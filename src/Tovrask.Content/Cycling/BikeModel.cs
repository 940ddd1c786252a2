/*
 * Holds the bicycle's measurements and builds its pieces as separate meshes, each made at first
 * use and then kept. The frame is drawn from the ground between the wheels, the fork and handlebar
 * from Headset, and the wheel, cranks and step around their own middles, so each can be turned
 * about its origin once it is placed at the matching point. The wheel and cranks have their axis
 * along Z but the frame has its axles along X, so those two need a quarter turn about Y to fit.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;

namespace Tovrask.Content.Cycling;

/// <summary>A fat-tyred stunt bicycle, cut to the brawler's short limbs. Points are measured from the ground between its wheels.</summary>
public static class BikeModel
{
    public const float WheelRadius = 0.42f;

    private const float Tube = 0.11f;

    /// <summary>
    /// As high as the wheel's radius, so that the tyres touch the ground at Y 0.
    /// </summary>
    public static readonly Vector3 FrontAxle = new(0, WheelRadius, 0.74f);
    public static readonly Vector3 RearAxle = new(0, WheelRadius, -0.74f);
    public static readonly Vector3 Crank = new(0, 0.46f, -0.1f);
    public static readonly Vector3 Saddle = new(0, 0.84f, -0.3f);

    /// <summary>What the fork and the handlebar turn about.</summary>
    public static readonly Vector3 Headset = new(0, 0.95f, 0.45f);

    /// <summary>The right one, from the headset.</summary>
    public static readonly Vector3 Grip = new(0.44f, 0.27f, -0.13f);

    /// <summary>The right one, from the crank and along its axes. The left one is opposite.</summary>
    public static readonly Vector3 Pedal = new(0, -0.14f, 0.24f);

    /// <summary>
    /// Rings and cylinders are built about Y; this lays their axis along Z.
    /// </summary>
    private static readonly Vector3 OnItsSide = new(90, 0, 0);
    private static readonly Color Paint = Palette.Teal;
    private static readonly Color Rubber = Color.Hex(0x34305A);

    public static Mesh Frame => field ??= DrawFrame();
    public static Mesh Wheel => field ??= DrawWheel();
    public static Mesh Fork => field ??= DrawFork();
    public static Mesh Handlebar => field ??= DrawHandlebar();
    public static Mesh Cranks => field ??= DrawCranks();
    public static Mesh Step => field ??= new MeshBuilder().Box(default, new Vector3(0.22f, 0.06f, 0.22f), Palette.Gold).Build();

    private static Mesh DrawFrame()
    {
        // A point, not a tube: 70% of the way from crank to saddle, at (0, 0.726, -0.24), where
        // the top tube and the two rear stays meet.
        var seatTube = Vector3.Lerp(Crank, Saddle, 0.7f);
        var frame = new MeshBuilder()
            .Rod(Crank, Saddle, Tube, Paint)
            .Rod(Crank, Headset - Vector3.UnitY * 0.04f, Tube * 1.3f, Paint)
            .Rod(seatTube, Headset + Vector3.UnitY * 0.04f, Tube, Paint)
            .Cylinder(Headset, 0.19f, 0.22f, Paint)
            .RoundedBox(Saddle, new Vector3(0.34f, 0.12f, 0.44f), 0.06f, Palette.Navy)
            .RoundedBox(new Vector3(0, 0.93f, -0.82f), new Vector3(0.28f, 0.06f, 0.62f), 0.03f, Palette.Gold, new Vector3(6, 0, 0))
            .RoundedBox(new Vector3(0, 0.96f, -1.13f), new Vector3(0.2f, 0.12f, 0.08f), 0.03f, Palette.Red);
        // In the loop's last rod, side means up or down instead of left or right. It draws the two
        // runs of the chain, both at X 0.11, which matches the disc that DrawCranks puts at Z
        // 0.11.
        foreach (var side in (int[])[-1, 1])
        {
            // At 0.15 to each side the hub is clear of the tyre, which reaches 0.095 from the
            // middle.
            var hub = RearAxle + Vector3.UnitX * side * 0.15f;
            frame.Rod(hub, Crank + Vector3.UnitX * side * 0.05f, 0.07f, Paint)
                .Rod(hub, seatTube + Vector3.UnitX * side * 0.05f, 0.07f, Paint)
                .Rod(hub, hub + new Vector3(0, 0.5f, -0.1f), 0.04f, Palette.Mist)
                .Rod(hub, hub + Vector3.UnitX * side * 0.17f, 0.09f, Palette.Gold)
                .Rod(RearAxle + new Vector3(0.11f, side * 0.05f, 0), Crank + new Vector3(0.11f, side * 0.14f, 0), 0.03f, Palette.Ink);
        }

        return frame.Build();
    }

    private static Mesh DrawWheel()
    {
        const float Tyre = 0.19f;
        // Ring measures to the middle of its tube, so 0.84 - 0.19 plus the tyre's own 0.19 comes
        // out at 0.84, twice the radius. The pale ring overlaps the tyre's inner edge, and the
        // spokes, 0.25 long, end inside it.
        var wheel = new MeshBuilder()
            .Ring(default, 2 * WheelRadius - Tyre, Tyre, Rubber, OnItsSide)
            .Ring(default, 2 * WheelRadius - 1.8f * Tyre, 0.11f, Palette.Paper, OnItsSide)
            .Cylinder(default, 0.13f, 0.3f, Palette.Mist, OnItsSide);

        // One spoke stands out, or a fast wheel would seem to stand still.
        for (var spoke = 0; spoke < 5; spoke++)
            wheel.Rod(default, Rotations.FromEuler(0, 0, 72 * spoke).Turn(Vector3.UnitY) * 0.25f, 0.07f, spoke == 0 ? Palette.Red : Palette.Gold);

        return wheel.Build();
    }

    private static Mesh DrawFork()
    {
        // From the headset the axle lies at (0, -0.53, 0.29). The legs stand 0.14 to each side to
        // leave room for the tyre.
        var (axle, across) = (FrontAxle - Headset, Vector3.UnitX * 0.14f);
        return new MeshBuilder()
            .Rod(-across, across, Tube, Palette.Paper)
            .Rod(across, axle + across, 0.08f, Palette.Paper)
            .Rod(-across, axle - across, 0.08f, Palette.Paper)
            .RoundedBox(axle + new Vector3(0, 0.49f, 0.04f), new Vector3(0.26f, 0.05f, 0.46f), 0.025f, Palette.Gold, new Vector3(8, 0, 0))
            .Build();
    }

    private static Mesh DrawHandlebar()
    {
        // Ends 0.06 lower than the grips, so the bars rise towards the hands.
        var stem = new Vector3(0, Grip.Y - 0.06f, -0.03f);
        var bar = new MeshBuilder()
            .Rod(default, stem, 0.09f, Palette.Mist)
            .Ball(stem + new Vector3(0, -0.03f, 0.12f), new Vector3(0.24f, 0.24f, 0.2f), Palette.Red)
            .Ball(stem + new Vector3(0, -0.03f, 0.19f), new Vector3(0.18f, 0.18f, 0.1f), Palette.Cream);
        foreach (var side in (int[])[-1, 1])
        {
            var grip = Grip with { X = side * Grip.X };
            // The rubber runs from X 0.26 to 0.64, around the point given by Grip.
            var (inner, outer) = (grip - Vector3.UnitX * side * 0.18f, grip + Vector3.UnitX * side * 0.2f);
            bar.Rod(stem, inner, 0.07f, Palette.Mist).Rod(inner, outer, 0.1f, Rubber).Ball(outer, 0.13f, Palette.Gold);
        }

        return bar.Build();
    }

    /// <summary>
    /// The pedals' Z is cut from 0.24 to 0.14 here, so the arms stop 0.1 short of the Pedal point.
    /// Negating the whole vector puts the left arm opposite in height as well as in side.
    /// </summary>
    private static Mesh DrawCranks() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0, 0.11f), 0.3f, 0.03f, Palette.Mist, OnItsSide)
        .Cylinder(default, 0.12f, 0.28f, Palette.Slate, OnItsSide)
        .Rod(new Vector3(0, 0, 0.14f), Pedal with { Z = 0.14f }, 0.05f, Palette.Slate)
        .Rod(new Vector3(0, 0, -0.14f), -(Pedal with { Z = 0.14f }), 0.05f, Palette.Slate)
        .Build();
}
