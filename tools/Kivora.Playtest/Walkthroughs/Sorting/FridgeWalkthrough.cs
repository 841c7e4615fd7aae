/*
 * Plays the fridge level by looking at what lies about before each move, so no order of items is
 * written down. A special fruit goes to the board and other items go to their own place.
 */
using Kivora.FridgeSort;

namespace Kivora.Playtest;

internal sealed class FridgeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // Goes on until nothing is loose and the basket is empty; the basket is tapped only when
        // nothing is loose.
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
