namespace Kivora.Engine;

/// <summary>One property over time. Without a blend it jumps from key to key.</summary>
/// <param name="opening">The value at time 0, unless a key gives one.</param>
internal sealed class Track<T>(SceneObject? target, T rest, T opening, Action<T> set, Func<T, T, float, T>? blend)
    : ITrack
{
    private readonly List<Key<T>> keys = [new(0, opening)];

    public void Add(Key<T> key) => keys.Insert(keys.FindLastIndex(other => other.Time <= key.Time) + 1, key);

    public void Apply(float time)
    {
        var next = 1;
        while (next < keys.Count && keys[next].Time <= time)
            next++;
        var from = keys[next - 1];
        if (next == keys.Count || blend is null)
        {
            Set(from.Value);
            return;
        }
        var to = keys[next];
        Set(blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time))));
    }

    public void Rest() => Set(rest);

    private void Set(T value)
    {
        if (target is not { IsDestroyed: true })
            set(value);
    }
}
