/*
 * Keeps one combined delegate per event key and calls it when that event is posted. The hub is
 * created on first use in the active scene, registers itself in OnCreate, and empties its slot
 * when destroyed, so a later use builds a new one without the old listeners.
 */
namespace Framework;

/// <summary>A hub through which components that do not know each other post events by key.</summary>
public sealed class EventDispatcher : Component
{
    private readonly Dictionary<EventID, Action<object?>?> _listeners = [];

    public static EventDispatcher Instance =>
        s_instance ?? Game.Current.Scenes.Active.AddChild("Singleton - EventDispatcher").Add<EventDispatcher>();

    public static bool HasInstance => s_instance is not null;

    private static EventDispatcher? s_instance
    {
        get => Game.Current.Shared<InstanceSlot<EventDispatcher>>().Value;
        set => Game.Current.Shared<InstanceSlot<EventDispatcher>>().Value = value;
    }

    /// <summary>
    /// Adding the same handler twice makes it run twice per post, and one removal takes away one of
    /// them.
    /// </summary>
    public void RegisterListener(EventID id, Action<object?> handler) =>
        _listeners[id] = _listeners.GetValueOrDefault(id) + handler;

    public void RemoveListener(EventID id, Action<object?> handler)
    {
        if (_listeners.ContainsKey(id))
            _listeners[id] -= handler;
    }

    public void PostEvent(EventID id, object? param = null)
    {
        if (_listeners.GetValueOrDefault(id) is { } handler)
            handler(param);
        else
            _listeners.Remove(id);
    }

    public void ClearAllListener() => _listeners.Clear();

    protected override void OnCreate()
    {
        if (HasInstance)
            Node.Destroy();
        else
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by OnCreate must not empty the slot of the surviving hub.
        if (s_instance != this)
            return;
        ClearAllListener();
        s_instance = null;
    }
}
