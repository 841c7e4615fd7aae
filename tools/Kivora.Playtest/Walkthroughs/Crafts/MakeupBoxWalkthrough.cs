/*
 * Plays through the makeup box level: sorting the broken powder into cups, cleaning the box, its
 * cover and the plates, then mixing, pouring, pressing and fitting the new colours. The sorting is
 * steered by the live scene through Next, Held and CupOf, while the steps after it run through
 * fixed lists of colours and sides. Those moves wait for their named step, so their order here has
 * to match the level's.
 */
using Kivora.Veltor.Level2;

namespace Kivora.Playtest;

internal sealed class MakeupBoxWalkthrough : Walkthrough
{
    /// <summary>
    /// The order carries meaning: CupOf picks a colour by index, and pouring pairs the colours with
    /// Sides by position.
    /// </summary>
    private static readonly string[] Colours = ["red", "pink", "white"];
    private static readonly string[] Sides = ["left", "right", "extra"];

    /// <summary>The piece that the tweezers hold, if any, by its number.</summary>
    private static int? Held() => The<Step1CheckGrab>().HoldingFrag is { } held ? Number(held) : null;

    /// <summary>
    /// Reads the digits after the prefix, so frag-12 gives 12; a name with anything else there
    /// makes the parse throw.
    /// </summary>
    private static int Number(Frag frag) => int.Parse(frag.Node.Name["frag-".Length..]);

    /// <summary>
    /// Pieces are numbered in fives, one five to a colour: 1 to 5 go to red, 6 to 10 to pink and 11
    /// to 15 to white. For piece 11, (11 - 1) / 5 is 2, which is white.
    /// </summary>
    private static Vector2 CupOf(int piece) => Find($"cup-{Colours[(piece - 1) / 5]}-zone").Position;

    /// <summary>
    /// The first of these pieces still to take. The hand's faint copy of the tweezers carries copies of what they hold,
    /// so the pieces are told by their parts rather than by their names.
    /// </summary>
    private static Frag? Next(int[] order) =>
        All<Frag>()
            .Where(frag => frag.Node.IsLive && frag != The<Step1CheckGrab>().HoldingFrag)
            .MinBy(frag => Array.IndexOf(order, Number(frag)));

    public override IEnumerable<Move> Moves()
    {
        yield return Tap("cover-closed").When(StepIs("Open")).Until(Shown("cover-open"));
        // The tweezers are put on a piece, which they close on, and then carried to its cup.
        int[] order = [11, 15, 14, 13, 12, 5, 4, 3, 1, 2, 9, 10, 8, 6, 7];
        // One turn for each of the 15 pieces. The turn number only sets how many pieces should be
        // left; which piece is taken is decided from the scene.
        foreach (var done in Enumerable.Range(0, order.Length))
        {
            // The target is worked out from the pieces still live, and falls back to the first cup
            // when none is left. The order must list each piece, because IndexOf gives -1 for a
            // missing number and MinBy would then choose that piece first.
            yield return Drag("tweezers", to: At(() => Next(order)?.Node.Position ?? CupOf(1)))
                .When(Shown("frag-1-glow") | Gone("frag-1-glow"))
                .Until(That(() => Held() is not null, "the tweezers hold a piece") | StepDone("Open"));
            // On the first turn, done is 0 and the drag ends when fewer than 15 pieces are left;
            // on the last, done is 14 and none may be left. StepDone lets the remaining turns end
            // if the sorting is over sooner.
            yield return Drag("tweezers", to: At(() => Held() is { } held ? CupOf(held) : CupOf(1)))
                .Until(That(() => The<Step1>().FragmentsLeft < order.Length - done) | StepDone("Open"));
        }
        // The step may finish before the last patch reaches its share of 0.93, so the end of the
        // step also ends the rub; the other rubbing loops do the same.
        foreach (var colour in Colours)
            yield return Rub("duster", over: $"crumbs-{colour}")
                .When(StepIs("Sweep"))
                .Until(Rubbed($"crumbs-{colour}", 0.93f) | StepDone("Sweep"));
        foreach (var colour in Colours)
            yield return Rub("swab", over: $"stain-{colour}")
                .When(StepIs("Dab"))
                .Until(Rubbed($"stain-{colour}", 0.93f) | StepDone("Dab"));
        // The plates are pulled to a mat place, but the move ends when they come near their fly
        // target, so the two names must not be merged.
        foreach (var side in Sides)
            yield return Drag($"plate-{side}", to: $"mat-place-{side}")
                .When(StepIs("Pull"))
                .Until(Near($"plate-{side}", $"fly-{side}", 0.05f));
        yield return Drag("soap-1", to: "box-ring").When(StepIs("Soap box")).Until(StepDone("Soap box"));
        yield return Rub("scrubber", over: "box-grime").When(StepIs("Scrub box")).Until(StepDone("Scrub box"));
        yield return Rub("sponge", over: "box-suds").When(StepIs("Wipe box")).Until(StepDone("Wipe box"));
        yield return Drag("soap-2", to: "cover-ring").When(StepIs("Soap cover")).Until(StepDone("Soap cover"));
        yield return Rub("scrubber", over: "cover-grime").When(StepIs("Scrub cover")).Until(StepDone("Scrub cover"));
        yield return Rub("sponge", over: "cover-suds").When(StepIs("Wipe cover")).Until(StepDone("Wipe cover"));
        foreach (var side in (string[])["extra", "left", "right"])
            yield return Drag("soap-3", to: $"plate-ring-{side}")
                .When(StepIs("Soap plates"))
                .Until(Gone($"plate-ring-{side}"));
        foreach (var side in Sides)
            yield return Rub("scrubber", over: $"plate-grime-{side}")
                .When(StepIs("Scrub plates"))
                .Until(Rubbed($"plate-grime-{side}", 0.95f) | StepDone("Scrub plates"));
        foreach (var side in Sides)
            yield return Rub("sponge", over: $"plate-suds-{side}")
                .When(StepIs("Wipe plates"))
                .Until(Rubbed($"plate-suds-{side}", 0.95f) | StepDone("Wipe plates"));
        foreach (var colour in Colours)
            yield return Drag("mixer", to: $"mix-{colour}")
                .When(StepIs("Mix"))
                .Until(That(() => Find($"mix-{colour}").Require<Step14Cup>().IsDone));
        // Zip pairs by position: red is poured into left, pink into right and white into extra.
        foreach (var (colour, side) in Colours.Zip(Sides))
            yield return Drag($"mix-{colour}", to: $"plate-{side}")
                .When(StepIs("Pour"))
                .Until(Shown($"pouring-{side}"));
        foreach (var side in (string[])["extra", "left", "right"])
            yield return Rub("puff-brush", over: $"chalk-{side}")
                .When(StepIs("Press"))
                .Until(Rubbed($"chalk-{side}", 0.97f) | StepDone("Press"));
        yield return Rub("glue-tube", over: "glue").When(StepIs("Glue")).Until(StepDone("Glue"));
        foreach (var side in Sides)
            yield return Drag($"plate-{side}", to: $"place-{side}")
                .When(StepIs("Fit"))
                .Until(Near($"plate-{side}", $"place-{side}", 0.05f));
        yield return Watch().Until(Won);
    }
}
