/*
 * Holds the look of every zone as a table and hands out entries by zone number. `LevelZone.Theme`
 * looks a zone up here, after which the landscape and the sky can draw on its colours, climate and
 * props. Landmarks and litter are stored as functions calling into `Props`, so filling the table
 * builds no meshes; they are built when the function is called, and built again on every further
 * call. The three helpers at the end turn a pair of sky colours into a `Climate`.
 */
using static Tovrask.Content.Levels.Props;
using static Tovrask.Engine.Graphics.Color;

namespace Tovrask.Content.Levels;

/// <summary>
/// The static usings let entries call `Props` methods and `Color` members by bare name, so
/// `Volcano(...)` inside an entry is the mesh method while "Volcano" is only the zone's name. That
/// name also labels the wall material. Colours given to `Hex` are written as 0xRRGGBB, and the
/// climate helpers take the same plain integers and convert them themselves.
/// </summary>
public static class Themes
{
    /// <summary>
    /// Position decides the zone: entry 0 is zone 1, entries 0 to 4 make up level 1, 5 to 9 level 2
    /// and 10 to 14 level 3. Moving an entry moves its look to another zone, and inserting one
    /// shifts all that follow. Three levels of five zones need all 15 entries; a number outside 1
    /// to 15 makes the lookup throw. Entries are shared instances, so a wall texture is painted on
    /// first use and then kept with its theme.
    /// </summary>
    private static readonly Theme[] ByZone =
    [
        new()
        {
            // Takes the sky from the defaults of `Climate`, so changing those defaults changes
            // this zone, and with it the sky that level 1 opens with. Code that picks from the
            // prop arrays has to go by their length, since it varies: there are four landmarks
            // here but three in "Volcano", and two to four kinds of litter. Listing one method
            // several times with different colours is how an entry gets variety from few shapes.
            Name = "Meadow", Ground = Hex(0x74D24A), Path = Hex(0xF4DC9A), Cliff = Hex(0xC08A55), Accent = Hex(0xFFFFFF),
            WallColor = Hex(0xE8683C), WallPattern = WallPattern.Bricks, Climate = new Climate(),
            Landmarks = () => [Tree(Hex(0x3FB548)), Tree(Hex(0x8AD63C)), Tree(Hex(0xFFA6C9)), Pine(Hex(0x2E9E57))],
            Litter = () => [Flower(Hex(0xFF5D73)), Flower(Hex(0xFFE14D)), Flower(White), Rock(Hex(0x4DBE45))],
        },
        new()
        {
            Name = "Desert", Ground = Hex(0xF7CE72), Path = Hex(0xE39B55), Cliff = Hex(0xD9773F), Accent = Hex(0x2FC4C0),
            WallColor = Hex(0xE9B65E), WallPattern = WallPattern.Blocks, Climate = Day(0x3FA9F5, 0xFFEBC4),
            Landmarks = () => [Cactus(Hex(0x49B85C)), Cactus(Hex(0x2F9E6B)), Pyramid(Hex(0xF2B955)), Boulders(Hex(0xC96A3B))],
            Litter = () => [Rock(Hex(0xD98C4E)), Tuft(Hex(0x9DB84A))],
        },
        new()
        {
            Name = "Glacier", Ground = Hex(0xEDF7FF), Path = Hex(0x9ADCF7), Cliff = Hex(0x7DB9EA), Accent = Hex(0xFF6B6B),
            WallColor = Hex(0x6FD0F7), WallPattern = WallPattern.Facets, Climate = Day(0x6FB2F2, 0xE8F6FF),
            Landmarks = () => [Pine(Hex(0x3E9C8A), White), Pine(Hex(0x2F8477), White), Snowman(), Crystals(Hex(0xA5E6FF))],
            Litter = () => [Rock(White), Shard(Hex(0x9FE2FF))],
        },
        new()
        {
            Name = "Jungle", Ground = Hex(0x35AE5B), Path = Hex(0xC9A568), Cliff = Hex(0x77876A), Accent = Hex(0xFFC933),
            WallColor = Hex(0x7FA577), WallPattern = WallPattern.Cobbles, Climate = Day(0x2FB6C9, 0xD8F7CF),
            Landmarks = () => [Palm(Hex(0x1E9E4A)), Tree(Hex(0x178A4C)), Palm(Hex(0x63C93A)), Totem(Hex(0xC9853E), Hex(0xFF5A4D))],
            Litter = () => [Tuft(Hex(0x86DB45)), Flower(Hex(0xFF4FA0)), Tuft(Hex(0x148447))],
        },
        new()
        {
            Name = "Beach", Ground = Hex(0xFFE9AE), Path = Hex(0x55D6E8), Cliff = Hex(0xF0B98A), Accent = Hex(0xFF6F61),
            WallColor = Hex(0xC98D4F), WallPattern = WallPattern.Planks, Climate = Day(0x1FA8FF, 0xC9F7FF),
            Landmarks = () => [Palm(Hex(0x3FC457)), Parasol(Hex(0xFF5D5D)), Palm(Hex(0x74D143)), Parasol(Hex(0x3D9BFF))],
            Litter = () => [Rock(Hex(0xFFB3B8)), Orb(Hex(0xFF7A45)), Tuft(Hex(0x7CCB5A))],
        },
        new()
        {
            Name = "Volcano", Ground = Hex(0x5D4A58), Path = Hex(0xFF8A2B), Cliff = Hex(0x47343F), Accent = Hex(0xFFD23F),
            WallColor = Hex(0xC23B2E), WallPattern = WallPattern.Cobbles, Climate = Dusk(0x7A2B52, 0xFFA25E),
            Landmarks = () => [Volcano(Hex(0x6B4B4F), Hex(0xFF7A1F)), DeadTree(Hex(0x33262E)), Crystals(Hex(0xFF6A2B))],
            Litter = () => [Rock(Hex(0x3A2C36)), Shard(Hex(0xFFB02E))],
        },
        new()
        {
            Name = "Candyland", Ground = Hex(0xFFAED6), Path = Hex(0xFFF4DE), Cliff = Hex(0x9C5B3C), Accent = Hex(0x5FE0C8),
            WallColor = Hex(0xFF5C8D), WallPattern = WallPattern.Stripes, Climate = Day(0x9E8CFF, 0xFFE3F3),
            Landmarks = () => [Lollipop(Hex(0xFF4D6D)), Lollipop(Hex(0x4DC3FF)), IceCream(Hex(0x9FF0C8)), IceCream(Hex(0xFFF08A))],
            Litter = () => [Orb(Hex(0xFFE14D)), Orb(Hex(0x62D0FF)), Orb(Hex(0xB47CFF))],
        },
        new()
        {
            Name = "Swamp", Ground = Hex(0x6E9A4A), Path = Hex(0xA58458), Cliff = Hex(0x55603F), Accent = Hex(0xC97BFF),
            WallColor = Hex(0x86693D), WallPattern = WallPattern.Planks, Climate = Dusk(0x3F8A80, 0xCBE6A0),
            Landmarks = () => [Mushroom(Hex(0xB45CF0)), Mushroom(Hex(0xF0544F)), DeadTree(Hex(0x5A4632)), Tree(Hex(0x4B7A3A))],
            Litter = () => [Tuft(Hex(0xB4CF5A)), Rock(Hex(0x47704A))],
        },
        new()
        {
            Name = "Crystal Cave", Ground = Hex(0x6B5BC4), Path = Hex(0xB9A8FF), Cliff = Hex(0x43388A), Accent = Hex(0x5CF2FF),
            WallColor = Hex(0xC75CF5), WallPattern = WallPattern.Facets, Climate = Dusk(0x241A5E, 0x8E6FE0),
            Landmarks = () => [Crystals(Hex(0x5CF2FF)), Crystals(Hex(0xFF7BE5)), Mushroom(Hex(0x4FD8FF)), Boulders(Hex(0x5646A8))],
            Litter = () => [Shard(Hex(0x7DFFC9)), Shard(Hex(0xFF9BEF))],
        },
        new()
        {
            Name = "Autumn Woods", Ground = Hex(0xDDAE45), Path = Hex(0xB5713F), Cliff = Hex(0x8F5B3A), Accent = Hex(0xFFF1D0),
            WallColor = Hex(0xA8493A), WallPattern = WallPattern.Bricks, Climate = Day(0x62A8E0, 0xFFE2B5),
            Landmarks = () => [Tree(Hex(0xF2682C)), Tree(Hex(0xD93B30)), Tree(Hex(0xFFC233)), Mushroom(Hex(0xC9603A))],
            Litter = () => [Pumpkin(), Tuft(Hex(0xC7772B))],
        },
        new()
        {
            Name = "Factory", Ground = Hex(0x7F9BB5), Path = Hex(0xFFCE3D), Cliff = Hex(0x52688A), Accent = Hex(0xFF7A2F),
            WallColor = Hex(0x5FA3C7), WallPattern = WallPattern.Panels, Climate = Day(0x4F93D1, 0xF3E3C8),
            Landmarks = () => [Chimney(Hex(0xE8503F)), Gear(Hex(0xFFB52E)), Gear(Hex(0x4FD0C4)), Crates(Hex(0xE58F3C))],
            Litter = () => [Barrel(Hex(0x3D8BFF)), Barrel(Hex(0xF0503F))],
        },
        new()
        {
            Name = "Haunted Hill", Ground = Hex(0x4F7A78), Path = Hex(0x9C8FC4), Cliff = Hex(0x463C66), Accent = Hex(0xA6FF5C),
            WallColor = Hex(0x7A68AD), WallPattern = WallPattern.Blocks, Climate = Dusk(0x1F1747, 0x7F69B8),
            Landmarks = () => [DeadTree(Hex(0x30263F)), Ghost(), Pine(Hex(0x2D4F5C)), DeadTree(Hex(0x4A3557))],
            Litter = () => [Pumpkin(), Tombstone(Hex(0xB5B8D1))],
        },
        new()
        {
            Name = "Cloud Kingdom", Ground = Hex(0xF7F4FF), Path = Hex(0xFFDF7A), Cliff = Hex(0xC9D6FF), Accent = Hex(0xFF9ED2),
            WallColor = Hex(0xFFC93D), WallPattern = WallPattern.Bricks, Climate = Day(0x58B4FF, 0xFFEFF8),
            Landmarks = () => [Rainbow(), Column(White, Hex(0xFFCF4D)), Tree(Hex(0xFFD1EA)), Boulders(White)],
            Litter = () => [Rock(White), Flower(Hex(0x8FD3FF))],
        },
        new()
        {
            Name = "The Moon", Ground = Hex(0xBFC4E0), Path = Hex(0x7C86BF), Cliff = Hex(0x7F84AD), Accent = Hex(0xFF5D5D),
            WallColor = Hex(0xE6EAF7), WallPattern = WallPattern.Panels, Climate = Night(0x0B1038, 0x3D4A94),
            Landmarks = () => [Rocket(Hex(0xFF5252)), Boulders(Hex(0x9AA0C7)), Planet(Hex(0x4FB4FF), White), Boulders(Hex(0xD5D9F0))],
            Litter = () => [Rock(Hex(0x8F95BF)), Shard(Hex(0x8CF5E0))],
        },
        new()
        {
            Name = "Deep Space", Ground = Hex(0x3B3391), Path = Hex(0x2FD8E8), Cliff = Hex(0x271F66), Accent = Hex(0xFF5CE1),
            WallColor = Hex(0x6A45E0), WallPattern = WallPattern.Stars, Climate = Night(0x0C0630, 0x6B2FA0),
            Landmarks = () => [Planet(Hex(0xFFA63D), Hex(0xFFE9A8)), Planet(Hex(0xFF6BD6), Hex(0x7DF3FF)), Rocket(Hex(0x39D98A)), Crystals(Hex(0x8C7BFF))],
            Litter = () => [Shard(Hex(0xFFE14D)), Orb(Hex(0x5CF2FF))],
        },
    ];

    /// <summary>Zones are numbered from 1, across all levels.</summary>
    public static Theme OfZone(int zone) => ByZone[zone - 1];

    /// <summary>
    /// Sets just the two sky colours, zenith first and horizon second, and leaves everything else,
    /// clouds included, at the defaults of `Climate`. The other two helpers start from this result,
    /// so a setting added here reaches them too.
    /// </summary>
    private static Climate Day(int zenith, int horizon) => new() { Zenith = Hex(zenith), Horizon = Hex(horizon) };

    /// <summary>
    /// Tints the clouds with a lighter shade of the horizon so that they blend into a dark or murky
    /// sky where the default clouds could stand out. For "Volcano", the orange horizon 0xFFA25E
    /// gives pale orange clouds.
    /// </summary>
    private static Climate Dusk(int zenith, int horizon) => Day(zenith, horizon) with { Clouds = Hex(horizon).Lighter(0.25f) };

    /// <summary>
    /// Takes the clouds from the horizon as well, but without lightening them and with 0.5 as the
    /// second argument to `Hex`. The two space zones, 14 and 15, use it.
    /// </summary>
    private static Climate Night(int zenith, int horizon) => Day(zenith, horizon) with { Clouds = Hex(horizon, 0.5f) };
}
