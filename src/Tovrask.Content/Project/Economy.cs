using Tovrask.Content.Tables;
using Tovrask.Core.Coins;

namespace Tovrask.Content.Project;

/// <summary>What a coin is worth, and the balances of a new player.</summary>
[ReadsTable("Economy", typeof(Economy))]
public sealed record Economy(GameEconomyConfig Coins, IReadOnlyList<ParameterPreset> StartParams)
{
    public static Economy Load() => Table.Load<Economy>("Economy", economy =>
        economy.StartParams.Any(preset => preset.Type == ParameterType.SoftValue) ? null : "The shop needs a SoftValue to start with.");
}
