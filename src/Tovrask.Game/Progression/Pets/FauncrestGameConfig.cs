using Tovrask.Core.Configs;

namespace Tovrask.Progression.Pets;

/// <summary>The looks of prices and health bars, and what further pet slots cost.</summary>
public sealed class FauncrestGameConfig : ConfigBase
{
    public IReadOnlyList<Sprite> CurrencySprites { get; init; } = [];
    public IReadOnlyList<Color> CurrencyLabelColors { get; init; } = [];
    public Sprite? HardCurrencySprite { get; init; }
    public Color HardCurrencyColor { get; init; }
    public Color NotEnoughColor { get; init; }

    /// <summary>From full to empty.</summary>
    public IReadOnlyList<Sprite> HealthbarSprites { get; init; } = [];

    public Material? EggHitMaterial { get; init; }
    public IReadOnlyList<int> PetSlotPrices { get; init; } = [];

    public Sprite GetHealthbarSprites(float fraction) =>
        HealthbarSprites[Math.Clamp((int)((1 - fraction) * HealthbarSprites.Count), 0, HealthbarSprites.Count - 1)];
}
