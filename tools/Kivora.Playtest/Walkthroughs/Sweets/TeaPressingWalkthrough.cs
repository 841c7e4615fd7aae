/*
 * Plays the pressing end of a tea level, after the shared opening in TeaWalkthrough: tea is
 * pressed twice under a stone and boxed.
 */
namespace Kivora.Playtest;

internal sealed class TeaPressingWalkthrough : TeaWalkthrough
{
    protected override IEnumerable<Move> Ending()
    {
        yield return Drag("bowl", to: "mould").When(StepIs("Press")).Until(Near("bowl", "bowl-place"));
        yield return Watch(1.2f);
        yield return Watch().Until(Gone("bowl"));
        yield return Drag("stone", to: "mould").Until(Shown("half-pressed"));
        // The stone must be back at rest before it can be dragged for the second pressing.
        yield return Watch().Until(Near("stone", "stone-rest"));
        yield return Drag("stone", to: "mould").Until(Shown("pressed"));
        yield return Watch().Until(Near("stone", "stone-rest"));
        yield return Drag("lid", to: "box").When(StepIs("Wrap")).Until(Won);
    }
}
