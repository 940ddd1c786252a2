/*
 * Carries a coin amount as one of three grades, not as a number.
 */
namespace Tovrask.UI.Animations;

public enum CoinsAmount
{
    Low,
    Moderate,
    High,
}

public sealed record SpawnUICoinsEvent(CoinsAmount CoinsAmount);
