/*
 * Plays the world pictures level by taking whichever photo is free, topmost first, to the place
 * that the photo itself names.
 */
using Brindle.LevelWorldSort;

namespace Kivora.Playtest;

internal sealed class WorldPicturesWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // Either an item left in the count or a photo that can still be taken keeps this going.
        // The book is tapped only when no photo is free.
        while (The<StepSort>().ItemsLeft > 0 || Loose() is not null)
        {
            if (Loose() is not { } photo)
                yield return Tap("book").Until(That(() => Loose() is not null, "a photo has risen out of the album"));
            else
                yield return Drag(photo, to: photo.Place!)
                    .Until(That(() => photo.IsPlaced, $"the {photo.Node.Name} is on the map"));
        }
        yield return Watch().Until(Won);
    }

    /// <summary>The topmost of the photos that are out and can be taken.</summary>
    private static ItemSort? Loose() =>
        All<ItemSort>()
            .Where(item => !item.IsPlaced && item.Node.Get<Collider>()?.Enabled == true)
            .MaxBy(item => item.Node.Sprite.SortKey);
}
