/*
 * Turns the "Skins" table into the skin collection and the rarity config that the rest of the game
 * reads. Both are built on first use from Rows, which loads the table once, and are kept from then
 * on. Check runs during loading and guards the later steps: ToSkin looks up outfits by name
 * without a test of its own.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Art.Portraits;
using Tovrask.Content.Models.Brawlers;
using Tovrask.Content.Tables;
using Tovrask.Progression.Skins;

namespace Tovrask.Content.Skins;

/// <summary>The skins and their prices. A skin wears the outfit of its name.</summary>
[ReadsTable("Skins", typeof(Sheet))]
public static class SkinTable
{
    private static readonly Sitting Small = new(192, Yaw: 20, Pitch: 6);
    private static readonly Sitting Large = new(384, Yaw: 24, Pitch: 8);

    private static Sheet Rows => field ??= Table.Load<Sheet>("Skins", Check);

    public static CharacterSkinDataCollection Collection => field ??= new() { Skins = [.. Rows.Skins.Select(ToSkin)] };

    public static CharacterSkinRarityConfig Rarities => field ??= new()
    {
        Rarities = [.. Rows.Rarities.Select(row =>
            new CharacterSkinRarity(row.Rarity, row.Price, Frames.Card(row.Color), Frames.Card(row.Color)))],
    };

    /// <summary>
    /// Prefab is a delegate, so each call builds a new figure. The two icons show the same posing
    /// brawler and differ only in their Sitting.
    /// </summary>
    private static CharacterSkinData ToSkin(SkinRow row)
    {
        var outfit = Outfits.ByName[row.Name];
        return new CharacterSkinData
        {
            Name = row.Name,
            Rarity = row.Rarity,
            OpenedByDefault = row.OpenedByDefault,
            Prefab = () => Brawler.Build(outfit),
            SmallIcon = Portrait.Of(row.Name, () => Brawler.BuildPosing(outfit), Small),
            LargeIcon = Portrait.Of(row.Name, () => Brawler.BuildPosing(outfit), Large),
        };
    }

    /// <summary>
    /// Returns the first problem found as a message, or null for a good sheet. A price of zero
    /// passes.
    /// </summary>
    private static string? Check(Sheet sheet)
    {
        if (sheet.Rarities.FirstOrDefault(row => row.Price < 0) is { } rarity)
            return $"{rarity.Rarity} has a negative price.";

        foreach (var skin in sheet.Skins)
        {
            // The count includes the skin itself, so anything above 1 means a second row with that
            // name.
            if (!Outfits.ByName.ContainsKey(skin.Name) || sheet.Skins.Count(other => other.Name == skin.Name) > 1)
                return $"{skin.Name} has no outfit, or is listed twice.";
            // All is also true for an empty list, so a sheet with skins but no rarities is refused
            // here.
            if (sheet.Rarities.All(row => row.Rarity != skin.Rarity))
                return $"The rarity of {skin.Name} has no row.";
        }

        // An empty skin list fails here too, since Any finds nothing in it.
        return sheet.Skins.Any(skin => skin.OpenedByDefault) ? null : "No skin is owned from the start.";
    }

    private sealed record Sheet(RarityRow[] Rarities, SkinRow[] Skins);

    private sealed record RarityRow(SkinRarity Rarity, int Price, Color Color);

    private sealed record SkinRow(string Name, SkinRarity Rarity, bool OpenedByDefault = false);
}
