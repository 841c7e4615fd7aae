using Kivora.FridgeSort;

namespace Kivora.Playtest;

internal sealed class FridgeWalkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps for now, each with its reason (issue 23).</summary>
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(Rule.Answered, "aubergine", Pending.Answers),
            Except(Rule.Answered, "berries", Pending.Answers),
            Except(Rule.Answered, "broccoli", Pending.Answers),
            Except(Rule.Answered, "cake", Pending.Answers),
            Except(Rule.Answered, "carrots", Pending.Answers),
            Except(Rule.Answered, "cheese", Pending.Answers),
            Except(Rule.Answered, "chicken", Pending.Answers),
            Except(Rule.Answered, "eggs", Pending.Answers),
            Except(Rule.Answered, "fish", Pending.Answers),
            Except(Rule.Answered, "grapes", Pending.Answers),
            Except(Rule.Answered, "jam", Pending.Answers),
            Except(Rule.Answered, "juice", Pending.Answers),
            Except(Rule.Answered, "ketchup", Pending.Answers),
            Except(Rule.Answered, "lollies", Pending.Answers),
            Except(Rule.Answered, "melon-slices", Pending.Answers),
            Except(Rule.Answered, "milk", Pending.Answers),
            Except(Rule.Answered, "peas", Pending.Answers),
            Except(Rule.Answered, "pineapple-rings", Pending.Answers),
            Except(Rule.Answered, "pudding", Pending.Answers),
            Except(Rule.Answered, "sushi", Pending.Answers),
            Except(Rule.WholePicture, "aubergine", Pending.Picking),
            Except(Rule.WholePicture, "basket", Pending.Picking),
            Except(Rule.WholePicture, "berries", Pending.Picking),
            Except(Rule.WholePicture, "broccoli", Pending.Picking),
            Except(Rule.WholePicture, "cheese", Pending.Picking),
            Except(Rule.WholePicture, "chicken", Pending.Picking),
            Except(Rule.WholePicture, "eggs", Pending.Picking),
            Except(Rule.WholePicture, "fish", Pending.Picking),
            Except(Rule.WholePicture, "grapes", Pending.Picking),
            Except(Rule.WholePicture, "juice", Pending.Picking),
            Except(Rule.WholePicture, "melon-slices", Pending.Picking),
            Except(Rule.WholePicture, "pineapple-rings", Pending.Picking),
            Except(Rule.WholePicture, "pudding", Pending.Picking),
            Except(Rule.WholePicture, "sushi", Pending.Picking),
        ];

    public override IEnumerable<Move> Moves()
    {
        while (Loose() is not null || The<Basket>()._items.Count > 0)
        {
            if (Loose() is not { } item)
                yield return Tap("basket").Until(That(() => Loose() is not null, "something has landed"));
            else if (item.isSpecialFruit)
                yield return Drag(item, to: "board")
                    .Until(That(() => !item.Enabled && Loose() is not null, "it is cut"));
            else
                yield return Drag(item, to: $"{item.Node.Name} place")
                    .Until(That(() => item.IsPlaced, "it is put away"));
        }
    }

    /// <summary>The topmost of the items that lie about.</summary>
    private static FridgeItem? Loose() =>
        All<FridgeItem>().Where(item => item.Enabled).MaxBy(item => item.Node.Sprite.SortKey);
}
