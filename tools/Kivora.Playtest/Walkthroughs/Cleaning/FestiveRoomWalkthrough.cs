using Kivora.EasterCleanLevel;

namespace Kivora.Playtest;

internal sealed class FestiveRoomWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // The vase and the basket go back on the shelf, where their faint outlines show.
        foreach (var name in new[] { "vase", "basket" })
            yield return Drag(name, to: $"{name}-place").Until(Gone($"{name}-place"));
        // The crooked pictures swing level at a touch.
        foreach (var picture in All<Step1Picture>())
            yield return Tap(picture.Node.Name)
                .Until(That(() => picture.OnPosition, $"{picture.Node.Name} hangs level"));
        yield return Rub("duster", over: "cobwebs").Until(StepIs("Mop"));
        yield return Rub("mop", over: "mud").Until(StepIs("Table"));
        yield return Drag("cloth", to: "cloth-spot").Until(Shown("laid-cloth"));
        foreach (var name in new[] { "cake", "eggs" })
            yield return Drag(name, to: $"{name}-spot").Until(Gone($"{name}-spot"));
        yield return Watch().Until(Won);
    }
}
