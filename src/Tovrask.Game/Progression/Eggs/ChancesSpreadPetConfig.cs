using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Eggs;

/// <summary>The pets that an egg may hold. Their chances add up to 1.</summary>
public sealed class ChancesSpreadPetConfig
{
    public ChanceResultPair[] ChanceResultPairs { get; init; } = [];

    public sealed record ChanceResultPair(float Chance, PetConfig Result);
}
