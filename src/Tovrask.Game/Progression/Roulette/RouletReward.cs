using Tovrask.Progression.Pets;
using Tovrask.Progression.Rewards;

namespace Tovrask.Progression.Roulette;

public enum RouletType
{
    Trophies = 0,
    Power = 1,
    PotionPower = 2,
    Pet = 3,
}

/// <summary>What one sector of the wheel pays.</summary>
public sealed class RouletReward
{
    public Sprite? RouletElementIcon { get; init; }
    public required RouletType RouletTypes { get; init; }
    public PetConfig? PetData { get; init; }
    public int Amount { get; init; }
    public int PotionTime { get; init; }
    public int PotionPower { get; init; }

    /// <summary>The sector's label.</summary>
    public string Description { get; init; } = "";

    /// <summary>A weight among those of the other sectors.</summary>
    public required float Probability { get; set; }

    public bool IsAmountVisible => RouletTypes is RouletType.Trophies or RouletType.Power;
    public bool IsTimeVisible => RouletTypes == RouletType.PotionPower;
    public Reward Reward => new((RewardKind)RouletTypes, RouletElementIcon, Amount, PetData, PotionTime, PotionPower);
}

/// <summary>The wheel's rewards, clockwise from the sector that is under the pointer at rest.</summary>
public sealed class RouletRewardCollection
{
    public const int Sectors = 5;
    public const float SectorDegrees = 360f / Sectors;

    public required IReadOnlyList<RouletReward> RouletReward { get; init; }
}
