/*
 * Plays the foot care level one tool at a time. Each move waits both for its step and for its tool
 * to be near `tool-slot`, so it does not reach for a tool still on its way, and the last one ends
 * on the win.
 */
namespace Kivora.Playtest;

internal sealed class FootCareWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("spray", over: "mist")
            .When(StepIs("Spray") & Near("spray", "tool-slot"))
            .Until(StepDone("Spray"));
        // The clipper has to be back at the slot before each nail. Either the nail's going or the
        // end of the step finishes the drag, so the cut that completes the step counts too.
        for (var nail = 1; nail <= 5; nail++)
            yield return Drag("clipper", to: $"nail-cut-{nail}")
                .When(StepIs("ClipNails") & Near("clipper", "tool-slot"))
                .Until(StepDone("ClipNails") | Gone($"nail-{nail}"));
        yield return Rub("knife", over: "callus")
            .When(StepIs("Scrape") & Near("knife", "tool-slot"))
            .Until(StepDone("Scrape"));
        yield return Rub("cotton-bud", over: "medicine")
            .When(StepIs("Dab") & Near("cotton-bud", "tool-slot"))
            .Until(StepDone("Dab"));
        yield return Rub("shaver", over: "hair")
            .When(StepIs("Shave") & Near("shaver", "tool-slot"))
            .Until(StepDone("Shave"));
        yield return Rub("spray-bottle", over: "lotion")
            .When(StepIs("Moisturise") & Near("spray-bottle", "tool-slot"))
            .Until(StepDone("Moisturise"));
        yield return Drag("bandage", to: "bandage-on")
            .When(StepIs("Bandage") & Near("bandage", "tool-slot"))
            .Until(Won);
    }
}
