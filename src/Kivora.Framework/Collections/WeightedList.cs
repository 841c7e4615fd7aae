/*
 * Keeps items and weights in two parallel lists, and derives from them a table that lets Next draw
 * with at most two random numbers, whatever the count. New weights pass through FixWeight, which
 * raises those below 1 to 1 or refuses them, as BadWeightErrorHandling says. Each change ends in
 * Recalculate, which rebuilds the totals and the table in full, so a change costs time in
 * proportion to the count while a draw does not.
 */
using System.Collections;

namespace Framework;

/// <summary>Items drawn at random in proportion to their weights, in constant time, by Vose's alias method.</summary>
/// <param name="rand">Draws a uniform integer from 0 up to but not including its argument; by default the game's dice.</param>
public sealed class WeightedList<T>(Func<int, int>? rand = null) : IReadOnlyList<T>
{
    private readonly List<T> _list = [];
    private readonly List<int> _weights = [];
    /// <summary>
    /// For each index, how many of the _totalWeight equally likely second draws keep that index.
    /// Counting in whole numbers avoids rounding.
    /// </summary>
    private readonly List<int> _probabilities = [];
    /// <summary>
    /// For each index, the index that is drawn instead when the second draw does not keep it.
    /// </summary>
    private readonly List<int> _alias = [];
    private readonly Func<int, int> _rand = rand ?? (limit => Dice.Range(0, limit));
    private int _totalWeight;
    private bool _areAllProbabilitiesIdentical = true;
    private int _minWeight;
    private int _maxWeight;

    /// <summary>
    /// The items are added while BadWeightErrorHandling still has its default, so weights below 1
    /// become 1 here and are not refused.
    /// </summary>
    public WeightedList(IEnumerable<WeightedListItem<T>> listItems, Func<int, int>? rand = null)
        : this(rand) => Add(listItems);

    /// <summary>
    /// Applies to weights set from now on; those already stored are not checked again.
    /// </summary>
    public WeightErrorHandlingType BadWeightErrorHandling { get; set; }
    public int Count => _list.Count;
    public IReadOnlyList<T> Items => _list.AsReadOnly();
    public int TotalWeight => _totalWeight;
    public int MinWeight => _minWeight;
    public int MaxWeight => _maxWeight;

    private bool RefusesBadWeights => BadWeightErrorHandling == WeightErrorHandlingType.ThrowExceptionOnAdd;

    public T this[int index] => _list[index];

    /// <summary>One item at random, or the type's default when the list is empty.</summary>
    public T? Next()
    {
        if (Count == 0)
            return default;
        var index = _rand(Count);
        // Equal weights need no second draw, and their table holds only zeros, so the flag must be
        // tested first.
        var keep = _areAllProbabilitiesIdentical || _rand(_totalWeight) < _probabilities[index];
        return _list[keep ? index : _alias[index]];
    }

    public void Add(T item, int weight) => Insert(Count, item, weight);

    /// <summary>Appends all of the items or, when one weight is refused, none.</summary>
    public void Add(IEnumerable<WeightedListItem<T>> listItems)
    {
        // ToList checks every weight before the first item is stored, so an exception leaves both
        // lists as they were.
        foreach (var (item, weight) in listItems.Select(entry => (entry._item, FixWeight(entry._weight))).ToList())
        {
            _list.Add(item);
            _weights.Add(weight);
        }
        Recalculate();
    }

    public void Insert(int index, T item, int weight)
    {
        // The weight goes in first because FixWeight may throw, and the lists must stay the same
        // length.
        _weights.Insert(index, FixWeight(weight));
        _list.Insert(index, item);
        Recalculate();
    }

    public void Remove(T item) => RemoveAt(IndexOf(item));

    public void RemoveAt(int index)
    {
        _list.RemoveAt(index);
        _weights.RemoveAt(index);
        Recalculate();
    }

    public void Clear()
    {
        _list.Clear();
        _weights.Clear();
        Recalculate();
    }

    public bool Contains(T item) => _list.Contains(item);

    /// <summary>
    /// Gives the first match, or -1 if there is none, on which Remove, GetWeightOf and SetWeight
    /// throw.
    /// </summary>
    public int IndexOf(T item) => _list.IndexOf(item);

    public int GetWeightOf(T item) => GetWeightAtIndex(IndexOf(item));

    public int GetWeightAtIndex(int index) => _weights[index];

    public void SetWeight(T item, int newWeight) => SetWeightAtIndex(IndexOf(item), newWeight);

    public void SetWeightAtIndex(int index, int newWeight)
    {
        _weights[index] = FixWeight(newWeight);
        Recalculate();
    }

    public void AddWeightToAll(int weight)
    {
        // Testing the smallest weight is enough, and doing so up front means no weight has changed
        // when this throws. With a smallest weight of 3, adding -3 is refused and -2 is not.
        if (RefusesBadWeights && weight + _minWeight <= 0)
        {
            throw new ArgumentException(
                $"Subtracting {-weight} from all items would set weight to non-positive for at least one element."
            );
        }
        Reweigh(old => old + weight);
    }

    public void SubtractWeightFromAll(int weight) => AddWeightToAll(-weight);

    public void SetWeightOfAll(int weight)
    {
        if (RefusesBadWeights && weight <= 0)
            throw new ArgumentException("Weight cannot be non-positive.");
        Reweigh(_ => weight);
    }

    public override string ToString() =>
        $"WeightedList<{typeof(T).Name}>: TotalWeight:{_totalWeight}, Min:{_minWeight}, Max:{_maxWeight}, "
        + $"Count:{Count}, {{{string.Join(", ", _list.Zip(_weights, (item, weight) => $"{item}:{weight}"))}}}";

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int FixWeightSetToOne(int weight) => Math.Max(weight, 1);

    private static int FixWeightExceptionOnAdd(int weight) =>
        weight > 0 ? weight : throw new ArgumentException("Weight cannot be non-positive");

    private int FixWeight(int weight) =>
        RefusesBadWeights ? FixWeightExceptionOnAdd(weight) : FixWeightSetToOne(weight);

    private void Reweigh(Func<int, int> change)
    {
        for (var i = 0; i < Count; i++)
            _weights[i] = FixWeight(change(_weights[i]));
        Recalculate();
    }

    /// <summary>
    /// Must follow every change to the lists, since Next trusts the table to match them.
    /// </summary>
    private void Recalculate()
    {
        _totalWeight = _weights.Sum();
        _minWeight = _weights.DefaultIfEmpty().Min();
        _maxWeight = _weights.DefaultIfEmpty().Max();
        _areAllProbabilitiesIdentical = _minWeight == _maxWeight;
        _probabilities.Clear();
        _probabilities.AddRange(Enumerable.Repeat(0, Count));
        _alias.Clear();
        _alias.AddRange(_probabilities);
        if (_areAllProbabilitiesIdentical)
            return;

        // Scaled by the count, a weight equal to the total fills exactly one column of the table.
        var scaled = _weights.ConvertAll(weight => weight * Count);
        Stack<int> small = [];
        Stack<int> large = [];
        for (var i = 0; i < Count; i++)
            (scaled[i] < _totalWeight ? small : large).Push(i);

        // Each pass settles one column: the taker keeps its own share and the giver fills the
        // rest. Weights 1 and 3 scale to 2 and 6 with a total of 4, so index 0 keeps 2 of 4 draws
        // and passes the others to index 1. Index 0 is thus drawn 1/2 × 2/4 = 1/4 of the time.
        while (small.Count > 0 && large.Count > 0)
        {
            var (taker, giver) = (small.Pop(), large.Pop());
            _probabilities[taker] = scaled[taker];
            _alias[taker] = giver;
            // The giver loses what it gave, here 6 + 2 - 4 = 4, and may itself become a taker.
            scaled[giver] += scaled[taker] - _totalWeight;
            (scaled[giver] < _totalWeight ? small : large).Push(giver);
        }
        // What remains fills its column exactly, so it keeps every draw and needs no alias.
        foreach (var index in large)
            _probabilities[index] = _totalWeight;
    }
}
