/*
 * Marks key names and fills message dictionaries. The Put methods change the given map and return
 * that same map, which is what lets calls be chained.
 */
namespace Merido.MeridoAnalytics;

public static class MessageDecorator
{
    /// <summary>
    /// "level" becomes "level$", a different dictionary key from the bare name.
    /// </summary>
    public static string AsSortKey(string name) => name + "$";

    public static string AsDistKey(string name) => name + "$$";

    /// <summary>An existing key is an error.</summary>
    public static Dictionary<string, object?> Put(this Dictionary<string, object?> map, string key, object? value)
    {
        map.Add(key, value);
        return map;
    }

    public static Dictionary<string, object?> PutIfAbsent(
        this Dictionary<string, object?> map,
        string key,
        object? value
    )
    {
        // A key already there keeps its value, even if that value is null.
        map.TryAdd(key, value);
        return map;
    }

    public static Dictionary<string, object?> PutIfAbsentAndNotNull(
        this Dictionary<string, object?> map,
        string key,
        object? value
    ) => value is null ? map : map.PutIfAbsent(key, value);

    /// <summary>
    /// A null is skipped before the key is checked, so only a non-null value for an existing key
    /// throws.
    /// </summary>
    public static Dictionary<string, object?> PutIfNotNull(
        this Dictionary<string, object?> map,
        string key,
        object? value
    ) => value is null ? map : map.Put(key, value);
}
