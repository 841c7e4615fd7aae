/*
 * Plays an Easter cake level from blending the dough, through two bakings, to piping cream on six
 * spots. Moves is the main line and yields the moves of Bake twice, once for the base and once for
 * the purple layer. Bake starts with the pan on the rack and the door open, and ends when the glow
 * is gone, with the door still shut. The caller therefore opens the door itself before it takes
 * the pan out.
 */
namespace Kivora.Playtest;

internal sealed class EasterCake2Walkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("blender-lid", to: "lid-aside").Until(Near("blender-lid", "lid-aside", 0.6f));
        yield return Drag("flour", to: "blender").Until(Shown("wheat-in"));
        yield return Drag("choc", to: "blender").Until(Shown("mix-powder-in"));
        yield return Drag("butter", to: "blender").Until(Shown("butter-in"));
        // The drag ends when the water starts to run, so the Watch after it waits out the stream
        // before the next thing is picked up.
        yield return Drag("cup", to: "blender").Until(Shown("water-stream"));
        yield return Watch().Until(Gone("water-stream"));

        yield return Drag("salt-lid", to: "salt-lid-aside").Until(Near("salt-lid", "salt-lid-aside", 0.6f));
        // Each spoonful takes two moves: the spoon is full once its heap shows, and emptied once
        // that heap is gone. The same spoon serves for salt and sugar, so it must be emptied in
        // between.
        yield return Drag("spoon", to: "salt-box").Until(Shown("spoon-salt"));
        yield return Drag("spoon", to: "blender").Until(Gone("spoon-salt"));
        yield return Drag("sugar-lid", to: "sugar-lid-aside").Until(Near("sugar-lid", "sugar-lid-aside", 0.6f));
        yield return Drag("spoon", to: "sugar-box").Until(Shown("spoon-sugar"));
        yield return Drag("spoon", to: "blender").Until(Gone("spoon-sugar"));
        // Putting a lid home allows only 0.05 of error, against 0.6 for laying it aside.
        yield return Drag("salt-lid", to: "salt-lid-home").Until(Near("salt-lid", "salt-lid-home", 0.05f));
        yield return Drag("sugar-lid", to: "sugar-lid-home").Until(Near("sugar-lid", "sugar-lid-home", 0.05f));

        yield return Drag("blender-lid", to: "blender-lid-home").Until(Near("blender-lid", "blender-lid-home", 0.05f));
        // The tap has worked once the blender's collider is switched off. A missing collider does
        // not match the pattern and so does not count as success.
        yield return Tap("blender").Until(That(() => Find("blender").Get<Collider>() is { Enabled: false }));
        yield return Watch().Until(Shown("mix-in-jar"));
        yield return Drag("blender-lid", to: "lid-aside").Until(Near("blender-lid", "lid-aside", 0.6f));
        yield return Drag("mix-lump", to: "board").Until(Near("mix-lump", "board", 0.05f));
        yield return Hold("RollingPin", over: "board").Until(Shown("flat-dough"));
        // Closing the blender is judged by the level moving on to Bake, not by where the lid lies
        // as in the earlier lid moves.
        yield return Drag("blender-lid", to: "blender-lid-home").Until(StepIs("Bake"));

        yield return Drag("flat-dough", to: "pan").After(1.5f).Until(Shown("layer-first"));
        yield return Tap("door-closed-area").After(0.8f).Until(Shown("door-open"));
        yield return Drag("pan", to: "oven-rack").Until(Near("pan", "oven-rack", 0.05f));
        foreach (var move in Bake())
            yield return move;
        // The eggs showing is the sign that the filling can begin, since Bake returns as soon as
        // the glow ends.
        yield return Watch().Until(Shown("eggs"));

        yield return Drag("milk", to: "bowl").After(1.5f).Until(Shown("milk-stream"));
        yield return Watch().Until(Gone("milk-stream"));
        yield return Drag("eggs", to: "bowl").Until(Gone("egg-box"));
        yield return Drag("sugar", to: "bowl").Until(Gone("sugar-dish"));
        yield return Drag("ube", to: "bowl").Until(Gone("ube-jar"));
        yield return Drag("berries", to: "bowl").Until(Gone("berries-dish"));
        yield return Drag("colour", to: "bowl").Until(Shown("colour-stream"));
        yield return Watch().Until(Gone("colour-stream"));
        yield return Drag("whisk", to: "bowl").After(1).Until(Shown("whisk-in-bowl"));
        // No stirring is played: once the whisk is in the bowl, the walkthrough waits until the
        // bowl for pouring appears.
        yield return Watch().Until(Shown("pour-bowl"));

        yield return Tap("door-closed-area").After(0.5f).Until(Shown("door-open"));
        // The pan comes out to its low place so that the purple layer can be poured in, then
        // returns to the rack, as Bake expects.
        yield return Drag("pan", to: "pan-low").Until(Near("pan", "pan-low", 0.05f));
        yield return Drag("pour-bowl", to: "pan").Until(Shown("layer-purple"));
        yield return Drag("pan", to: "oven-rack").After(1).Until(Near("pan", "oven-rack", 0.05f));
        foreach (var move in Bake())
            yield return move;
        // The mat has to appear first, because the pan is set down on it two moves later.
        yield return Watch().Until(Shown("mat"));
        yield return Tap("door-closed-area").After(0.5f).Until(Shown("door-open"));
        yield return Drag("pan", to: "mat").After(1).Until(Shown("cake"));

        string[] colours = ["pink", "yellow", "mint"];
        for (var spot = 1; spot <= 6; spot++)
        {
            // Integer division gives each colour two spots: 1 and 2 are pink, 3 and 4 yellow, 5
            // and 6 mint. Spot 4, for example, gives (4 - 1) / 2 = 1. The cream is looked up once
            // per spot, and the condition then follows that same node until its scale reaches 1.
            var (bag, cream) = ($"bag-{colours[(spot - 1) / 2]}", Find($"cream-{spot}"));
            yield return Hold(bag, over: $"spot-{spot}")
                .By($"nozzle-{colours[(spot - 1) / 2]}")
                .When(StepIs("Decorate"))
                .After(spot == 1 ? 1.5f : 0)
                .Until(That(() => cream.Scale.X >= 1));
        }
        yield return Drag("candy-basket", to: "cake").After(1.2f).Until(Won);
    }

    private static IEnumerable<Move> Bake()
    {
        yield return Tap("door-open-area").Until(Shown("door-closed"));
        // A knob counts as turned when its signed angle is below -40, so -45 passes and -40 itself
        // does not.
        yield return Tap("knob-1-area").Until(That(() => Angles.Signed(Find("knob-1").LocalAngle) < -40));
        yield return Tap("knob-2-area").Until(That(() => Angles.Signed(Find("knob-2").LocalAngle) < -40));
        yield return Tap("bake-area").Until(Shown("oven-glow"));
        yield return Watch().Until(Gone("oven-glow"));
    }
}
