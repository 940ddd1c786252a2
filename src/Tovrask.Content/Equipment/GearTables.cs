/*
 * Turns table rows into the gear and rank configs that the game reads. Rows are checked first and
 * converted after, so the converters can rely on a look being there. A row's place in its table
 * becomes its number, which means that inserting or moving a row renumbers those after it.
 */
using Tovrask.Content.Models;
using Tovrask.Content.Tables;
using Tovrask.Gameplay.Attacking;
using Tovrask.Progression.Gloves;
using Tovrask.Progression.Rebirth;
using Tovrask.Progression.Trails;

namespace Tovrask.Content.Equipment;

/// <summary>The gloves, trails and rebirth ranks, from their tables. A glove or trail finds its look by its name.</summary>
[ReadsTable("Gloves", typeof(List<GearRow>))]
[ReadsTable("Trails", typeof(List<GearRow>))]
[ReadsTable("Ranks", typeof(List<RankRow>))]
public static class GearTables
{
    private static readonly PerRun<GlovesCollection> LoadedGloves = new(() => new GlovesCollection
    {
        GlovesList = [.. Table.Rows<GearRow>("Gloves", ProblemOfGlove).Select(ToGlove)],
    });

    private static readonly PerRun<TrailsCollection> LoadedTrails = new(() => new TrailsCollection
    {
        TrailCollection = [.. Table.Rows<GearRow>("Trails", row => ProblemOf(row, TrailLooks.Named(row.Name))).Select(ToTrail)],
    });

    /// <summary>
    /// A power of 0 is allowed, unlike a price or speed of 0 in the gear tables.
    /// </summary>
    private static readonly PerRun<RebirthConfigs[]> LoadedRanks = new(() =>
        [.. Table.Rows<RankRow>("Ranks", row => row.Power < 0 ? "The power cannot be negative." : null).Select(ToRank)]);

    public static GlovesCollection Gloves => LoadedGloves.Value;
    public static TrailsCollection Trails => LoadedTrails.Value;
    public static IReadOnlyList<RebirthConfigs> Ranks => LoadedRanks.Value;

    private static GloveLook? LookOf(GearRow glove) => GloveLooks.All.FirstOrDefault(look => look.Name == glove.Name);

    /// <summary>
    /// The speed limit is for gloves alone and is tested first, so a row with several problems
    /// reports just one.
    /// </summary>
    private static string? ProblemOfGlove(GearRow row) =>
        row.Speed > AutoAttack.HighestGloveSpeed ? $"The speed can be {AutoAttack.HighestGloveSpeed} at most." : ProblemOf(row, LookOf(row));

    /// <summary>
    /// Returns null for a good row. The look is an object because gloves and trails have different
    /// look types, and here it matters only whether one was found.
    /// </summary>
    private static string? ProblemOf(GearRow row, object? look) =>
        look is null ? $"There is no look named '{row.Name}'."
        : row is { Price: > 0, Speed: > 0 } ? null
        : "Price and speed must be positive.";

    /// <summary>
    /// Positions count from 0 but gear numbers from 1: the first row becomes 1.
    /// </summary>
    private static GlovesData ToGlove(GearRow row, int position)
    {
        var look = LookOf(row)!;
        return new GlovesData(position + 1, row.Name, row.Price, look.Icon, row.Speed, look.Left, look.Right);
    }

    private static TrailsConfig ToTrail(GearRow row, int position) =>
        new(position + 1, row.Name, row.Price, TrailLooks.Named(row.Name)!.Picture, row.Speed);

    /// <summary>
    /// Ranks keep the index from 0, and their modifier comes from that index, not from the row.
    /// Rounded to two places, 1.254 becomes 1.25.
    /// </summary>
    private static RebirthConfigs ToRank(RankRow row, int index) => new(index, row.Name, row.Power, MathF.Round(RebirthSystem.ModifierOf(index), 2));

    private sealed record GearRow(string Name, int Price, float Speed);

    private sealed record RankRow(string Name, float Power);
}
