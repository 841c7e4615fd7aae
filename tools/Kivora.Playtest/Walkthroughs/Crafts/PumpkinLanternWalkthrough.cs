namespace Kivora.Playtest;

internal sealed class PumpkinLanternWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Rub("shower", over: "mud").Until(Gone("shower"));
        // The knife goes in, and the same press saws round the lid. A press that was lost on the way takes up the knife
        // where it stands in the pumpkin.
        yield return Hold("knife", over: "top")
            .Until(
                That(
                    () =>
                        Sight.IsShown(Find("lid-edge")) || (Sight.IsShown(Find("cutting-knife")) && !Pointer.IsPressed),
                    "the lid is cut, or the knife is in"
                )
            );
        yield return Hold("lid").When(Shown("inside")).Until(Shown("lid-edge"));
        for (var scoop = 1; scoop <= 3; scoop++)
            yield return Drag("spoon", to: "top").Until(Gone($"pulp-{scoop}"));

        yield return Rub("pencil", over: "sketch").Until(Gone("pencil"));
        yield return Rub("box-cutter", over: "peeled").Until(Gone("box-cutter"));
        yield return Rub("chisel", over: "holes").Until(Gone("chisel"));

        yield return Drag("wing-1", to: "shoulder-1").Until(Near("wing-1", "shoulder-1"));
        yield return Drag("wing-2", to: "shoulder-2").Until(Near("wing-2", "shoulder-2"));
        yield return Drag("candle", to: "top").Until(Won);
    }
}
