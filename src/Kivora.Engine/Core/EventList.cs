namespace Kivora.Engine;

/// <summary>An event that a layout binds and that code can also listen to at run time.</summary>
public sealed class EventList : ListenerList<Action>
{
    public void Raise()
    {
        foreach (var listener in Listeners)
            Log.Guard(listener);
    }

    /// <summary>
    /// Binds listeners that run at the first raise only, for what must happen once although the list is raised again.
    /// </summary>
    public void BindOnce(params ReadOnlySpan<Action> listeners)
    {
        foreach (var listener in listeners)
        {
            var done = false;
            Bind(() =>
            {
                if (done)
                    return;
                done = true;
                listener();
            });
        }
    }
}

/// <inheritdoc cref="EventList"/>
public sealed class EventList<T> : ListenerList<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var listener in Listeners)
            Log.Guard(value, listener);
    }
}
