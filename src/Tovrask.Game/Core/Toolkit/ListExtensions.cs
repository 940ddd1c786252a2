/*
 * Helpers for lists: adding without duplicates, stepping an index round in a circle, and picking
 * or shuffling items. The index helpers expect an index that lies within the list.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tovrask.Core.Toolkit;

public static class ListExtensions
{
    public static void AddOnce<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static List<CastHit> RemoveTriggers(this List<CastHit> hits)
    {
        // Changes the caller's own list and returns that same list for chaining.
        hits.RemoveAll(hit => hit.Collider.IsTrigger);
        return hits;
    }

    /// <summary>
    /// Compares with the last index only: in a list of three, index 1 gives true and index 2 gives
    /// false.
    /// </summary>
    public static bool CanUpgradeIndex<T>(this IReadOnlyList<T> list, int index) => index + 1 != list.Count;

    public static void LoopIndex<T>(this IReadOnlyList<T> list, ref int index) => index = list.CanUpgradeIndex(index) ? index + 1 : 0;

    /// <summary>
    /// In a list of three, 0 becomes 3 - 1 = 2, and 2 becomes 1.
    /// </summary>
    public static void LoopIndexDown<T>(this IReadOnlyList<T> list, ref int index) => index = (index == 0 ? list.Count : index) - 1;

    /// <summary>
    /// A list of one item gives that item; an empty list throws.
    /// </summary>
    public static T PreLast<T>(this IReadOnlyList<T> list) => list[Math.Max(list.Count - 2, 0)];

    public static int RandomIndex<T>(this IReadOnlyList<T> list) => Chance.Range(0, list.Count);

    public static T RandomElement<T>(this IReadOnlyList<T> list) => list[list.RandomIndex()];

    /// <summary>Draws from the system's strong source, so unlike <see cref="Chance"/> it does not follow the run's seed.</summary>
    public static void Shuffle<T>(this List<T> list) => RandomNumberGenerator.Shuffle(CollectionsMarshal.AsSpan(list));
}
