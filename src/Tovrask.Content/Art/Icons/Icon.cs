/*
 * Paints the icons as sprites, each made once by a static property initialiser and then shared by
 * its readers. An initialiser hands Draw a lambda that stacks solid parts, flat patches and lines
 * on the 100 by 100 grid of Sketch; its calls run back to front, so later parts can hide the ends
 * of earlier ones. Shapes that several icons share are methods taking a Sketch, which lets Posed
 * move, scale and turn them. Initialisers run from top to bottom, so Inline must stay below the
 * icons it lists, or it would store nulls.
 */
using static Tovrask.Content.Art.Icons.Palette;
using static Tovrask.Content.Art.Icons.Sketch;

namespace Tovrask.Content.Art.Icons;

/// <summary>Every drawn icon of the game.</summary>
public static class Icon
{
    /// <summary>
    /// Fills the grid evenly around (50, 50), the point that Posed moves and scales about, so
    /// Potion can shrink it without an offset.
    /// </summary>
    private const string Bolt = "M58 6L20 56H45L38 94L80 40H54Z";
    /// <summary>
    /// Centre lines rather than filled outlines: they need Line, which gives them their width.
    /// </summary>
    private const string Letters = "M24 62L33 38L42 62M28 55H38M55 38V62H61C78 62 78 38 61 38Z";

    /// <summary>
    /// Computed on each read, like the palette, so the initialisers below can use it wherever they
    /// stand.
    /// </summary>
    private static Color White => Color.White;
    private static Color Shine => Color.White with { A = 0.75f };

    // What the player earns and spends.

    public static Sprite Power { get; } = Draw(s => s.Solid(Bolt, Orange, plump: 3).Patch("M54 20L33 49H51L47 68L66 46H47Z", Gold));

    /// <summary>
    /// The handles and the stem run on behind the cup, which is drawn after them and hides their
    /// ends.
    /// </summary>
    public static Sprite Trophy { get; } = Draw(s => s
        .Tube("M28 22H13C11 42 20 49 34 51M72 22H87C89 42 80 49 66 51", 7, Orange).Solid(Box(43, 56, 14, 24, 3), Orange)
        .Solid("M25 12H75V34C75 54 63 64 50 64S25 54 25 34Z", Gold, plump: 1).Solid(Box(28, 76, 44, 17, 5), Brown)
        .Patch(Burst(50, 36, 15, 7), Cream).Line("M41 84H59", 4, Gold));

    /// <summary>
    /// A half turn about the middle sends (x, y) to (100 - x, 100 - y), so the tip at (91, 47) has
    /// its twin at (9, 53) and the two arrows close a loop.
    /// </summary>
    public static Sprite Rebirth { get; } = Draw(s => s.Posed(50, 50, 1, 0, t => CircularArrow(t, Pink)).Posed(50, 50, 1, 180, t => CircularArrow(t, Sky)));

    /// <summary>The coins that lie about the world and buy skins.</summary>
    public static Sprite Coin { get; } = Draw(s => s
        .Solid(Circle(50, 50, 42), Gold).Patch(Circle(50, 50, 31), Orange).Patch(Burst(50, 51, 25, 12), Cream));

    /// <summary>The coins that the shop takes.</summary>
    public static Sprite ShopCoin { get; } = Draw(ShopCoinShape);

    /// <summary>
    /// A coin reaches 44 from its middle, 40 plus 4 of plump, or about 25.5 at this scale. The
    /// upright order matters: the lower two overlap by about 9 and both cover the top one. Outlines
    /// are drawn after the pose is applied, so they keep their full weight on small coins.
    /// </summary>
    public static Sprite CoinHeap { get; } = Draw(s => s.Posed(50, 32, 0.58f, 10, ShopCoinShape).Posed(29, 66, 0.58f, -14, ShopCoinShape)
        .Posed(71, 66, 0.58f, 16, ShopCoinShape));

    /// <summary>
    /// Lid, coins, then the front: the coins reach down to about y 62, and the box and its band,
    /// drawn later, hide them from y 50 on.
    /// </summary>
    public static Sprite CoinChest { get; } = Draw(s => s
        .Solid("M14 50L20 14H80L86 50Z", Brown, plump: 2).Posed(30, 44, 0.4f, -14, ShopCoinShape).Posed(70, 44, 0.4f, 16, ShopCoinShape)
        .Posed(50, 36, 0.46f, 0, ShopCoinShape).Solid(Box(10, 52, 80, 39, 7), Brown).Solid(Box(7, 50, 86, 13, 5), Gold)
        .Solid(Box(41, 54, 18, 22, 5), Gold));

    /// <summary>
    /// The liquid is a patch, so it gets no outline of its own and seems to lie inside the glass.
    /// The lip comes after the cork to cover its lowest 3 units.
    /// </summary>
    public static Sprite Potion { get; } = Draw(s => s
        .Solid("M40 18H60V36C92 50 86 94 50 94S8 50 40 36Z", Paper).Patch("M25 58Q37 51 50 58T75 58C80 78 66 88 50 88S20 78 25 58Z", Purple)
        .Solid(Box(41, 6, 18, 14, 4), Brown).Solid(Box(34, 17, 32, 10, 5), Mist).Posed(50, 72, 0.3f, 0, t => t.Patch(Bolt, White)));

    public static Sprite Egg { get; } = Draw(EggShape);

    public static Sprite ThreeEggs { get; } = Draw(s => s.Posed(27, 42, 0.6f, -16, EggShape).Posed(73, 42, 0.6f, 16, EggShape)
        .Posed(50, 62, 0.7f, 0, EggShape));

    /// <summary>
    /// Glove points up, so a quarter turn clockwise makes it punch to the right, away from the
    /// lines.
    /// </summary>
    public static Sprite FastPunch { get; } = Draw(s => s.Tube("M8 30H22M6 50H16M8 70H20", 6, White).Posed(57, 50, 0.86f, 90, t => Glove(t, Red)));

    public static Sprite Shell { get; } = Draw(s => s.Solid("M14 34L34 48L46 24L62 46L86 30C88 66 70 84 50 84S12 66 14 34Z", Cream));

    public static Sprite Speed { get; } = Draw(s => s
        .Tube("M9 36H24M7 54H20", 6, White).Solid("M34 20H58C58 42 68 48 82 52Q93 56 92 72H30Z", Sky, plump: 1)
        .Solid(Box(26, 68, 68, 15, 7), White).Line("M52 39L60 36M57 49L65 44", 4, White));

    /// <summary>
    /// The middle is at 54 because a five-pointed star reaches less far down than up: 41 above, but
    /// 41 * cos 36°, about 33, below. It spans 13 to 87, which is centred on the grid.
    /// </summary>
    public static Sprite Star { get; } = Draw(s => s.Solid(Burst(50, 54, 41, 21), Gold, plump: 4).Line("M44 36L49 25", 4, Shine));
    /// <summary>
    /// Keeps the numbers of Star, so that swapping one for the other moves no edge.
    /// </summary>
    public static Sprite StarEmpty { get; } = Draw(s => s.Solid(Burst(50, 54, 41, 21), Slate, plump: 4));

    /// <summary>
    /// Path strings can be joined with + because each helper returns a closed contour with an
    /// absolute start. The three balls then count as one part and share one gradient. A Burst of 2
    /// points has four corners, here a diamond 18 high and 12 wide.
    /// </summary>
    public static Sprite Crown { get; } = Draw(s => s
        .Solid("M20 74L12 32L34 48L50 20L66 48L88 32L80 74Z", Gold, plump: 2).Solid(Box(17, 71, 66, 16, 6), Orange)
        .Solid(Circle(12, 29, 6) + Circle(50, 17, 7) + Circle(88, 29, 6), Gold).Solid(Burst(50, 55, 9, 6, 2), Red));

    public static Sprite Heart { get; } = Draw(s => s
        .Solid("M50 88C-14 48 18 -6 50 28C82 -6 114 48 50 88Z", Red, plump: 2).Line("M21 38Q22 28 31 27", 5, Shine));

    // The menu.

    public static Sprite Gloves { get; } = Draw(s => s.Posed(50, 50, 1, 18, t => Glove(t, Red)));

    public static Sprite Trails { get; } = Draw(s => s
        .Tube("M58 28Q26 30 9 62", 11, Pink).Tube("M62 38Q32 44 17 82", 11, Purple).Tube("M68 46Q46 56 38 88", 11, Sky)
        .Posed(66, 35, 1, 14, t => t.Solid(Burst(50, 50, 26, 14), Gold, plump: 3)));

    public static Sprite Roulette { get; } = Draw(s =>
    {
        // The loop gives each colour 60 degrees, so a full wheel needs exactly six.
        Color[] sectors = [Red, White, Blue, Green, White, Purple];
        s.Solid(Circle(50, 53, 41), Gold);
        // Sector i is centred on 60 * i degrees clockwise from the top: the first runs from -30 to
        // 30, right under the pointer. The arc's radius must equal the 33 given to Polar, or its
        // ends would not fit the circle.
        for (var i = 0; i < sectors.Length; i++)
            s.Patch($"M50 53L{Polar(50, 53, 33, 60 * i - 30)}A33 33 0 0 1 {Polar(50, 53, 33, 60 * i + 30)}Z", sectors[i]);

        // Comes after the sectors, so that the hub hides the point where they meet and the
        // pointer's tip, at y 24, lies over the wheel.
        s.Solid(Circle(50, 53, 8), Gold).Solid("M42 8H58L50 24Z", White, plump: 2);
    });

    /// <summary>
    /// The awning's lower edge is four scallops, each 21 wide, from x 92 back to 8. The white
    /// patches repeat the second and the fourth from the left, so they must change along with it.
    /// </summary>
    public static Sprite Shop { get; } = Draw(s => s
        .Solid(Box(17, 40, 66, 50, 6), Cream).Solid(Box(26, 60, 19, 30, 3), Brown).Solid(Box(54, 60, 20, 17, 3), Sky)
        .Solid("M19 13H81L92 40a10.5 11 0 0 1 -21 0a10.5 11 0 0 1 -21 0a10.5 11 0 0 1 -21 0a10.5 11 0 0 1 -21 0Z", Red)
        .Patch("M35 13H50V40a10.5 11 0 0 1 -21 0Z M66 13H81L92 40a10.5 11 0 0 1 -21 0Z", White));

    public static Sprite Daily { get; } = Draw(s => s
        .Solid(Box(11, 17, 78, 74, 12), White).Solid("M11 38V29Q11 17 23 17H77Q89 17 89 29V38Z", Red)
        .Tube("M31 10V22M69 10V22", 8, Mist).Line("M33 63L45 75L68 51", 11, Green));

    /// <summary>
    /// The ribbon is last and runs from the lid's top at 31 to the box's bottom at 92, tying both
    /// together.
    /// </summary>
    public static Sprite Gift { get; } = Draw(s => s
        .Solid(Box(17, 46, 66, 46, 7), Purple).Solid("M50 32C20 38 18 6 34 8Q46 11 50 32C54 11 62 8 66 8C82 6 80 38 50 32Z", Gold)
        .Solid(Box(10, 31, 80, 21, 6), Purple).Solid(Box(42, 31, 16, 61, 2), Gold));

    public static Sprite Pets { get; } = Draw(s => s
        .Solid("M50 47C66 47 68 60 76 68C88 84 72 94 60 89Q50 85 40 89C28 94 12 84 24 68C32 60 34 47 50 47Z", Cream)
        .Solid(Oval(16, 47, 9, 12), Cream).Solid(Oval(36, 24, 10.5f, 14), Cream).Solid(Oval(64, 24, 10.5f, 14), Cream).Solid(Oval(84, 47, 9, 12), Cream)
        .Patch(Oval(50, 68, 13, 10) + Oval(36, 24, 5, 7) + Oval(64, 24, 5, 7) + Oval(16, 47, 4, 6) + Oval(84, 47, 4, 6), Pink));

    public static Sprite Home { get; } = Draw(s => s
        .Solid("M20 46L50 20L80 46V90H20Z", Cream, plump: 1).Tube("M11 49L50 14L89 49", 13, Red).Solid("M39 91V68a11 11 0 0 1 22 0V91Z", Brown));

    public static Sprite Skins { get; } = Draw(s => s
        .Solid("M36 14Q50 28 64 14L92 30L83 50L73 46V88H27V46L17 50L8 30Z", Pink, plump: 2).Patch(Burst(50, 56, 16, 8), White));

    /// <summary>
    /// Drawn upright and turned as a whole, so the coordinates inside are those of a straight tag.
    /// </summary>
    public static Sprite Tag { get; } = Draw(s => s.Posed(50, 50, 1, 40, t => t
        .Solid("M50 4L73 26V88H27V26Z", Gold, plump: 3).Patch(Circle(50, 23, 6), Ink)
        .Line("M60 46L40 76", 5, Red).Patch(Circle(40, 50, 6) + Circle(60, 72, 6), Red)));

    public static Sprite Map { get; } = Draw(s => s
        .Solid("M8 44L35 36L65 44L92 36V84L65 92L35 84L8 92Z", Green, plump: 1).Patch("M35 36L65 44V92L35 84Z", Cream)
        .Solid("M50 72C12 30 34 7 50 7S88 30 50 72Z", Red).Patch(Circle(50, 30, 9), White));

    /// <summary>
    /// Four crossing strokes make eight teeth. The gaps between them begin 9 / sin 22.5°, about
    /// 23.5, from the middle, so the patch of radius 29 fills their bottoms and hides the shading
    /// at the crossing.
    /// </summary>
    public static Sprite Settings { get; } = Draw(s => s
        .Tube("M50 16V84M16 50H84M26 26L74 74M74 26L26 74", 18, Mist).Patch(Circle(50, 50, 29), Mist).Solid(Circle(50, 50, 12), Navy));

    public static Sprite AutoAttackOn { get; } = Draw(s => s.Solid(Burst(50, 50, 46, 33, 10), Gold).Posed(50, 51, 0.72f, 18, t => Glove(t, Red)));
    public static Sprite AutoAttackOff { get; } = Draw(s => s.Posed(50, 51, 0.86f, 18, t => Glove(t, Slate)));

    // Signs and controls.

    public static Sprite Close { get; } = Draw(s => s.Tube("M24 24L76 76M76 24L24 76", 22, White));
    public static Sprite Plus { get; } = Draw(s => s.Tube("M50 18V82M18 50H82", 22, White));
    public static Sprite Check { get; } = Draw(s => s.Tube("M17 54L40 76L83 26", 21, Green));
    /// <summary>
    /// Plump adds 7 on every side and rounds the corners: the triangle from x 28 to 82 ends up from
    /// 21 to 89.
    /// </summary>
    public static Sprite Play { get; } = Draw(s => s.Solid("M28 17L82 50L28 83Z", White, plump: 7));
    public static Sprite Skip { get; } = Draw(s => s.Solid("M15 25L48 50L15 75Z", White, plump: 5).Solid("M52 25L85 50L52 75Z", White, plump: 5));
    public static Sprite Retry { get; } = Draw(s => s.Tube("M80 58A31 31 0 1 1 68 26", 16, White).Solid("M84 12L88 42L58 38Z", White, plump: 3));
    /// <summary>
    /// Chevron points right when unturned and turns clockwise, so down is 90, left 180 and up 270.
    /// </summary>
    public static Sprite ArrowRight { get; } = Draw(s => Chevron(s, 0));
    public static Sprite ArrowDown { get; } = Draw(s => Chevron(s, 90));
    public static Sprite ArrowLeft { get; } = Draw(s => Chevron(s, 180));
    public static Sprite ArrowUp { get; } = Draw(s => Chevron(s, 270));
    public static Sprite Pointer { get; } = Draw(s => s.Solid("M38 10H62V48H84L50 90L16 48H38Z", Gold, plump: 3));
    public static Sprite Jump { get; } = Draw(s => s.Solid("M50 10L82 46H62V68H38V46H18Z", White, plump: 3).Tube("M30 87H70", 10, Sky));
    public static Sprite Alert { get; } = Draw(s => s.Solid(Circle(50, 50, 42), Red).Line("M50 27V53", 14, White).Patch(Circle(50, 72, 8), White));
    public static Sprite Info { get; } = Draw(s => s.Solid(Circle(50, 50, 42), Blue).Line("M50 48V72", 14, White).Patch(Circle(50, 28, 8), White));

    public static Sprite Lock { get; } = Draw(s => s
        .Tube("M32 48V31a18 18 0 0 1 36 0V48", 11, Mist).Solid(Box(16, 43, 68, 49, 12), Gold).Patch(Circle(50, 62, 8), Ink).Line("M50 64V77", 7, Ink));

    public static Sprite Timer { get; } = Draw(s => s
        .Tube("M41 10H59M50 10V22", 9, Red).Solid(Circle(50, 57, 36), Blue).Patch(Circle(50, 56, 26), White).Line("M50 39V57L62 64", 6, Ink));

    public static Sprite Video { get; } = Draw(s => s
        .Solid(Box(12, 18, 76, 70, 10), White).Solid(Box(9, 14, 82, 20, 6), Purple).Patch("M24 14H36L28 34H16Z M50 14H62L54 34H42Z M76 14H86L79 34H68Z", White)
        .Solid("M41 48L63 60L41 72Z", Purple, plump: 2));

    /// <summary>
    /// The slash ends about 35 from the middle, just past the white disc's 33, so it joins the red
    /// ring.
    /// </summary>
    public static Sprite NoAds { get; } = Draw(s => s
        .Solid(Circle(50, 50, 43), Red).Patch(Circle(50, 50, 33), White).Line(Letters, 6.5f, Ink).Line("M25 75L75 25", 7, Red));

    public static Sprite WifiOff { get; } = Draw(s => s
        .Tube("M11 36Q50 2 89 36", 12, Sky).Tube("M27 56Q50 35 73 56", 12, Sky).Solid(Circle(50, 77, 11), Sky).Tube("M22 86L80 14", 9, Red));

    public static Sprite Loading { get; } = Draw(s =>
    {
        // Seven discs at steps of 48 degrees end at 288, which leaves a wider gap before the
        // first. Radius grows from 4 to 10 and colour goes from Sky to White; 6f keeps the
        // division from rounding down to 0. Posed runs its lambda at once, so capturing i is
        // harmless.
        for (var i = 0; i < 7; i++)
            s.Posed(50, 50, 1, 48 * i, t => t.Solid(Circle(50, 16, 4 + i), Color.Lerp(Sky, White, i / 6f)));
    });

    // Things.

    public static Sprite Brick { get; } = Draw(s => s.Solid(Box(10, 25, 80, 50, 7), Orange));

    public static Sprite Keycard { get; } = Draw(s => s.Posed(50, 50, 1, -14, t => t
        .Solid(Box(10, 23, 80, 54, 9), Blue).Patch(Box(10, 33, 80, 11, 0), Ink).Patch(Box(19, 52, 20, 15, 4), Gold).Line("M49 55H78M49 65H67", 4, White)));

    /// <summary>
    /// The bone's control points go down to y 106, off the grid, but the turn brings them back:
    /// (62, 106) lands near (21, 100).
    /// </summary>
    public static Sprite Meat { get; } = Draw(s => s.Posed(50, 50, 1, 42, t => t
        .Solid("M45 56H55V82C72 84 62 106 50 96C38 106 28 84 45 82Z", White)
        .Solid("M50 2C88 2 82 48 60 66H40C18 48 12 2 50 2Z", Color.Hex(0xDB6238)).Line("M34 30Q34 16 46 14", 5, Shine)));

    public static Sprite Flag { get; } = Draw(s => s
        .Solid("M26 16Q42 6 56 16T88 16V54Q72 64 56 54T26 54Z", Green).Tube("M22 12V89", 9, Cream).Patch(Burst(57, 35, 12, 6), White));

    public static Sprite Skull { get; } = Draw(s => s
        .Solid("M50 9C96 9 98 64 73 70V84Q73 91 66 91H34Q27 91 27 84V70C2 64 4 9 50 9Z", White)
        .Patch(Oval(34, 47, 10, 11) + Oval(66, 47, 10, 11) + "M50 58L56 69H44Z", Ink).Line("M42 80V90M58 80V90", 3.5f, Ink));

    public static Sprite Trash { get; } = Draw(s => s
        .Solid("M23 32H77L71 90H29Z", Mist, plump: 2).Tube("M39 22V11H61V22", 6, Mist).Solid(Box(14, 21, 72, 14, 6), White)
        .Line("M38 47L39 78M50 47V78M62 47L61 78", 5, Slate));

    public static Sprite Craft { get; } = Draw(s => s.Posed(48, 52, 1, 38, t => t.Tube("M50 30V94", 14, Brown).Solid(Box(20, 8, 60, 30, 8), Mist)));

    public static Sprite Coffee { get; } = Draw(s => s
        .Tube("M70 48C96 44 94 76 66 74", 8, White).Solid("M14 38H74V64Q74 91 44 91T14 64Z", White).Solid(Oval(44, 39, 30, 8), Brown)
        .Tube("M34 22Q28 15 35 8M54 22Q48 15 55 8", 5, Mist).Patch("M44 79C22 66 34 50 44 60C54 50 66 66 44 79Z", Red));

    public static Sprite Chat { get; } = Draw(s => s
        .Solid("M26 14H74Q91 14 91 31V56Q91 73 74 73H48L26 91V73Q9 73 9 56V31Q9 14 26 14Z", Sky)
        .Patch(Circle(30, 43, 7) + Circle(50, 43, 7) + Circle(70, 43, 7), White));

    /// <summary>
    /// Tube strokes a closed circle into a ring, so a wheel is hollow, from radius 13 to 19.
    /// </summary>
    public static Sprite Bicycle { get; } = Draw(s => s
        .Tube(Circle(24, 66, 16) + Circle(76, 66, 16), 6, Mist).Tube("M24 66L38 42H67L48 66ZM48 66L35 32M76 66L64 26", 5.5f, Red)
        .Tube("M28 30H42M58 24H72", 6, Gold));

    /// <summary>The pictures that a label can show between its letters, by the name in its sprite tag.</summary>
    public static IReadOnlyDictionary<string, Sprite> Inline { get; } = new Dictionary<string, Sprite>
    {
        ["Power"] = Power,
        ["Trophy"] = Trophy,
        ["Reberth"] = Rebirth,
        ["Coin"] = Coin,
        ["FFFE"] = ShopCoin,
        ["Video"] = Video,
        ["Timer"] = Timer,
        ["Speed"] = Speed,
    };

    /// <summary>
    /// The compiler passes the name of the property being initialised, so renaming an icon's
    /// property renames its sprite too.
    /// </summary>
    private static Sprite Draw(Action<Sketch> draw, [System.Runtime.CompilerServices.CallerMemberName] string name = "") => Sketch.Icon(name, draw);

    /// <summary>
    /// Upright and roughly centred, so that callers can turn it in place. The thumb is a solid of
    /// its own, which outlines it against the fist.
    /// </summary>
    private static void Glove(Sketch sketch, Color color) => sketch
        .Solid("M34 72C16 52 18 8 54 8C92 8 90 54 72 72Z", color).Solid("M40 70C18 70 6 48 17 39C27 32 40 44 42 56Z", color)
        .Solid(Box(31, 68, 44, 23, 7), White).Line("M52 19Q68 19 72 32", 5, Shine).Line("M44 79H62", 5, color);

    private static void EggShape(Sketch sketch) => sketch
        .Solid("M50 7C70 7 84 38 84 60S68 93 50 93S16 82 16 60S30 7 50 7Z", Cream)
        .Patch(Circle(60, 32, 8) + Circle(35, 66, 10), Green).Patch(Circle(65, 64, 7) + Circle(36, 40, 5), Teal);

    /// <summary>
    /// Equal radii turn Burst's star into a regular polygon: 4 points give eight corners, an
    /// octagon.
    /// </summary>
    private static void ShopCoinShape(Sketch sketch) => sketch
        .Solid(Burst(50, 50, 40, 40, 4), Teal, plump: 4).Patch(Burst(50, 50, 32, 32, 4), Color.Hex(0x0E8F9E))
        .Patch("M38 33H62L73 46L50 73L27 46Z", Color.Hex(0xBFFFF6)).Patch("M41 46H59L50 73Z M38 33L41 46H27Z", White);

    /// <summary>
    /// One half of the loop in Rebirth, which adds the other by a half turn.
    /// </summary>
    private static void CircularArrow(Sketch sketch, Color color) =>
        sketch.Solid("M10 44C14 6 60 -2 79 22L88 14L91 47L58 43L66 35C54 20 31 25 27 44Z", color, plump: 1);

    private static void Chevron(Sketch sketch, float degrees) => sketch.Posed(50, 50, 1, degrees, t => t.Tube("M36 19L68 50L36 81", 22, White));
}
