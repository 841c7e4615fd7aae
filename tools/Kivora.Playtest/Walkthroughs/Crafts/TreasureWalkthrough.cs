/*
 * Plays through the treasure level, fitting pieces into their places between rubs with the pencil
 * and the knife.
 */
namespace Kivora.Playtest;

internal sealed class TreasureWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        foreach (var piece in (string[])["piece-left", "piece-right", "piece-leaf"])
            yield return Drag(piece, to: $"{piece}-place").Until(Near(piece, $"{piece}-place", within: 0.05f));
        yield return Rub("pencil", over: "apple-cover").Until(StepIs("DropGold"));
        foreach (var piece in (string[])["star", "coin", "crown"])
            yield return Drag(piece, to: $"{piece}-place").Until(Near(piece, $"{piece}-place", within: 0.05f));
        // The gem is kept out of the loop because its landing closes the step, so the drag ends
        // when Putty begins.
        yield return Drag("gem", to: "gem-place").Until(StepIs("Putty"));
        yield return Rub("knife", over: "sunflower").Until(Won);
    }
}
