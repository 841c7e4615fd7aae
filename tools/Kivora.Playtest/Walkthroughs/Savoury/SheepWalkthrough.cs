/*
 * Plays the sheep level from cleaning the meat to serving it, mostly by waiting for the name of
 * the next step. Where one step holds several actions, such as loading the brush or opening the
 * grill, a picture marks the end of each instead. One knife is carried from the whetstone to the
 * meat and on to the garlic, and one handle opens and shuts the grill door.
 */
namespace Kivora.Playtest;

internal sealed class SheepWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(StepIs("Mud"));
        // Each dirty patch takes repeated taps until it has gone, before the next is started.
        foreach (var k in (int[])[1, 2, 3, 4])
            yield return Tap($"dirty-{k}").Repeatedly().Until(Gone($"dirty-{k}"));
        yield return Watch().Until(StepIs("Soap"));
        yield return Rub("sponge", over: "foam").Until(StepIs("Rinse"));
        yield return Rub("can", over: "foam").Until(StepIs("Sharpen"));
        yield return Drag("knife", to: "whetstone").Until(StepIs("Cut"));
        yield return Drag("knife", to: "meat").Until(StepIs("Garlic"));
        yield return Drag("knife", to: "garlic-board").Until(Shown("chop-knife"));
        yield return Tap("garlic-board").Repeatedly().Until(StepIs("Oil"));
        yield return Drag("oil", to: "bowl-back").Until(StepIs("Salt"));
        yield return Drag("salt", to: "bowl-back").Until(StepIs("Sauce"));
        yield return Drag("brush", to: "sauce-pot").Until(Shown("brush-sauce"));
        // The brush is dipped once, in the move before, and then rubbed over the three areas in
        // turn.
        foreach (var k in (int[])[1, 2, 3])
            yield return Rub("brush", over: $"sauce-{k}").Until(Rubbed($"sauce-{k}"));
        yield return Watch().Until(StepIs("Stir"));
        yield return Hold("mixer-button").Until(StepIs("SetOut"));
        foreach (var k in (int[])[1, 2, 3])
            yield return Drag($"piece-{k}", to: "tray").Until(Shown($"tray-{k}"));
        yield return Watch().Until(StepIs("Grill"));
        yield return Tap("grill-handle").Until(Shown("door-open"));
        yield return Drag("tray", to: "grill-inside").Until(Shown("grill-tray"));
        // The door must show as closed before the power is tapped, and that tap ends only when the
        // serve step opens.
        yield return Tap("grill-handle").Until(Shown("door-closed"));
        yield return Tap("grill-power").Until(StepIs("Serve"));
        // The same handle again, so each tap is judged by the door picture it should bring: open
        // to take the pieces out, closed once all three are on the plate.
        yield return Tap("grill-handle").Until(Shown("door-open"));
        foreach (var k in (int[])[1, 2, 3])
            yield return Drag($"grilled-{k}", to: "plate").Until(Shown($"plate-{k}"));
        yield return Tap("grill-handle").Until(Shown("door-closed"));
        yield return Watch().Until(Won);
    }
}
