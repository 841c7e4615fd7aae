using System.Reflection;

namespace Framework;

public static class ComponentExtension
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Copies the public fields and writable properties to the destination's component of the same type, or a new one.</summary>
    public static T CopyComponent<T>(this T source, Node destination)
        where T : Component
    {
        var type = source.GetType();
        var existing = destination.GetAll<T>().Find(other => other.GetType() == type);
        var copy = existing ?? (T)Activator.CreateInstance(type, nonPublic: true)!;

        // Attached first, since a setter may need its node.
        if (existing is null)
            destination.Add(copy);
        foreach (var field in type.GetFields(Public))
            field.SetValue(copy, field.GetValue(source));
        foreach (var property in type.GetProperties(Public).Where(IsCopied))
            property.SetValue(copy, property.GetValue(source));
        return copy;
    }

    private static bool IsCopied(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
        && property.GetIndexParameters().Length == 0
        && !property.Name.Equals("name", StringComparison.OrdinalIgnoreCase);
}
