namespace Merido.MeridoCore;

/// <summary>The one instance of <typeparamref name="T"/> in the running game, made on first use from any thread.</summary>
public abstract class MSingleton<T>
    where T : class, new()
{
    public static T Instance => PublisherKit.Current.Shared<T>();
}
