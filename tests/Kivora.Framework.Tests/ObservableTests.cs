/*
 * Tests when ObservableValue and ObservableList raise their events and what they pass along. The
 * list test picks an action from Changes by name, runs it on the letters a to d, and writes each
 * event down as the whole list, a colon and the items concerned.
 */
namespace Framework.Tests;

public sealed class ObservableTests
{
    /// <summary>
    /// Attributes can't hold delegates, so the rows below name their action. A row without a
    /// matching key here fails at the lookup.
    /// </summary>
    private static readonly Dictionary<string, Action<ObservableList<char>>> Changes = new()
    {
        ["write"] = list => list[1] = 'x',
        ["write the same"] = list => list[1] = 'b',
        ["replace"] = list => list.ForceSetList(['z']),
        ["replace silently"] = list => list.SetListWithoutNotify(['z']),
        ["add a range"] = list => list.AddRange("xy"),
        ["insert"] = list => list.Insert(1, 'x'),
        ["remove a stranger"] = list => list.Remmove('x'),
        ["remove at"] = list => list.RemoveAt(3),
        ["remove a range"] = list => list.RemoveRange(1, 2),
        ["remove matching"] = list => list.RemoveAll(letter => letter is 'a' or 'c'),
        ["clear"] = list => list.Clear(),
    };

    [Fact]
    public void A_value_speaks_up_only_when_it_changes_or_is_forced()
    {
        var value = new ObservableValue<int>(1);
        List<int> heard = [];
        value.OnValueChanged += heard.Add;

        value.Value = 2;
        value.Value = 2;
        value.ForceSet(2);
        // Stores 3 silently, so the assignment after it is no change. The two entries heard come
        // from the first assignment of 2 and from ForceSet.
        value.SetWithoutNotify(3);
        value.Value = 3;

        Assert.Equal([2, 2], heard);
    }

    [Fact]
    public void A_held_null_always_counts_as_changed()
    {
        var value = new ObservableValue<string?>();
        var raised = 0;
        value.OnValueChanged += _ => raised++;

        // Null replaces null here and is still reported, unlike the repeated 2 above.
        value.Value = null;

        Assert.Equal(1, raised);
    }

    /// <summary>
    /// Removing an absent item still raises the event, with the list unchanged. Replacing and
    /// clearing pass the old items. An event would leave at least a colon, so an empty result means
    /// that none was raised.
    /// </summary>
    [Theory]
    [InlineData("write", "axcd:x")]
    [InlineData("write the same", "")]
    [InlineData("replace", "z:abcd")]
    [InlineData("replace silently", "")]
    [InlineData("add a range", "abcdxy:xy")]
    [InlineData("insert", "axbcd:x")]
    [InlineData("remove a stranger", "abcd:x")]
    [InlineData("remove at", "abc:d")]
    [InlineData("remove a range", "ad:bc")]
    [InlineData("remove matching", "bd:ac")]
    [InlineData("clear", ":abcd")]
    public void A_list_reports_itself_and_the_items_concerned(string change, string expected)
    {
        var list = new ObservableList<char>([.. "abcd"]);
        var heard = "";
        list.OnListChanged += (all, items) => heard += $"{string.Concat(all)}:{string.Concat(items)}";

        Changes[change](list);

        Assert.Equal(expected, heard);
    }
}
