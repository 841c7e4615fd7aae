/*
 * Plays through the picture puzzle level: opening the box, finding the pieces in the bushes, then
 * throwing them on the table and laying each in its place. The search and the assembly read the
 * live scene through Collected, Showing and Loose, so the play does not need to know which piece
 * comes next.
 */
using Kivora.Easter.PictureLevel;

namespace Kivora.Playtest;

internal sealed class PicturePuzzleWalkthrough : Walkthrough
{
    /// <summary>How many pieces each bush hides.</summary>
    private static readonly int[] Hidden = [2, 1, 2, 1];

    public override IEnumerable<Move> Moves()
    {
        yield return Tap("box").Until(StepIs("BlowAway"));
        yield return Tap("BlowAway").Until(StepIs("CollectPiece"));
        for (var bush = 1; bush <= Hidden.Length; bush++)
        for (var found = 0; found < Hidden[bush - 1]; found++)
        {
            // Counted before the taps, so that the pick-up ends only when the basket holds more
            // than it did at the start of this turn.
            var collected = Collected();
            yield return Tap($"bush-{bush}").Until(That(() => Showing() is not null, "a piece peeks out"));
            yield return Tap(At(() => Showing()?.Model.Node.Position ?? default, "the piece"))
                .Until(That(() => Collected() > collected, "the piece is in the basket"));
        }
        yield return Watch().Until(StepIs("AssemblingPieces"));
        for (var throws = 0; throws < 2; throws++)
        {
            yield return Tap("throw-box").Until(That(() => Loose().Any(), "pieces lie on the table"));
            yield return Watch(0.5f);
            // Loose is queried again on each turn, so a tile that was placed drops out and the
            // loop ends when the table is empty.
            while (Loose().FirstOrDefault() is { } tile)
            {
                var name = tile.Node.Name;
                // The last character of the tile's name chooses its place, so a name ending in 3
                // goes to place-3; this works only for single digits.
                yield return Drag(name, to: $"place-{name[^1]}")
                    .Until(That(() => !Find(name).Require<Piece>().CanDrag, $"{name} is in its place"));
            }
        }
        yield return Watch().Until(Won);
    }

    private static int Collected() => Find("basket").Children.Count(child => child.Get<PiecePickup>() is not null);

    /// <summary>
    /// A piece counts only while it is active, outside the basket and at rest, with its model at
    /// local zero; otherwise the tap would aim at a moving target.
    /// </summary>
    private static PiecePickup? Showing() =>
        All<PiecePickup>()
            .FirstOrDefault(piece =>
                piece.Node.Active
                && piece.Node.Parent?.Name != "basket"
                && !Tween.IsTweening(piece.Model.Node)
                && piece.Model.Node.LocalPosition == Vector2.Zero
            );

    private static IEnumerable<Piece> Loose() =>
        All<Piece>().Where(piece => piece.CanDrag && piece.Node.Parent?.Name == "table");
}
