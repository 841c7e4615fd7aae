/*
 * Plays the ice cream roll level in order: the mix is poured and spread, cut into strips, rolled
 * up, put in the cup and topped. Moves is one flat sequence whose guards follow the level's steps.
 */
namespace Kivora.Playtest;

internal sealed class IceCreamRollWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("cream-bottle", to: "plate-centre").When(StepIs("Cream")).Until(StepDone("Cream"));
        yield return Hold("sugar-bottle", over: "plate-centre").When(StepIs("Sugar")).Until(StepDone("Sugar"));
        yield return Rub("spoon", over: "berries").When(StepIs("Berries")).Until(StepDone("Berries"));
        yield return Rub("spatula", over: "spread").When(StepIs("Spread")).Until(StepDone("Spread"));
        // Three cuts make four strips. These are the strips whose appearance proves each cut, so
        // the third is judged by strip-4 and not strip-3.
        string[] pieces = ["strip-1", "strip-2", "strip-4"];
        // Index counts from zero while the nodes count from one, hence cut + 1.
        foreach (var (cut, piece) in pieces.Index())
            yield return Drag("knife", to: $"cut-end-{cut + 1}").When(Shown($"cut-{cut + 1}")).Until(Shown(piece));
        for (var strip = 1; strip <= 4; strip++)
            yield return Rub("spatula", over: $"roll-{strip}")
                .ToAndFro(Up, reach: 0.7f)
                .When(StepIs("Roll"))
                .Until(Shown($"rolled-{strip}"));
        for (var roll = 1; roll <= 4; roll++)
            yield return Drag($"rolled-{roll}", to: "cup-mouth").When(StepIs("Cup")).Until(Gone($"rolled-{roll}"));
        yield return Drag("cream-dish", to: "check-1").When(StepIs("Toppings")).Until(Shown("whipped-portion"));
        yield return Drag("wafer-jar", to: "check-2").Until(Won);
    }
}
