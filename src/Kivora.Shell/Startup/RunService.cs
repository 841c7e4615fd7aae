namespace Kivora.Core;

/// <summary>A component that serves for the whole run. Unlike a singleton manager, it is never made on demand.</summary>
public abstract class RunService<T> : Component
    where T : RunService<T>
{
    public static T instance => Existing ?? throw new InvalidOperationException($"No {typeof(T).Name} is running.");

    public static T? Existing => Game.Current.Shared<Slot>().Value;

    /// <summary>Otherwise the first one stays, and a later one destroys its own node.</summary>
    protected virtual bool ReplacesEarlier => false;

    protected bool IsInstance => Existing == this;

    /// <summary>Runs at creation, unless this is a copy that gives way.</summary>
    protected virtual void OnRegistered() { }

    protected sealed override void OnCreate()
    {
        if (Existing.Exists() && !ReplacesEarlier)
        {
            Node.Destroy();
            return;
        }
        Game.Current.Shared<Slot>().Value = (T)this;
        OnRegistered();
    }

    private sealed class Slot
    {
        public T? Value { get; set; }
    }
}
