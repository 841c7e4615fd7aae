/*
 * Plays through the leaf doll level in three stages: cleaning and cutting a leaf, colouring, and
 * dressing the doll. Between stages it watches the position of the stage node, so that no tool is
 * used on something still moving.
 */
using Kivora.MakingLeafDoll;

namespace Kivora.Playtest;

internal sealed class LeafDollWalkthrough : Walkthrough
{
    /// <summary>
    /// Each name is both the piece to drag and the ending of its target, so hat goes to place-hat.
    /// </summary>
    private static readonly string[] Parts = ["head", "hat", "arm-left", "arm-right", "belt"];

    public override IEnumerable<Move> Moves()
    {
        // The comparison is exact, so the slide has to finish on precisely 0 for the play to go
        // on.
        yield return Watch().Until(That(() => Find("stage 1").LocalPosition.X == 0, "the leaf has slid in"));
        yield return Rub("brush", over: "leaf-dust").Until(Rubbed("leaf-dust"));
        yield return Drag("scissors", to: "cut-zone").Until(That(() => The<Stem>().IsCut, "the stalk is cut"));
        yield return Watch().Until(That(() => Find("stage 2").LocalPosition.X == 0, "the leaves have slid in"));
        yield return Rub("crayon", over: "top-colour").Until(Rubbed("top-colour"));
        yield return Rub("crayon", over: "bottom-colour").Until(StepIs("Dress"));
        yield return Watch().Until(That(() => Find("stage 3").LocalPosition.Y > 0.49f, "the doll has risen"));
        foreach (var part in Parts)
        {
            var item = Find(part).Require<Brindle.LevelMedicineSort.ItemDraggable>();
            yield return Drag(part, to: $"place-{part}").Until(That(() => !item.Enabled, $"the {part} is on"));
        }
        yield return Watch().Until(Won);
    }
}
