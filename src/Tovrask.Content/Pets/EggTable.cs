using Tovrask.Content.Models;
using Tovrask.Content.Tables;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Pets;
using Chances = System.Collections.Generic.OrderedDictionary<string, float>;

namespace Tovrask.Content.Pets;

/// <summary>What hatches from each zone's eggs, from Tables/Eggs.json. Zones count from 1.</summary>
[ReadsTable("Eggs", typeof(List<Row>))]
public static class EggTable
{
    private const float Tolerance = 1e-4f;

    private static List<Row> Rows => field ??= Table.Rows<Row>("Eggs", row => ProblemOf(row.Pets) ?? ProblemOf(row.Premium));

    public static ChancesSpreadPetConfig OfZone(int zone) => ToSpread(Rows[zone - 1].Pets);

    /// <summary>Empty where there is no premium stand.</summary>
    public static ChancesSpreadPetConfig PremiumOfZone(int zone) => ToSpread(Rows[zone - 1].Premium ?? []);

    /// <summary>The egg that a pet comes in. One that no zone's egg holds is a present, and gets the handsome one.</summary>
    public static EggLook LookOf(PetConfig pet) =>
        Rows.FindIndex(row => row.Pets.ContainsKey(pet.PetName)) is var index and >= 0 ? EggLooks.OfZone(index + 1) : EggLooks.Premium;

    private static string? ProblemOf(Chances? egg) =>
        egg is null ? null
        : egg.Keys.FirstOrDefault(name => PetTable.Collection.GetConfigByName(name) is null) is { } unknown ? $"There is no pet named {unknown}."
        : egg.Values.Any(chance => chance <= 0) || MathF.Abs(egg.Values.Sum() - 1) > Tolerance ? "The chances must be positive and add up to 1."
        : null;

    private static ChancesSpreadPetConfig ToSpread(Chances egg) => new()
    {
        ChanceResultPairs =
        [
            .. egg.Select(pet => new ChancesSpreadPetConfig.ChanceResultPair(pet.Value, PetTable.Collection.GetConfigByName(pet.Key)!)),
        ],
    };

    private sealed record Row(Chances Pets, Chances? Premium = null);
}
