/*
 * Defines the gloves as functions that build a right glove in an upright pose, starting from a
 * shared mitt and adding trimmings. GloveLook uses the function twice: the icon pictures the
 * upright pose, while Right turns it to fit the hanging arm and Left mirrors Right.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Portraits;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Models;

/// <summary>A pair of gloves. Each mesh is centred on the fist, which it encloses, with the knuckles towards -Y.</summary>
public sealed class GloveLook
{
    /// <summary>
    /// Called anew for the icon and for Right, so it must return a fresh builder every time.
    /// </summary>
    private readonly Func<MeshBuilder> _upright;

    /// <param name="upright">The right glove as it is pictured: knuckles up, thumb at +X, back of the hand towards +Z.</param>
    internal GloveLook(string name, Func<MeshBuilder> upright)
    {
        (Name, _upright) = (name, upright);
        // Uses the upright pose, not Right, which would be pictured with its knuckles down.
        Icon = Portrait.Of(name, () => upright().Build(), new Sitting(Yaw: -16));
    }

    public string Name { get; }
    public Sprite Icon { get; }
    /// <summary>
    /// The half turn about Z brings the knuckles from +Y to -Y; the quarter turn about Y swings the
    /// thumb from the X axis to the Z axis. Built on first use and kept.
    /// </summary>
    public Mesh Right => field ??= new MeshBuilder().Add(_upright().Build(), default, Vector3.One, Color.White, new(0, 90, 180)).Build();
    public Mesh Left => field ??= Right.Mirrored();
}

/// <summary>The gloves, from the plainest to the most splendid.</summary>
public static class GloveLooks
{
    /// <summary>
    /// Spans y from -0.21 to 0.29, which leaves room around a fist 0.32 tall.
    /// </summary>
    private static readonly Blob Mitt = new(new(0, 0.04f, 0), new(0.48f, 0.5f, 0.46f), 2.7f);
    /// <summary>
    /// The mitt's surface is at z = 0.23, so signs placed here stand 0.005 clear of it. Candy
    /// scales this by 1.06 to clear its painted bands as well.
    /// </summary>
    private static readonly Vector3 Back = new(0, 0.04f, 0.235f);
    /// <summary>
    /// X positions only; each glove picks its own height. Frost shortens the outer crystals to 0.36
    /// - 0.07 = 0.29.
    /// </summary>
    private static readonly float[] Knuckles = [-0.14f, 0, 0.14f];

    /// <summary>
    /// Must stay below the three fields above, which the functions read.
    /// </summary>
    public static IReadOnlyList<GloveLook> All { get; } =
    [
        new("Rookie", () => Glove(Red, Snow)),
        new("Champ", () => Glove(Blue, Gold).Cutout(Cutouts.Star, Back, 0.28f, Snow)),
        new("Cactus", () => Glove(Green, Wood).Cutout(Cutouts.Cog, Back, 0.22f, Blush).Bead(Back, 0.09f, Lemon)
            .Around(Mitt.Center, 7, thorn => thorn.Spike(new(0, 0.14f, 0.16f), new(0, 0.12f, 0.12f), 0.06f, Ivory))),
        new("Candy", () => Glove(Blush, Aqua).Each([-35, 0, 35], (mitt, at) => mitt.Add(Mitt.Band(at, at + 15, Snow)))
            .Cutout(Cutouts.Heart, Back * 1.06f, 0.26f, Red).Bead(Mitt.Top, 0.14f, Red)),
        new("Iron", () => Glove(Steel, Slate).Cutout(Cutouts.Cog, Back, 0.26f, Slate).Bead(Back, 0.1f, Orange)
            .Each(Knuckles, (mitt, x) => mitt.Spike(new(x, 0.23f, 0), new(x * 0.3f, 0.2f, 0), 0.16f, Slate))),
        new("Frost", () => Glove(Color.Hex(0x7FD4FF), Snow).Cutout(Cutouts.Sparkle, Back, 0.34f, Snow)
            .Cutout(Cutouts.Sparkle, Back, 0.24f, Snow, new(0, 0, 45))
            .Each(Knuckles, (mitt, x) => mitt.Gem(new(x, 0.14f, 0), new(x * 0.9f, 0.36f - MathF.Abs(x) * 0.5f, 0), 0.17f, Aqua.Lighter(0.5f)))),
        new("Magma", () => Glove(Slate, Orange).Cutout(Cutouts.Flame, Back with { Y = -0.1f }, 0.3f, Gold)
            .Around(Mitt.Center, 5, fire => fire.Cutout(Cutouts.Flame, new(0, 0.12f, 0.12f), 0.34f, Orange, new(14, 0, 0)))),
        new("Thunder", () => Glove(Gold, Blue).Cutout(Cutouts.Bolt, Back, 0.36f, Blue).Hoop(new(0, -0.14f, 0), 0.5f, 0.05f, Aqua)
            .Pair(side => side.Cutout(Cutouts.Bolt, new(0.26f, 0.3f, 0), 0.38f, Aqua, new(0, 0, -20)))),
        new("Galaxy", () => Glove(Violet, Ink).Cutout(Cutouts.Star, Back, 0.24f, Lemon).Ring(Mitt.Center, 0.72f, 0.05f, Aqua, new(14, 0, 22))
            .Bead(new(0.33f, 0.18f, 0.04f), 0.14f, Orange).Cutout(Cutouts.Sparkle, new(-0.24f, 0.32f, 0.06f), 0.22f, Lemon)
            .Each(Knuckles, (mitt, x) => mitt.Gem(new(x, 0.2f, 0), new(x * 0.3f, 0.18f, 0), 0.12f, Blush))),
        new("Royal", () => Glove(Gold, Red).Gem(Back with { Y = -0.1f }, new(0, 0.28f, 0), 0.22f, Aqua)
            .Add(Regalia.Crown, new(0, 0.24f, 0), new(0.36f), Snow)
            .Pair(side => side.Cutout(Cutouts.Wing, new(0.17f, -0.1f, -0.1f), 0.38f, Snow))),
    ];

    /// <summary>
    /// The cuff reaches up to y = -0.16, past the mitt's lower end at -0.21, so no gap shows. Three
    /// dark seams mark off four fingers.
    /// </summary>
    private static MeshBuilder Glove(Color leather, Color cuff) => new MeshBuilder()
        .Add(Mitt.Solid(leather, 12, 8))
        .Bead(new(0.25f, -0.03f, 0), new Vector3(0.2f, 0.3f, 0.22f), leather.Darker(0.08f), new(0, 0, -28))
        .Add(Shapes.Tube(10, 0.5f, 0.46f), new(0, -0.24f, 0), new(0.37f, 0.16f, 0.37f), cuff)
        .Each([-24, 0, 24], (mitt, yaw) => mitt.Add(Mitt.Patch(yaw, 38, 3.5f, 26, leather.Darker(0.35f), 2)));
}
