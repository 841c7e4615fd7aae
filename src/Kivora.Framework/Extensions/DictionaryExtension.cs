/*
 * Reads a dictionary backwards, from value to key, by scanning the entries, so each lookup takes
 * time in proportion to the dictionary's size.
 */
using System.Diagnostics.CodeAnalysis;

namespace Framework;

public static class DictionaryExtension
{
    public static bool IsNullOrEmpty<TKey, TValue>(
        [NotNullWhen(false)] this IReadOnlyDictionary<TKey, TValue>? dictionary
    ) => dictionary is not { Count: > 0 };

    public static List<TKey> GetKeysByValue<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary,
        TValue value
    ) =>
        [
            .. dictionary
                .Where(entry => EqualityComparer<TValue>.Default.Equals(entry.Value, value))
                .Select(entry => entry.Key),
        ];

    /// <summary>
    /// Several keys may hold the value; the first one enumerated is given.
    /// </summary>
    public static bool TryGetKeyByValue<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary,
        TValue value,
        [MaybeNullWhen(false)] out TKey key
    )
    {
        // The count decides success, because a default key such as 0 may be a real match.
        var keys = dictionary.GetKeysByValue(value);
        key = keys.FirstOrDefault();
        return keys.Count > 0;
    }
}
