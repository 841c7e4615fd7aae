/*
 * Plays through the wax stamps level by following the layout's own list of orders, so a change of
 * order there needs no change here unless it brings a new colour or style. For each order it fills
 * the pot, pours the wax, presses the seal, paints the stamp if asked, and puts it in its hollow.
 * Start and end conditions read the level controller's state directly.
 */
using Kivora.StampMaker;

namespace Kivora.Playtest;

internal sealed class WaxStampsWalkthrough : Walkthrough
{
    /// <summary>
    /// Each colour used in an order needs an entry, as the lookup throws for a missing key. Names
    /// do not always match: LightPink is palette-pink.
    /// </summary>
    private static readonly Dictionary<EStampIngredient, string> Dishes = new()
    {
        [EStampIngredient.Red] = "palette-red",
        [EStampIngredient.Yellow] = "palette-yellow",
        [EStampIngredient.LightPink] = "palette-pink",
        [EStampIngredient.Purple] = "palette-purple",
        [EStampIngredient.White] = "palette-white",
        [EStampIngredient.DarkBlue] = "palette-blue",
    };

    /// <summary>
    /// The value completes three node names, so Crown leads to seal-crown, hollow-crown and
    /// slot-crown.
    /// </summary>
    private static readonly Dictionary<EStampMedalStyle, string> Signs = new()
    {
        [EStampMedalStyle.Star] = "star",
        [EStampMedalStyle.Crown] = "crown",
        [EStampMedalStyle.SnowFlakes] = "snow",
    };

    public override IEnumerable<Move> Moves()
    {
        var orders = WaxStampsLayout.Orders.LevelDatas;
        // The index is compared with the controller's current recipe, which holds back an order's
        // first drag until the level has moved on to it.
        foreach (var (index, order) in orders.Index())
        {
            var level = The<StampMakerLevelController>();
            var sign = Signs[order.Style];
            // The order's colours into the pot, in the order the card shows them.
            foreach (var colour in order.Ingredients)
                yield return Drag(Dishes[colour], to: "pot-mouth")
                    .When(
                        () => level.CurrentRecipeIndex == index && level.ColorPalettes._isUpdate,
                        "the dishes are open"
                    )
                    .Until(
                        () =>
                            level.Tool.CurIngredients.Any(dish => dish.IngredientType == colour)
                            || level.CurrentStampStep != EStampStep.AddIngredients,
                        $"the pot has {colour}"
                    );
            // The second half of the end condition covers a pour that is already over when it is
            // checked; the seal's move below does likewise.
            yield return Drag("Pot", to: "board")
                .When(() => level.Tool.AllowDrag, "the wax has melted")
                .Until(() => level.Board.IsPouring || level.Board.IsReadyToSeal, "the wax is poured");
            yield return Drag($"seal-{sign}", to: "puddle")
                .When(() => level.Board.IsReadyToSeal, "the pool waits for its seal")
                .Until(() => level.Board.IsSealing || !level.Board.IsReadyToSeal, "the seal comes down");
            // Only some orders need the pen, and waiting for it on the others would hold up the
            // play.
            if (order.NeedScratchCard)
                yield return Rub("pen", over: "stamp-paint")
                    .When(() => level.Pen._isUpdate && level.StampController.Stamp.IsPainting, "the pen is in")
                    .Until(() => !level.StampController.Stamp.IsPainting, "the crown is gold");
            yield return Drag("stamp", to: $"hollow-{sign}")
                .When(() => level.StampController._isUpdate, "the stamp can be taken")
                .Until(Shown($"slot-{sign}"));
        }
        yield return Watch().Until(Won);
    }
}
