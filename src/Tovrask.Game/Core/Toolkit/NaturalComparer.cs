/*
 * Cuts both texts into runs of digits and of other characters and compares them pair by pair until
 * one pair differs.
 */
namespace Tovrask.Core.Toolkit;

/// <summary>Orders texts as people do, with runs of digits as numbers: "cp2" comes before "cp10".</summary>
public sealed class NaturalComparer : IComparer<string?>
{
    public int Compare(string? x, string? y)
    {
        // Null sorts before every text, and two nulls are equal.
        if (x is null || y is null)
            return x == y ? 0 : x is null ? -1 : 1;

        ReadOnlySpan<char> left = x, right = y;
        while (!left.IsEmpty && !right.IsEmpty)
        {
            var leftRun = TakeRun(ref left);
            var rightRun = TakeRun(ref right);
            // Digit runs too long for an int fail to parse and are compared character by
            // character, as are letters.
            var order = int.TryParse(leftRun, out var leftNumber) && int.TryParse(rightRun, out var rightNumber)
                ? leftNumber.CompareTo(rightNumber)
                : leftRun.SequenceCompareTo(rightRun);
            if (order != 0)
                return order;
        }

        // All paired runs were equal, so "cp" comes before "cp2". "cp02" and "cp2" compare as
        // equal.
        return left.Length.CompareTo(right.Length);
    }

    private static ReadOnlySpan<char> TakeRun(scoped ref ReadOnlySpan<char> text)
    {
        var length = 1;
        while (length < text.Length && char.IsDigit(text[length]) == char.IsDigit(text[0]))
            length++;

        var run = text[..length];
        text = text[length..];
        return run;
    }
}
