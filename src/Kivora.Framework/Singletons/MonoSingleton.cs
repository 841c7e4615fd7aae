using Framework;

/// <summary>The base of a manager that any code reaches through <see cref="Instance"/>. The last one created wins.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    /// <summary>
    /// The manager in the loaded scenes, or else a new one in the active scene. While the game quits none is made:
    /// clean-up code gets the last manager even if it is destroyed, or null if there never was one.
    /// </summary>
    public static T Instance => Existing ?? (Game.Current.IsQuitting ? m_Instance! : FindOrCreate());

    /// <summary>The manager if there is one already, for code that must not make one.</summary>
    public static T? Existing => m_Instance is var instance && instance.Exists() ? instance : null;

    private static T? m_Instance
    {
        get => Game.Current.Shared<InstanceSlot<T>>().Value;
        set => Game.Current.Shared<InstanceSlot<T>>().Value = value;
    }

    /// <summary>Sets the manager up. It runs at creation, and again if <see cref="Instance"/> had to look for it.</summary>
    public virtual void Initiate() { }

    protected override void OnCreate()
    {
        m_Instance = (T)this;
        Initiate();
    }

    private static T FindOrCreate()
    {
        var instance = m_Instance = Game.Current.Scenes.Find<T>() ?? CreateTemporary();
        instance.Initiate();
        return instance;
    }

    private static T CreateTemporary()
    {
        var name = typeof(T).FullName;
        Log.Warning($"No instance of {name}, a temporary one is created.");
        try
        {
            // A new() constraint would shut out every manager that has required members.
            var instance = Activator.CreateInstance<T>();
            return Game.Current.Scenes.Active.AddChild($"Temp Instance of {name}").Add(instance);
        }
        catch
        {
            Log.Error($"Problem during the creation of {name}");
            throw;
        }
    }
}
