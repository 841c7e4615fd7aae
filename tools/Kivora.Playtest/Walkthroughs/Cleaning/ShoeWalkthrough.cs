/*
 * Plays the shoe level from the first tap to the last rub, and excuses the ladle from two rules
 * during the `Stir` step. The moves carry no `When`, so each relies on the condition that ended
 * the one before.
 */
namespace Kivora.Playtest;

internal sealed class ShoeWalkthrough : Walkthrough
{
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(
                Rule.Answered,
                "ladle",
                because: "once the ladle is in the basin a press on it stirs for as long as it is held, and a press of a "
                    + "few frames stirs too little to be seen",
                step: "Stir"
            ),
            Except(
                Rule.StandsStill,
                "ladle grip",
                because: "the ladle in the basin circles while it is held to stir, and stops as soon as it is let go",
                step: "Stir"
            ),
        ];

    public override IEnumerable<Move> Moves()
    {
        yield return Tap("shoe").Until(StepIs("Stones"));
        foreach (var stone in Series("stone"))
            yield return Drag("mallet", to: stone).Until(Gone(stone));
        yield return Hold("spray", over: "shoe-area").Until(Shown("Dripping"));
        yield return Drag("bleach", to: "basin-zone").Until(StepIs("Powder"));
        yield return Drag("powder", to: "basin-zone").Until(StepIs("Stir"));
        // Once the ladle is in the basin, `stir-zone` appears, and that is what the next move
        // holds, not the ladle.
        yield return Drag("ladle", to: "basin-zone").Until(Shown("stir-zone"));
        yield return Hold("stir-zone").Until(StepIs("Scrub"));
        // Foam on the brush shows that it has been dipped, which must come before the scrubbing.
        yield return Drag("brush", to: "basin-zone").Until(Shown("brush-foam"));
        yield return Rub("brush", over: "mud").Until(Won);
    }
}
