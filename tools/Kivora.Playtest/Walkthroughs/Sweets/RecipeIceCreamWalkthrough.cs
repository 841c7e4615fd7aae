/*
 * Plays an ice cream level whose ingredients and amounts are read from a recipe card at run time.
 * Moves calls ReadCard while the card is open, then pours row by row, checking each pour against
 * the scale through Grams. Stirring, chilling, flaming and eating follow in a fixed order. Text
 * and Showing are the small readers that the card, the scale and the dessert checks rest on.
 */
namespace Kivora.Playtest;

/// <summary>Reads the recipe card as it pops up, puts it away, and pours what it asks for, 5 g at a time.</summary>
internal sealed class RecipeIceCreamWalkthrough : Walkthrough
{
    private const int Rows = 6;
    /// <summary>
    /// Serves both as the loop's stride and as the rise expected on the scale, so it must equal
    /// what one pour really adds.
    /// </summary>
    private const int GramsPerPour = 5;

    /// <summary>The container that a picture on the card stands for, sharp or blurred.</summary>
    private static readonly (string Picture, string Container)[] Pictures =
    [
        ("0", "strawberries"),
        ("1", "chocolate"),
        ("2", "sugar"),
        ("3", "cream-jug"),
        ("4", "banana"),
        ("5", "milk"),
        ("6", "honey"),
        ("7", "blueberries"),
    ];

    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(That(() => Find("recipe").Scale.X > 1.1f, "the recipe card is open"));
        // The rows are gathered into a list here, before the next move puts the card away. A
        // picture that matches no entry, or more than one, makes Single throw.
        var rows = ReadCard();
        yield return Tap("recipe").Until(Gone("recipe"));

        foreach (var (container, grams) in rows)
        {
            // Remembered before the first drag, so that the container's return can be checked
            // after each pour.
            var home = Find(container).Position;
            // A row of 15 g takes three pours, at 0, 5 and 10, and a row of 0 g takes none.
            for (var poured = 0; poured < grams; poured += GramsPerPour)
            {
                // Worked out from the reading just before the pour: at 10 the move waits for 15.
                // The comparison is exact, so a reading that skips the value does not end the
                // move.
                var scale = Grams() + GramsPerPour;
                yield return Drag(container, to: "bowl-target")
                    .Until(That(() => Grams() == scale, $"the scale shows {scale}"));
                // The container must be back before it is dragged again or the next one is taken.
                yield return Watch().Until(Near(container, home));
            }
        }

        yield return Drag("whisk", to: "bowl-target").When(StepIs("Stir")).Until(Near("whisk", "whisk-place"));
        yield return Tap("bowl-fill").Until(Shown("swirl"));
        yield return Tap("start-button").When(StepIs("Fridge")).Until(Shown("fridge-door"));
        yield return Drag("torch", to: "tray-target").When(StepIs("Fire")).Until(Shown("flame"));
        for (var bite = 1; bite <= 3; bite++)
        {
            // The same dessert is tapped three times, so the picture it shows is what tells one
            // bite from the next.
            var picture = $"bite-{bite}";
            yield return Tap("dessert")
                .When(StepIs("Eat"))
                .Until(That(() => Showing("dessert") == picture, $"{picture} shows"));
        }
        yield return Watch().Until(Won);
    }

    /// <summary>Each row's container, and its grams, as the card shows them.</summary>
    private static List<(string Container, int Grams)> ReadCard() =>
        [
            .. Enumerable
                .Range(1, Rows)
                .Select(row =>
                    (
                        Pictures.Single(picture => Showing($"row-icon-{row}").EndsWith(picture.Picture)).Container,
                        int.Parse(Text($"row-amount-{row}").TrimEnd('g'))
                    )
                ),
        ];

    /// <summary>
    /// The cast drops any fraction, so a reading of 12.7 counts as 12.
    /// </summary>
    private static int Grams() => (int)float.Parse(Text("grams"), System.Globalization.CultureInfo.InvariantCulture);

    private static string Text(string node) => Find(node).Require<Label>().Text;

    /// <summary>
    /// A node without a sprite gives an empty name, which matches no entry in Pictures and no bite.
    /// </summary>
    private static string Showing(string node) => Find(node).Sprite.Sprite?.Name ?? "";
}
