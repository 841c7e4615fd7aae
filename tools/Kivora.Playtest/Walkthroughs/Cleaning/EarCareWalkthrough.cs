/*
 * Plays the ear care level: earrings off, the outside and then the canal cleaned, earrings back
 * on. Step changes mark most stages, and spots and lumps are ticked off singly as their nodes go.
 */
namespace Kivora.Playtest;

internal sealed class EarCareWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // The first earring is judged by its place at the slot, the second by the step change that
        // follows.
        yield return Drag("earring-1", to: "tray-zone").Until(Near("earring-1", "tray-slot-1"));
        yield return Drag("earring-2", to: "tray-zone").Until(StepIs("CleanOutside1"));
        foreach (var spot in Series("spot"))
            yield return Drag("needle", to: spot).When(Shown("needle")).Until(Gone(spot));
        yield return Rub("brush", over: "ear-dust").When(StepIs("CleanOutside2")).Until(StepIs("CleanOutside3"));
        yield return Rub("bud", over: "ear-grime").Until(StepIs("CleanInside1"));
        // Each lump is waited for before the tweezers set out.
        foreach (var lump in Series("lump"))
            yield return Drag("tweezers", to: lump).When(Shown(lump)).Until(Gone(lump));
        yield return Rub("scoop", over: "canal-wax").Until(StepIs("CleanInside3"));
        yield return Rub("swab", over: "canal-damp").Until(StepIs("WearEarrings"));
        yield return Drag("earring-1", to: "hole-1").Until(Near("earring-1", "hole-1"));
        yield return Drag("earring-2", to: "hole-2").Until(Won);
    }
}
