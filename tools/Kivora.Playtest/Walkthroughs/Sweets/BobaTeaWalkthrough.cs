/*
 * Plays the boba tea level: the packet is cut open, tea is scooped into a sock over the cup and
 * brewed, milk is added, and the drink is shaken and served. Most moves wait for their step or for
 * a picture before they start, and end on the picture that they bring up. One breach of the rule
 * on ending at the finger is excused, for the scissors in the cut step.
 */
namespace Kivora.Playtest;

internal sealed class BobaTeaWalkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps for now, each with its reason (issue 23).</summary>
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(
                Rule.EndAtFinger,
                "scissors",
                because: "the scissors are carried by their middle at the step's offset above the finger and cut a further offset above it, where their blades cross over the pouch, not at the drawn points",
                step: "Cut"
            ),
        ];

    public override IEnumerable<Move> Moves()
    {
        // The torn packet shows first, and the scissors then wait for the highlight that marks the
        // cut.
        yield return Watch().Until(Shown("packet-torn"));
        // The path runs from the left end of the cut to the right, and the packet's going shows
        // that it is done.
        yield return Drag("scissors", along: new Spot[] { "cut-left", "cut-right" })
            .When(Shown("cut-highlight"))
            .Until(Gone("packet"));
        yield return Drag("sock", to: "cup-highlight").When(StepIs("Fit")).Until(Shown("sock-cover"));
        yield return Drag("spoon", to: "tea_bottle")
            .When(StepIs("Scoop"))
            // A sweep past the jar and on over the sock does both at once.
            .Until(Shown("spoon-tea") | Shown("tea-on-cup"));
        // Carries the tea from the jar to the sock. If the sweep before has already put it there,
        // the end of this move is met from the start.
        yield return Drag("spoon", to: "tea_on_cup").Until(Shown("tea-on-cup"));
        yield return Drag("kettle", to: "cup").When(StepIs("Brew")).Until(Shown("water"));
        yield return Tap("wet-sock").When(StepIs("Milk")).Until(Shown("sock-with-tea"));
        yield return Drag("milk", to: "cup").When(Shown("milk")).Until(Shown("milk-stream"));
        yield return Drag("cover", to: "cup-highlight").When(StepIs("Shake")).Until(Shown("cup-lid"));
        // The cup is shaken until its lid has gone, which follows the lid being put on in the move
        // before.
        yield return Shake("cup-front").Until(Gone("cup-lid"));
        yield return Drag("milk-tea", to: "glass").When(StepIs("Serve")).Until(Shown("straw"));
        // The lemon is the last thing added, so this move ends on the win itself.
        yield return Drag("lemon", to: "lemon-place").When(StepIs("Lemon")).Until(Won);
    }
}
