namespace Merido.MeridoCore;

/// <summary>The one component of its type, which lives on the kit's object unless a scene has brought one.</summary>
public abstract class MMonoSingleton<T> : Component
    where T : MMonoSingleton<T>, new()
{
    public static T Instance
    {
        get =>
            Holder.Instance.Held is { } held && held.Exists() ? held : Instance = MGameObj.Instance.AddIfNotExist<T>();
        set => Holder.Instance.Held = value;
    }

    protected override void OnCreate()
    {
        Game.Current.Scenes.Keep(Node);
        var holder = Holder.Instance;
        if (!holder.Held.Exists())
            holder.Held = (T)this;
        else if (holder.Held != this)
            Destroy();
    }

    private sealed class Holder : MSingleton<Holder>
    {
        public T? Held { get; set; }
    }
}
