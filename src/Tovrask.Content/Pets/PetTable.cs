/*
 * Turns the Pets table into pet definitions, one for each pet at each level. LoadKinds checks the
 * sheet once and keeps it as Kinds, whose stages hold the mesh and icon that runs share. Each
 * run's Kennel then calls Define on those stages to get its own PetConfig objects, links each
 * level to the next, and files the first levels by zone and egg.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Portraits;
using Tovrask.Content.Models.Pets;
using Tovrask.Content.Tables;
using Tovrask.Progression.Pets;

namespace Tovrask.Content.Pets;

/// <summary>The pets. Their definitions carry marks that a run may change, so each run has its own; the art is shared.</summary>
[ReadsTable("Pets", typeof(Sheet))]
public static class PetTable
{
    private static readonly Sitting Sitting = new(256);
    private static readonly PerRun<Kennel> Current = new(() => new Kennel());

    public static PetConfigCollection Collection => Current.Value.Collection;

    private static Kind[] Kinds => field ??= LoadKinds();

    /// <summary>The first-level pets of a zone's egg, weakest first. Zones count from 1.</summary>
    public static IReadOnlyList<PetConfig> OfZone(int zone) => [.. Current.Value.ByEgg[(zone, false)]];

    /// <summary>Likewise for the premium egg, which only the last zone of each level has.</summary>
    public static IReadOnlyList<PetConfig> PremiumOfZone(int zone) => [.. Current.Value.ByEgg[(zone, true)]];

    private static Kind[] LoadKinds()
    {
        var sheet = Table.Load<Sheet>("Pets", Check);
        // A level's place in the sheet becomes its PetUpgradeMode by a cast, so the levels must
        // stand in the order of the enum's values.
        return [.. sheet.Pets.Select(row => new Kind(row, [.. sheet.Levels.Select((level, i) => new Stage(row, level, (PetUpgradeMode)i))]))];
    }

    private static string? Check(Sheet sheet)
    {
        // One row per enum value, or the cast in LoadKinds would give undefined modes or leave
        // some without a stage.
        if (sheet.Levels.Length != Enum.GetValues<PetUpgradeMode>().Length || sheet.Levels.Any(level => level.Strength < 1 || level.Size <= 0))
            return "Each of the three levels needs a size, and a strength of at least 1.";

        HashSet<string> names = [];
        foreach (var pet in sheet.Pets)
        {
            // Names must be unique with their suffix, since pets are looked up by full name. With
            // suffixes "" and "2", pets called Cat and Cat2 would clash.
            if (!sheet.Levels.All(level => names.Add(pet.Name + level.Suffix)))
                return $"The name {pet.Name} is used twice.";
            if (pet.Multiplier < 1)
                return $"{pet.Name} has a multiplier below 1.";
            if (pet.Parts.FirstOrDefault(part => !PetParts.All.ContainsKey(part)) is { } unknown)
                return $"{pet.Name} has the unknown part {unknown}.";
        }

        return null;
    }

    private sealed record Sheet(LevelRow[] Levels, PetRow[] Pets);

    /// <summary><paramref name="Strength"/> multiplies a pet's own multiplier.</summary>
    private sealed record LevelRow(string Suffix, float Strength, float Size);

    private sealed record PetRow(string Name, int Zone, float Multiplier, PetBody Body, Color Coat, Color Belly, Color Accent,
        string[] Parts, bool Premium = false);

    private sealed record Kind(PetRow Row, Stage[] Stages);

    /// <summary>One kind of pet at one level.</summary>
    private sealed class Stage(PetRow pet, LevelRow level, PetUpgradeMode mode)
    {
        private readonly string _name = pet.Name + level.Suffix;
        private readonly Lazy<Mesh> _mesh = new(() => new PetLook(pet.Body, pet.Coat, pet.Belly, pet.Accent, pet.Parts).Build(mode));

        private Sprite Icon => field ??= Portrait.Of(_name, () => _mesh.Value, Sitting);

        /// <summary>
        /// The skill's PetUpgradeMode holds the next level's definition, not a mode, and is null at
        /// the top level. Power is the product of both factors: a multiplier of 3 at strength 2
        /// gives 6.
        /// </summary>
        public PetConfig Define(PetConfig? next) => new(_name, Surfaces.Toy, _mesh, Icon,
            new PetSkills { PetUpgradeStatus = mode, PetUpgradeMode = next, PowerModificator = pet.Multiplier * level.Strength }, level.Size);
    }

    private sealed class Kennel
    {
        public Kennel()
        {
            List<PetConfig> all = [];
            ByEgg = Kinds.ToLookup(kind => (kind.Row.Zone, kind.Row.Premium), kind =>
            {
                var (first, pet) = (all.Count, (PetConfig?)null);
                // Goes from the top level down, because a definition needs its successor when it
                // is made. Inserting at the same index each time puts the levels back in rising
                // order: for the second pet, first is 3 and its levels end up at 3, 4 and 5.
                for (var i = kind.Stages.Length - 1; i >= 0; i--)
                    all.Insert(first, pet = kind.Stages[i].Define(next: pet));

                return all[first];
            });
            // ToLookup runs at once, so the list is already full here.
            Collection = new PetConfigCollection(all);
        }

        public PetConfigCollection Collection { get; }
        /// <summary>
        /// Holds first levels only, in the order of the sheet's rows. A key with no pets gives an
        /// empty sequence rather than an error.
        /// </summary>
        public ILookup<(int Zone, bool Premium), PetConfig> ByEgg { get; }
    }
}
