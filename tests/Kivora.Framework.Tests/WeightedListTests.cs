/*
 * Checks the odds of a weighted list, its treatment of bad weights, and that a refused change
 * alters nothing. Numbered gives each item its index as value, so a drawn value says which weight
 * was hit. Tests that draw pass in their own roll function, which makes the results exact.
 */
namespace Framework.Tests;

public sealed class WeightedListTests
{
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(5, 1, 3, 1)]
    [InlineData(97, 2, 40, 1, 1, 13)]
    public void Every_possible_draw_adds_up_to_the_weights(params int[] weights)
    {
        Queue<int> rolls = [];
        var list = Numbered(weights, _ => rolls.Dequeue());
        var drawn = new int[weights.Length];

        // Tries each pair of rolls once. Weights 1, 1, 2 give 3 columns by 4 heights, so 12 draws,
        // split 3, 3 and 6. The weights in a row must differ, because equal ones use a single roll
        // and would leave the queue out of step.
        for (var column = 0; column < list.Count; column++)
        for (var height = 0; height < list.TotalWeight; height++)
        {
            rolls.Enqueue(column);
            rolls.Enqueue(height);
            drawn[list.Next()]++;
        }

        Assert.Equal(weights.Select(weight => weight * weights.Length), drawn);
    }

    [Fact]
    public void Equal_weights_need_one_roll_and_an_empty_list_none()
    {
        List<int> limits = [];
        var list = Numbered(
            [2, 2, 2],
            limit =>
            {
                limits.Add(limit);
                return 2;
            }
        );

        Assert.Equal(2, list.Next());
        list.Clear();
        Assert.Equal(0, list.Next());
        // One roll, limited to the three items, served the first draw; the empty list returned 0
        // without rolling.
        Assert.Equal([3], limits);
    }

    [Fact]
    public void Bad_weights_become_one()
    {
        var list = Numbered([-5, 3, 20]);

        // The -5 has already become 1. Subtracting 10 would take 1 and 3 below one, so both end at
        // 1, while 20 becomes 10: the total is 12.
        list.SubtractWeightFromAll(10);

        Assert.Equal("WeightedList<Int32>: TotalWeight:12, Min:1, Max:10, Count:3, {0:1, 1:1, 2:10}", list.ToString());
    }

    [Fact]
    public void A_refused_change_leaves_the_list_as_it_was()
    {
        var list = Numbered([3, 20]);
        list.BadWeightErrorHandling = WeightErrorHandlingType.ThrowExceptionOnAdd;
        var before = list.ToString();

        // The 3 would fall to 0, so the 20 must stay untouched as well.
        Assert.StartsWith(
            "Subtracting 3 ",
            Assert.Throws<ArgumentException>(() => list.SubtractWeightFromAll(3)).Message
        );
        Assert.Throws<ArgumentException>(() => list.SetWeightOfAll(0));
        // The first item is valid, yet it must not be added when the second is refused.
        Assert.Throws<ArgumentException>(() => list.Add([new(7, 1), new(8, 0)]));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(5, 7, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Remove(9));

        Assert.Equal(before, list.ToString());
    }

    private static WeightedList<int> Numbered(int[] weights, Func<int, int>? rand = null) =>
        new(weights.Select((weight, index) => new WeightedListItem<int>(index, weight)), rand);
}
