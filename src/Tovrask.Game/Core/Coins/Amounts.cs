namespace Tovrask.Core.Coins;

/// <summary>
/// Sums for the player's balances: power, trophies, coins and gems. A sum stops at the largest number that its balance can
/// hold instead of wrapping round to a debt or running off to infinity, and taking away stops at nothing. A balance that an
/// old save left below nothing is not made any deeper.
/// </summary>
public static class Amounts
{
    public static int Add(int amount, long change)
    {
        // Keeps the sum itself clear of the limits of a long.
        var step = Math.Clamp(change, -(long)uint.MaxValue, uint.MaxValue);
        return (int)Math.Clamp(amount + step, Math.Min(amount, 0), int.MaxValue);
    }

    /// <summary>A change that is no number changes nothing.</summary>
    public static float Add(float amount, double change)
    {
        var from = float.IsFinite(amount) ? amount : 0;
        return double.IsNaN(change) ? from : (float)Math.Clamp(from + change, Math.Min(from, 0), float.MaxValue);
    }
}
