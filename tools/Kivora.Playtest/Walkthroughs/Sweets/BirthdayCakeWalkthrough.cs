namespace Kivora.Playtest;

internal sealed class BirthdayCakeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("egg-1", to: "bowl-target").Until(Gone("egg-1"));
        yield return Drag("egg-2", to: "bowl-target").Until(StepIs("Flour"));
        yield return Drag("flour", to: "bowl-target").Until(Shown("flour-stream"));
        yield return Watch().Until(StepIs("Dip"));
        yield return Drag("beater", to: "bowl-target").Until(StepIs("Beat"));
        yield return Rub("beater", over: "batter").Until(StepIs("Pour"));
        yield return Drag("bowl", to: "mould").Until(Shown("batter-stream"));

        yield return Drag("mould", to: "oven-rack").When(StepIs("Bake")).Until(Near("mould", "oven-rack"));
        yield return Tap("door-open-area prompt").Until(Shown("door-closed"));
        yield return Tap("dial-area prompt").Until(Shown("sponge"));
        yield return Tap("door-closed-area prompt").Until(Shown("plate"));
        yield return Drag("mould", to: "plate-place").Until(Near("mould", "plate-place"));

        for (var berry = 1; berry <= 7; berry++)
            yield return Drag("dish", to: "cake-top").Until(Shown($"berry-{berry}"));
        for (var candle = 1; candle <= 3; candle++)
            yield return Drag($"candle-{candle}", to: "cake-top")
                .Until(Near($"candle-{candle}", $"candle-place-{candle}"));
    }
}
