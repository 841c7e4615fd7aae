using System.Reflection;
using System.Text.Json.Serialization;

namespace Framework;

/// <summary>Type tests for authoring tools.</summary>
public static class TypeExtensions
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Whether the type is, or derives from, some form of an open generic class such as <c>List&lt;&gt;</c>.</summary>
    public static bool IsSubclassOfRawGeneric(this Type type, Type generic) =>
        Lineage(type).Any(ancestor => IsFormOf(ancestor, generic));

    /// <summary>Like <see cref="Type.IsAssignableTo"/>, and also for open generic classes and interfaces.</summary>
    public static bool InheritsFrom(this Type type, Type baseType) =>
        type.IsAssignableTo(baseType)
        || type.IsSubclassOfRawGeneric(baseType)
        || type.GetInterfaces().Any(contract => IsFormOf(contract, baseType));

    /// <summary>The fields that a saved record keeps: public ones, and those marked to be included.</summary>
    public static List<FieldInfo> GetSerializedFields(this Type type) =>
        [
            .. type.GetInstanceFields()
                .Where(field => field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)))
                .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute))),
        ];

    /// <summary>Whether a saved record can hold the type: a plain value, a plain record, or a list of either.</summary>
    public static bool CanBeSerialized(this Type type)
    {
        if (type.IsArray)
            return type.IsSZArray && type.GetElementType()!.CanBeSerialized();
        if (type.ContainsGenericParameters || type.IsAbstract)
            return false;
        if (IsFormOf(type, typeof(List<>)))
            return type.GenericTypeArguments[0].CanBeSerialized();
        return type.IsValueType
            || type == typeof(string)
            || (type.GetConstructor(Type.EmptyTypes) is not null && !type.InheritsFrom(typeof(Component)));
    }

    internal static IEnumerable<FieldInfo> GetInstanceFields(this Type type) =>
        Lineage(type).Reverse().SelectMany(ancestor => ancestor.GetFields(Declared));

    private static bool IsFormOf(Type type, Type generic) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }
}
