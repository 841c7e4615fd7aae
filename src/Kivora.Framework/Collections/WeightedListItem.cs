namespace Framework;

/// <summary>Carries an item and its weight into a <see cref="WeightedList{T}"/>.</summary>
public readonly struct WeightedListItem<T>(T item, int weight)
{
    internal readonly T _item = item;
    internal readonly int _weight = weight;
}
