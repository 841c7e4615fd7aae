/*
 * Plays through the framed picture level: taping, drawing and cutting a circle, peeling the tape,
 * then laying the sheet and painting it. Moves end on step names where a step closes, and on a
 * component's own flag where a tool only has to be in position. Exceptions lets one rule pass for
 * the compass during DrawCircle.
 */
using Brindle.LevelDrawingPicture;

namespace Kivora.Playtest;

internal sealed class FramedPictureWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // The lower corners first, so that the roll is not carried over a strip still to lay.
        foreach (var strip in (int[])[3, 4, 1, 2])
            yield return Drag("tape-roll", to: $"tape-mark-{strip}")
                .When(StepIs("Tape"))
                .Until(Gone($"tape-mark-{strip}"));
        yield return Drag("compass", to: "centre")
            .Until(That(() => The<StepDrawCircle>().IsPlaced, "the compass stands"));
        // The same button drives both the compass and the scissors, so each hold comes after a
        // drag that ends only when its tool is in position.
        yield return Hold("button").Until(StepIs("CutCircle"));
        yield return Drag("scissors", to: "pencil-start")
            .Until(That(() => The<StepCutCircle>().IsReady, "the scissors are on the line"));
        yield return Hold("button").Until(StepIs("RemoveCircle"));
        yield return Drag("disc", to: "disc-off").Until(StepIs("RemoveTape"));
        // Each tap waits for its own strip to go before the next strip is tapped.
        for (var strip = 1; strip <= 4; strip++)
            yield return Tap($"peel-{strip}").Until(Gone($"peel-{strip}"));
        yield return Drag("sheet", to: "centre").Until(StepIs("BrushColor"));
        yield return Drag("brush", to: "palette").Until(StepIs("Paint"));
        yield return Rub("brush", over: "paint").Until(StepDone("Paint"));
        yield return Watch().Until(Won);
    }

    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(
                Rule.EndAtFinger,
                "compass",
                because: "the carried compass is taken as soon as its needle comes within reach of the mark, and gives "
                    + "way to the one that stands there; the finger's way on to the mark moves nothing",
                step: "DrawCircle"
            ),
        ];
}
