using System.Globalization;
using Tovrask.Core.Configs;
using Tovrask.Core.Saves;

namespace Tovrask.Core.Coins;

/// <summary>The coins that are picked up in the world, and the short forms of numbers. Shop coins are a <see cref="GameParameter"/>.</summary>
public sealed class SoftCurrencyController(DataLoader dataLoader)
{
    public static readonly IReadOnlyList<string> NumericOrdersLetters = ["", "K", "M", "B", "T"];

    public event Action? OnAmountChanged;

    public int Amount => dataLoader.PlayerData.SoftMoney;

    /// <summary>999, 1K, 1,5K, 1234,5K: this form never goes past thousands.</summary>
    public static string FormatForUI(int number)
    {
        var size = Math.Abs((long)number);
        return (number < 0 ? "-" : "") + Shorten(size.ToString(CultureInfo.InvariantCulture), highestOrder: 1);
    }

    /// <summary>999, 1,5K, 2M, 3,4B. Beyond the last letter the number in front of it grows.</summary>
    public static string FormatForUI(BigInteger number) => number.Sign < 0
        ? throw new ArgumentException("Number must be non-negative.")
        : Shorten(number.ToString(CultureInfo.InvariantCulture), NumericOrdersLetters.Count - 1);

    /// <summary>A share of 1 as a percentage, with more decimals the smaller it is.</summary>
    public static string FormatPercentForUI(float percent)
    {
        var value = percent * 100;
        return value.ToString(value < 1 ? "0.###" : value < 10 ? "0.##" : "0.#", CultureInfo.CurrentCulture) + "%";
    }

    public bool HasEnough(int amount) => Amount >= amount;

    public void Add(int amount)
    {
        dataLoader.PlayerData.SoftMoney = Amounts.Add(dataLoader.PlayerData.SoftMoney, amount);
        dataLoader.Save(true);
        OnAmountChanged?.Invoke();
    }

    /// <summary>Does nothing when there are too few coins.</summary>
    public void Remove(int amount)
    {
        if (HasEnough(amount))
            Add(-amount);
    }

    private static string Shorten(string digits, int highestOrder)
    {
        var order = Math.Min((digits.Length - 1) / 3, highestOrder);
        if (order == 0)
            return digits;

        var whole = digits.Length - 3 * order;
        return digits[..whole] + (digits[whole] == '0' ? "" : $",{digits[whole]}") + NumericOrdersLetters[order];
    }
}

public sealed class GameEconomyConfig : ConfigBase
{
    /// <summary>Determines how often to spawn a coin (each checkpoint, or each second, or each third checkpoint)</summary>
    public int CoinSpawnFrequency { get; init; } = 1;

    /// <summary>Determines how much 1 coin pickup is worth in coins</summary>
    public int CoinValue { get; init; } = 1;
}

public sealed class MoneyController;
