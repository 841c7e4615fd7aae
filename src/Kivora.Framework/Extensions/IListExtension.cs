/*
 * Checks lists for null, emptiness and bad indices, and picks, removes or shuffles items with
 * Dice. The random picks throw on an empty list, while Shuffle leaves one as it is.
 */
using System.Diagnostics.CodeAnalysis;

namespace Framework;

public static class IListExtension
{
    public static bool IsNull<T>([NotNullWhen(false)] this IReadOnlyList<T>? list) => list is null;

    public static bool IsEmpty<T>(this IReadOnlyList<T> list) => list.Count == 0;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyList<T>? list) => list is not { Count: > 0 };

    /// <summary>
    /// In an empty list each index is out, 0 included.
    /// </summary>
    public static bool IsIndexOutOfList<T>(this IReadOnlyList<T> list, int index) => index < 0 || index >= list.Count;

    public static T RandomItem<T>(this IReadOnlyList<T> list) =>
        list.Count > 0
            ? list[Dice.Range(0, list.Count)]
            : throw new IndexOutOfRangeException("Cannot select a random item from an empty list");

    public static T RemoveRandom<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new IndexOutOfRangeException("Cannot remove a random item from an empty list");
        var index = Dice.Range(0, list.Count);
        // Read before the removal, after which this index holds the next item or none.
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        // Position i draws from itself and the items after it, so places already filled stay
        // settled.
        for (var i = 0; i < list.Count; i++)
            list.Swap(i, Dice.Range(i, list.Count));
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}
