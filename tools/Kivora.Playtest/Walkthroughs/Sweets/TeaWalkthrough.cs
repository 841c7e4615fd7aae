/*
 * Runs the shared picking, drying and roasting of the tea, then hands over to the subclass through
 * Ending.
 */
namespace Kivora.Playtest;

/// <summary>The moves with which both tea levels begin.</summary>
internal abstract class TeaWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Hold("scissors", over: "crown").Until(StepDone("Pick"));
        yield return Rub("rake", over: "spread").When(StepIs("Dry")).Until(Shown("clock"));
        yield return Watch().Until(Gone("fresh-tea"));
        yield return Rub("wooden-ladle", over: "in-wok").When(StepIs("Roast")).Until(StepDone("Roast"));
        foreach (var move in Ending())
            yield return move;
    }

    /// <summary>
    /// Called after the Roast step is done; its last move should bring the level to its win.
    /// </summary>
    protected abstract IEnumerable<Move> Ending();
}
