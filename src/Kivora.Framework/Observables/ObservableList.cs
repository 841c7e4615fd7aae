namespace Framework;

/// <summary>A list that tells its subscribers when it changes. A list given to it is wrapped, not copied.</summary>
public sealed class ObservableList<T>(List<T>? initial = null)
{
    private List<T> _list = initial ?? [];

    /// <summary>Raised after a change, with the whole list and the items that were added, written or removed.</summary>
    public event Action<IReadOnlyList<T>, List<T>>? OnListChanged;

    public int Count => _list.Count;
    public IReadOnlyList<T> ReadOnlyList => _list.AsReadOnly();

    public T this[int index]
    {
        get => _list[index];
        set
        {
            if (_list[index] is { } old && EqualityComparer<T>.Default.Equals(old, value))
                return;
            _list[index] = value;
            Notify([value]);
        }
    }

    public bool Contains(T item) => _list.Contains(item);

    public int IndexOf(T item) => _list.IndexOf(item);

    public void ForEach(Action<T> action) => _list.ForEach(action);

    /// <summary>Wraps another list; the event carries the previous one.</summary>
    public void ForceSetList(List<T> list)
    {
        var previous = _list;
        _list = list;
        Notify(previous);
    }

    public void SetListWithoutNotify(List<T> list) => _list = list;

    public void Add(T item) => Insert(Count, item);

    public void AddRange(IEnumerable<T> collection) => InsertRange(Count, collection);

    public void Insert(int index, T item)
    {
        _list.Insert(index, item);
        Notify([item]);
    }

    public void InsertRange(int index, IEnumerable<T> collection)
    {
        List<T> items = [.. collection];
        _list.InsertRange(index, items);
        Notify(items);
    }

    /// <summary>Removes the first occurrence, and raises the event even when there was none.</summary>
    public void Remmove(T item)
    {
        _list.Remove(item);
        Notify([item]);
    }

    public void RemoveAt(int index)
    {
        var item = _list[index];
        _list.RemoveAt(index);
        Notify([item]);
    }

    public void RemoveRange(int index, int count)
    {
        var removed = _list.GetRange(index, count);
        _list.RemoveRange(index, count);
        Notify(removed);
    }

    public void RemoveAll(Predicate<T> match)
    {
        List<T> removed = [];
        _list.RemoveAll(item =>
        {
            if (!match(item))
                return false;
            removed.Add(item);
            return true;
        });
        Notify(removed);
    }

    public void Clear() => RemoveRange(0, Count);

    private void Notify(List<T> items) => OnListChanged?.Invoke(ReadOnlyList, items);
}
