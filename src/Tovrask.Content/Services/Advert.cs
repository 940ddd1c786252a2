using System.Globalization;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Models;
using Tovrask.Content.Pets;
using Tovrask.Content.Zones;

namespace Tovrask.Content.Services;

/// <summary>What an ad shows: three of the game's own pets or gloves, the finest last.</summary>
public sealed record Advert(string Headline, string Hint, Color Color, Advert.Ware[] Wares)
{
    private const int WareCount = 3;

    /// <summary>Pets and gloves take turns, and each kind goes round its whole collection.</summary>
    public static Advert Numbered(int number) => number % 2 == 0 ? OfPets(number / 2) : OfGloves(number / 2);

    private static Advert OfPets(int turn)
    {
        var zone = turn % ZoneTable.Zones.ZoneConfigs.Count + 1;
        return new Advert("Hatch a new friend!", $"Find the egg in zone {zone}", Palette.Blue,
        [
            .. PetTable.OfZone(zone).TakeLast(WareCount).Select(pet => new Ware(
                pet.PetName, pet.PetIcon, string.Create(CultureInfo.InvariantCulture, $"x{pet.PetSkill.PowerModificator:0.##} <sprite name=\"Power\">"))),
        ]);
    }

    private static Advert OfGloves(int turn) => new("Punch faster!", "Try on a new pair of gloves", Palette.Purple,
    [
        .. GloveLooks.All.Skip(1 + turn * WareCount % (GloveLooks.All.Count - 1)).Take(WareCount).Select(pair => new Ware(pair.Name, pair.Icon)),
    ]);

    public sealed record Ware(string Name, Sprite Picture, string? Boast = null);
}
