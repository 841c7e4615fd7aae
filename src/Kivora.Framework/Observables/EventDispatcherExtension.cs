namespace Framework;

/// <summary>Shortcuts to the <see cref="EventDispatcher"/> on any component.</summary>
public static class EventDispatcherExtension
{
    /// <summary>Listens until the component is destroyed.</summary>
    public static void RegisterListener(this Component listener, EventID id, Action<object?> handler)
    {
        var hub = EventDispatcher.Instance;
        hub.RegisterListener(id, handler);
        listener.WhenDestroyed(() => hub.RemoveListener(id, handler));
    }

    public static void PostEvent(this Component sender, EventID id, object? param = null) =>
        EventDispatcher.Instance.PostEvent(id, param);
}
