namespace Kivora.Playtest;

internal sealed class ScaleIceCreamWalkthrough : Walkthrough
{
    /// <summary>Milk, vanilla, sugar, milk powder, condensed milk, cocoa, chocolate chips and coconut milk.</summary>
    private const int Pours = 8;

    public override IEnumerable<Move> Moves()
    {
        for (var step = 1; step <= Pours; step++)
        {
            yield return Drag("ingredient", to: "bowl-zone").When(Resting("ingredient")).Until(Pouring);
            yield return Watch().Until(StepIs(step));
        }
        yield return Drag("ingredient", to: "bowl-zone")
            .When(Resting("ingredient"))
            .Until(Near("ingredient", "whisking"));
        yield return Tap("stir-area")
            .Until(That(() => Sight.IsShown(Find("swirl")) && Find("swirl").Sprite.Alpha >= 1));
        yield return Watch().Until(StepIs(Pours + 1));
        yield return Tap("freezer-button").When(Shown("freezer-button")).Until(Shown("fridge-closed"));
        yield return Watch().Until(Shown("tray"));
        yield return Drag("ingredient", to: "tray-zone").When(Resting("ingredient")).Until(Shown("flame"));
        yield return Watch().Until(Won);
    }

    /// <summary>A stream runs from the ingredient into the bowl, at its full size.</summary>
    private static Condition Pouring =>
        That(() => Find("pour-effects").Children.Any(stream => Sight.IsShown(stream) && stream.Scale.X >= 0.99f));

    /// <summary>It has come to rest where it waits to be picked.</summary>
    private static Condition Resting(string name) => Near(name, "default", within: 0.05f);
}
