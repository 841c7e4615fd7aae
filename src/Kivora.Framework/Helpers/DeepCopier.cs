/*
 * Walks an object graph recursively with a map from each original to its copy, compared by
 * reference. Copy answers null and delegates with null, a mapped object with its earlier copy, and
 * the rest through a copier for its runtime type. BuildCopier does the reflection for a type, and
 * Copiers keeps the result for later calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Framework;

/// <summary>Copies whole object graphs, private and read-only fields included, keeping shared references and cycles.</summary>
public static class DeepCopier
{
    private static readonly ConcurrentDictionary<Type, Copier> Copiers = new();

    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    private delegate object Copier(object original, Dictionary<object, object> copies);

    /// <summary>Texts and types are shared, since they cannot change. Delegates are left out: a copy has no subscribers.</summary>
    public static T DeepCopy<T>(this T original) => (T)Copy(original, new(ReferenceEqualityComparer.Instance))!;

    private static object? Copy(object? original, Dictionary<object, object> copies) =>
        original is null or Delegate ? null
        : copies.TryGetValue(original, out var copy) ? copy
        : Copiers.GetOrAdd(original.GetType(), BuildCopier)(original, copies);

    private static Copier BuildCopier(Type type)
    {
        if (IsImmutable(type))
            return (original, _) => original;
        if (type.IsArray)
            return IsImmutable(type.GetElementType()!) ? CopyShallow : CopyArray;

        // Fields of immutable types are left out because the shallow copy already holds their
        // values.
        var fields = type.GetInstanceFields().Where(field => !IsImmutable(field.FieldType)).ToArray();
        return (original, copies) =>
        {
            var copy = CopyShallow(original, copies);
            foreach (var field in fields)
                field.SetValue(copy, Copy(field.GetValue(original), copies));
            return copy;
        };
    }

    /// <summary>
    /// Enters the copy in the map before its fields or elements are followed; a cycle leading back
    /// here then finds it and ends.
    /// </summary>
    private static object CopyShallow(object original, Dictionary<object, object> copies) =>
        copies[original] = ShallowCopy(original);

    private static Array CopyArray(object original, Dictionary<object, object> copies)
    {
        var array = (Array)CopyShallow(original, copies);
        var indices = new int[array.Rank];
        for (var flat = 0; flat < array.Length; flat++)
        {
            // Splits the flat count into one index per axis, the first running fastest: with
            // lengths 2 and 3, flat 3 gives [1, 1].
            var rest = flat;
            for (var axis = 0; axis < array.Rank; axis++)
                (rest, indices[axis]) = Math.DivRem(rest, array.GetLength(axis));
            array.SetValue(Copy(array.GetValue(indices), copies), indices);
        }
        return array;
    }

    /// <summary>
    /// Judges the declared type of fields and elements too, so an object field holding a text is
    /// still followed.
    /// </summary>
    private static bool IsImmutable(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || type == typeof(string)
        || type.IsAssignableTo(typeof(MemberInfo));
}
