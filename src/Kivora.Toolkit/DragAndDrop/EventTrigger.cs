namespace Kivora.KorrinDrag;

/// <summary>Passes the presses and releases of its node on to a list of entries.</summary>
public sealed class EventTrigger : Component, IPressHandler, IReleaseHandler
{
    public List<(EventTriggerType Type, Action Action, bool IsBound)> Entries { get; } = [];

    /// <summary>Adds an entry as a layout does.</summary>
    public void Bind(EventTriggerType type, Action action) => Entries.Add((type, action, true));

    public void OnPointerPress() => Raise(EventTriggerType.PointerDown);

    public void OnPointerRelease() => Raise(EventTriggerType.PointerUp);

    private void Raise(EventTriggerType type)
    {
        foreach (var entry in Entries.FindAll(entry => entry.Type == type))
            Log.Guard(entry.Action);
    }
}
