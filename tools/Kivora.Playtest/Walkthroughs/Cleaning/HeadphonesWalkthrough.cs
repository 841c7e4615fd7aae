/*
 * Plays the headphones level: old cushions and elastics off, both sides cleaned, then new
 * cushions, slime and paint. The two sides run through the same loop, with node and step names
 * built from the side's name. `Pickable` guards most drags and rubs, so a part is not grabbed
 * before its collider is enabled.
 */
using Kivora;

namespace Kivora.Playtest;

internal sealed class HeadphonesWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("broom", over: "hp1-dust").Until(StepIs("PullCushions"));
        foreach (var part in (string[])["old-cushion-1", "old-cushion-2"])
            yield return Drag(part, to: $"pull {part}").When(Pickable(part)).Until(Gone(part));
        foreach (var part in (string[])["elastic-1", "elastic-2"])
            yield return Drag(part, to: $"pull {part}").When(Pickable(part)).Until(Gone(part));

        foreach (var side in (string[])["left", "right"])
        {
            // Node names use the side in lower case and step names start with a capital: `left`
            // gives `left-cloth` but `LeftWipe`.
            var Side = char.ToUpperInvariant(side[0]) + side[1..];
            for (var bit = 1; bit <= 3; bit++)
            {
                var name = $"{side}-bit-{bit}";
                yield return Drag($"{side}-tweezers", along: [name, $"{side}-dish"])
                    .When(Pickable($"{side}-tweezers"))
                    .Until(Gone(name));
            }
            yield return Rub($"{side}-soap-brush", over: $"{side}-soap")
                .When(Pickable($"{side}-soap-brush"))
                .Until(StepIs($"{Side}Spray"));
            yield return Rub($"{side}-spray-bottle", over: $"{side}-spray")
                .When(Pickable($"{side}-spray-bottle"))
                .Until(StepIs($"{Side}Wipe"));
            // The wipe ends on its own step, because what comes next differs: the right side after
            // the left, the cushions after the right.
            yield return Rub($"{side}-cloth", over: $"{side}-wipe")
                .When(Pickable($"{side}-cloth"))
                .Until(StepDone($"{Side}Wipe"));
        }

        // `new-cushion-1` goes to `cushion-ghost-1`, and is fitted once it hangs under `phase2`.
        foreach (var cover in (string[])["new-cushion-1", "new-cushion-2"])
            yield return Drag(cover, to: $"cushion-ghost-{cover[^1]}")
                .When(Pickable(cover))
                .Until(That(() => Find(cover).Parent?.Name == "phase2", $"{cover} is fitted"));
        yield return Tap("slime-lid")
            .When(StepIs("Slime"))
            .Until(That(() => !Find("slime-lid").Active, "the lid is off"));
        yield return Drag("slime", to: "slime-place").When(Pickable("slime")).Until(StepIs("Paint"));
        // The brush must be dipped before it paints, so this move ends on its `IsPain` flag and
        // not on a step change.
        yield return Drag("paint-brush", to: "jar-area")
            .When(Pickable("paint-brush"))
            .Until(That(() => Find("paint-brush").Require<CheckPain>().IsPain, "the brush is wet"));
        yield return Rub("paint-brush", over: "pad-paint").Until(StepIs("Show"));
        yield return Watch().Until(Won);
    }

    private static Condition Pickable(string name) =>
        That(() => Find(name).Get<Brask.Draggable>() is { _collider2d.Enabled: true }, $"{name} can be picked");
}
