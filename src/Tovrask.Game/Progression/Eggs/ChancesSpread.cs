using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Eggs;

/// <summary>The pets that an egg may hold. Their chances add up to 1.</summary>
public sealed class ChancesSpreadPetConfig
{
    public ChanceResultPair[] ChanceResultPairs { get; init; } = [];

    /// <summary>Null when the table is empty.</summary>
    public PetConfig? GetRandom() => ResultOf(Chance.Value);

    /// <summary>The pet that a draw between 0 and 1 gives.</summary>
    public PetConfig? ResultOf(float draw) => ChanceDraw.Pick(ChanceResultPairs, pair => pair.Chance, draw)?.Result;

    public sealed record ChanceResultPair(float Chance, PetConfig Result);
}

/// <summary>A chance table of anything, with a designer's means of making it add up.</summary>
public sealed class ChancesSpread<T>
{
    private float _chancesSum;

    public ChanceResult[] ChanceResults { get; set; } = [];

    public bool IsChancesExceedOne => _chancesSum > 1;

    private IEnumerable<ChanceResult> FilledIn => ChanceResults.TakeWhile(entry => entry is not null);

    public void AfterChancesChanged() => _chancesSum = FilledIn.Aggregate(0f, (sum, entry) => sum + entry.Chance);

    /// <summary>Gives the first entry whatever is missing from 1, or takes the excess from it.</summary>
    public void NormalizeFirst()
    {
        if (ChanceResults.Length == 0)
            ChanceResults = [new ChanceResult()];

        AfterChancesChanged();
        ChanceResults[0].Chance += 1 - _chancesSum;
        AfterChancesChanged();
    }

    public string GetChancesSumText() => $"Chances sum: {_chancesSum}";

    public T? GetRandom() => ChanceDraw.Pick(ChanceResults, entry => entry.Chance, Chance.Value) is { } drawn ? drawn.Result : default;

    public sealed class ChanceResult
    {
        public float Chance { get; set; }
        public T? Result { get; set; }
    }
}

file static class ChanceDraw
{
    /// <summary>A draw past the sum of the chances goes to the first entry, so only an empty table gives nothing.</summary>
    public static TEntry? Pick<TEntry>(TEntry[]? entries, Func<TEntry, float> chanceOf, float draw) where TEntry : class
    {
        var sum = 0f;
        return entries?.FirstOrDefault(entry => draw <= (sum += chanceOf(entry))) ?? entries?.FirstOrDefault();
    }
}
