namespace Merido.MeridoCore;

/// <summary>Makes the kit's plug-ins and services from a fixed list, which spares every start a search of all types.</summary>
public static class MGenerics
{
    /// <summary>The classes in the order in which they run.</summary>
    internal static List<Type> Implementers => Registry.Instance.Types;

    public static object GetInstance(Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
            return MGameObj.Instance.AddIfNotExist(type);
        if (
            type.BaseType is { IsGenericType: true } parent
            && parent.GetGenericTypeDefinition() == typeof(MSingleton<>)
        )
            return PublisherKit.Current.Shared(type);
        return Activator.CreateInstance(type)
            ?? throw new MSdkException("Failed to created instance of type: " + type.Name);
    }

    /// <summary>One of each class that implements <typeparamref name="T"/>; one that cannot be made is skipped.</summary>
    public static List<T> GetInstances<T>()
    {
        var instances = new List<T>();
        foreach (var type in Implementers.Where(typeof(T).IsAssignableFrom))
        {
            try
            {
                instances.Add((T)GetInstance(type));
            }
            catch (Exception failure)
            {
                CoreLogger.Instance.Warning(failure);
            }
        }
        return instances;
    }

    private sealed class Registry : MSingleton<Registry>
    {
        public List<Type> Types { get; } =
        [
            typeof(MeridoAdvertisingId),
            typeof(MeridoSDKInit),
            typeof(MeridoConfig.MConfigInit),
            typeof(MThreadService),
            typeof(MDataPool),
        ];
    }
}
