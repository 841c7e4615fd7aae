namespace Kivora.Playtest;

internal sealed class KeyboardWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("cloth", over: "grime").Until(StepIs("Pull"));
        foreach (var cap in Series("cap"))
            yield return Drag("puller", to: cap).Until(Gone(cap));
        yield return Rub("brush", over: "crumbs").Until(StepIs("Drop"));
        yield return Watch().Until(Won);
    }
}
