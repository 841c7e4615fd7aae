/*
 * Plays through the firework level, from rolling the tube to lighting the fuse. Each drag ends
 * when the next step begins and the last one on the win, so the moves form a chain that must keep
 * the level's order.
 */
namespace Kivora.Playtest;

internal sealed class FireworkWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("dowel", along: ["roll-from", "roll-to"]).Until(StepIs("Tape"));
        yield return Drag("tape", to: "tube").Until(StepIs("Powder"));
        yield return Drag("jar", to: "pour-here").Until(StepIs("Press"));
        yield return Drag("rammer", to: "press-zone").Until(StepIs("Cap"));
        yield return Drag("cone", to: "cap-zone").Until(StepIs("Punch"));
        yield return Drag("awl", to: "punch-zone").Until(StepIs("Fuse"));
        yield return Drag("fuse-piece", to: "fuse-zone").Until(StepIs("Light"));
        yield return Drag("match", to: "fuse-tip").Until(Won);
    }
}
