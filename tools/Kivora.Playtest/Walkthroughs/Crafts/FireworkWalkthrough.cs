namespace Kivora.Playtest;

internal sealed class FireworkWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("dowel", over: "sheet").Until(StepIs("Tape"));
        yield return Drag("tape", to: "tube").Until(StepIs("Powder"));
        yield return Hold("jar", over: "pour-here").Until(StepIs("Press"));
        yield return Drag("rammer", to: "press-zone").Until(StepIs("Punch"));
        yield return Drag("awl", to: "punch-zone").Until(StepIs("Light"));
        yield return Drag("match", to: "fuse-tip").Until(Won);
    }
}
