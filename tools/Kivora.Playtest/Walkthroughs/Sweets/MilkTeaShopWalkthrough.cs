namespace Kivora.Playtest;

internal sealed class MilkTeaShopWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(That(() => Find("ice-text label").Require<Label>().Text.Length >= 2));
        yield return Watch().Until(Shown("recipe-note"));
        yield return Drag("shaker", to: "tea-zone").Until(Near("shaker", "tea-place", within: 0.1f));
        yield return Hold("teapot").Until(Gone("teapot"));

        yield return Drag("milk", to: "in-shaker").Until(Shown("milk-lid"));
        // Held shut, the bottle loses its cap and pours in the same press.
        yield return Hold(Picture("milk-tilt")).Until(StepIs("Syrup"));

        // Read before the first: the note counts down as they go in.
        var doses = Ordered("syrup-note-text label");
        var cubes = Ordered("ice-note-text label");
        yield return Drag("syrup", to: "in-shaker").Until(Shown("syrup-pump"));
        for (var dose = 1; dose <= doses; dose++)
            yield return Tap("syrup-pump").Until(Shown($"shaker-syrup-{dose}"));
        for (var cube = 1; cube <= cubes; cube++)
            yield return Drag(Picture("ice-bucket"), to: "in-shaker").Until(Shown($"shaker-ice-{cube}"));

        yield return Shake().When(StepIs("Shake")).Until(That(() => Find("shaker-mixed").Sprite.Alpha >= 1));
        yield return Drag("shaker", to: "pour-zone").When(Gone("shaker-lid")).Until(Shown("shaker-tilt"));
        yield return Hold(Picture("shaker-tilt")).Until(StepIs("Cream"));
        yield return Rub("piping-bag", over: "cream").Until(StepIs("Topping"));
        yield return Drag(Picture("nuts-bowl"), to: "cup-top").Until(Won);
    }

    /// <summary>The middle of a picture, where its unseen handle lies.</summary>
    private static Spot Picture(string name) => At(() => Find(name).Position, name);

    /// <summary>Reads a count off the order pinned to the wall.</summary>
    private static int Ordered(string label) =>
        int.Parse(Find(label).Require<Label>().Text.TrimStart('×'), System.Globalization.CultureInfo.InvariantCulture);
}
