/*
 * Plays the brewing end of a tea level, from filling the pot to pouring a cup, after the shared
 * opening in TeaWalkthrough.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Playtest;

internal sealed class TeaBrewingWalkthrough : TeaWalkthrough
{
    protected override IEnumerable<Move> Ending()
    {
        for (var pinch = 1; pinch <= 5; pinch++)
            yield return Drag("tweezers", along: new Spot[] { "tea-bowl", "tea-pot" })
                .When(StepIs("Fill"))
                .Until(Shown($"in-pot-{pinch}"));
        // One pour is split into two holds, the first ending past half, so the kettle is let go
        // and taken up again midway. The teapot below is handled alike.
        yield return Hold("kettle", over: "pot").When(StepIs("Steep")).Until(HalfPoured<Step5New>());
        yield return Hold("kettle", over: "pot").Until(Shown("lid"));
        yield return Drag("lid", to: "pot-lid").Until(Shown("pot-lid"));
        yield return Hold("teapot", over: "cup").When(Shown("cup")).Until(HalfPoured<Step6New>());
        yield return Hold("teapot", over: "cup").Until(Won);
    }

    private static Condition HalfPoured<T>()
        where T : PouringStep => That(() => The<T>().Poured > 0.5f, "half is poured");
}
