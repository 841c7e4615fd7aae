/*
 * Plays the birthday cake level: the batter is mixed and poured, the mould is baked and set on a
 * plate, and the cake is decorated. Baking is a chain of taps on prompts, each waiting for the
 * picture that the last one brings. The decoration is judged by counting berries and by where the
 * candles stand, with the third candle as the last move.
 */
namespace Kivora.Playtest;

internal sealed class BirthdayCakeWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("egg-1", to: "bowl-target").Until(Gone("egg-1"));
        yield return Drag("egg-2", to: "bowl-target").Until(StepIs("Flour"));
        // The stream shows that the flour is pouring; the wait after it lasts until the dip step
        // opens.
        yield return Drag("flour", to: "bowl-target").Until(Shown("flour-stream"));
        yield return Watch().Until(StepIs("Dip"));
        yield return Rub("beater", over: "bowl-target").Until(StepIs("Pour"));
        yield return Drag("bowl", to: "mould").Until(Shown("batter-stream"));

        yield return Drag("mould", to: "oven-rack").When(StepIs("Bake")).Until(Near("mould", "oven-rack"));
        yield return Tap("door-open-area prompt").Until(Shown("door-closed"));
        yield return Tap("dial-area prompt").Until(Shown("sponge"));
        yield return Tap("door-closed-area prompt").Until(Shown("plate"));
        // The mould that went into the oven is the one carried to the plate.
        yield return Drag("mould", to: "plate-place").Until(Near("mould", "plate-place"));

        // Each where there is room on the cake, front first, then round the rim.
        (float X, float Y)[] spots =
        [
            (0, 0.2f),
            (-1, 0.1f),
            (1, 0.1f),
            (-1.5f, -0.4f),
            (1.5f, -0.4f),
            (-0.9f, -0.7f),
            (0.9f, -0.7f),
        ];
        // The index starts at 0, so the first spot waits for one active berry and the seventh for
        // seven. Only the number is checked, not which berry landed where.
        foreach (var (index, (x, y)) in spots.Index())
            yield return Drag("dish", to: Beside("cake-top", x, y))
                .Until(That(() => Series("berry").Count(berry => berry.Active) > index, $"{index + 1} strawberries"));
        // A candle may be let go over the cake as a whole, but it is done only when it is near the
        // place with its own number.
        for (var candle = 1; candle <= 3; candle++)
            yield return Drag($"candle-{candle}", to: "cake-top")
                .Until(Near($"candle-{candle}", $"candle-place-{candle}"));
    }
}
