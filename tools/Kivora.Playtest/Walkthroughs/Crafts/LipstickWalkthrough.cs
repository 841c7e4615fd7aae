/*
 * Plays through the lipstick level: cleaning out the old one, melting and moulding new wax, then
 * fitting the result. Moves end on what appears or vanishes, and the later ones also wait for
 * their named step before they start.
 */
namespace Kivora.Playtest;

internal sealed class LipstickWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("cotton", over: "dirt").Until(Gone("dirt"));
        // A piece is moved in two drags of one tool: the first ends when it leaves its place, the
        // second when its copy shows in the dish. The peeler does the same with the small piece.
        yield return Drag("tweezers", to: "big-target").Until(Gone("big-piece"));
        yield return Drag("tweezers", to: "dish-target").Until(Shown("big-in-dish"));
        yield return Drag("peeler", to: "small-target").Until(Gone("small-piece"));
        yield return Drag("peeler", to: "dish-target").Until(Shown("small-in-dish"));
        yield return Drag("soap", to: "mouth").Until(Shown("soap-pool"));
        yield return Rub("brush", over: "scrub-area").ToAndFro(Up).For(3.5f).Until(Gone("grime"));

        yield return Drag("spoon", to: "beaker-target").Until(Shown("wax"));
        yield return Tap("cook button").When(StepIs("Melt")).Until(Shown("melt"));
        yield return Drag("beaker", to: "pour-target").When(StepIs("Pour")).Until(Shown("stream"));
        yield return Drag("mould", to: "fridge-slot").When(StepIs("Fridge")).Until(Near("mould", "fridge-slot"));
        yield return Watch().Until(Shown("clock"));

        yield return Drag("set-lipstick", to: "mouth").When(StepIs("Insert")).Until(Shown("new-lipstick"));
        yield return Drag("cap", to: "cap-away").Until(Won);
    }
}
