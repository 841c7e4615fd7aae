namespace Kivora.Engine;

/// <summary>What the event lists share: the layout's listeners first, then those added at run time.</summary>
public abstract class ListenerList<TListener>
    where TListener : Delegate
{
    /// <summary>How many listeners the layout bound.</summary>
    public int BoundCount { get; private set; }

    public int Count => Listeners.Length;

    /// <summary>Replaced on every change, so a list may change while it is raised.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    /// <summary>Adds listeners for good, as a layout does: they run first, and nothing removes them.</summary>
    public void Bind(params ReadOnlySpan<TListener> listeners)
    {
        Listeners = [.. Listeners.AsSpan(..BoundCount), .. listeners, .. Listeners.AsSpan(BoundCount..)];
        BoundCount += listeners.Length;
    }

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Adds a listener until its owner is destroyed, for a list that lives longer than the owner.</summary>
    public void Add(SceneObject owner, TListener listener)
    {
        Add(listener);
        owner.WhenDestroyed(() => Remove(listener));
    }

    /// <summary>Removes every run-time entry of a listener.</summary>
    public void Remove(TListener listener) =>
        Listeners = [.. Listeners.Where((other, index) => index < BoundCount || !other.Equals(listener))];

    /// <summary>Removes the run-time listeners and spares the layout's.</summary>
    public void RemoveAll() => Listeners = Listeners[..BoundCount];
}
