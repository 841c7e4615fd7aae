/*
 * Runs the piping step, counting finished swirls until _maxCreamCount is reached. StartStep
 * listens to each cream's OnCreamDone, and SubcribeEventDrag lets a bag grow the swirl under it
 * while dragged or fill it whole on release. Both routes end in the same event, which starts
 * CheckCream to count it and, at the last one, to close the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Pipes six dots of cream onto the cake.</summary>
public sealed class ApplyCream : MiniStepBase
{
    public required List<Cream> _creamList;
    public required List<PipingBag> _pipingBagList;
    public int _maxCreamCount = 6;

    private int _currentCreamCount;

    public override void StartStep()
    {
        base.StartStep();
        _creamList.ForEach(cream => cream.OnCreamDone.Add(StartCheck));
    }

    public override void EndStep()
    {
        base.EndStep();
        foreach (var bag in _pipingBagList)
        {
            bag.SetActiveDrag(false);
            bag.RemoveAllEvent();
        }
    }

    public override void SubcribeEventDrag()
    {
        foreach (var bag in _pipingBagList)
        {
            bag.SetActiveDrag(true);
            bag.SetInitPosition();
            bag.SetCallbackDone(() => bag.Results[0].Node.Get<Cream>()?.DoApplyCream());
            bag.SetCallbackWithAction(endDrag: () =>
            {
                // Comes before ResetPosition, because the overlap must be measured where the bag
                // was let go.
                PipeWholeUnder(bag);
                bag.ResetPosition(isActiveDrag: true);
            });
        }
    }

    public IEnumerable<Wait> CheckCream()
    {
        if (++_currentCreamCount < _maxCreamCount)
            yield break;
        // Stops listening first, so that no later swirl can start another ending during the short
        // wait.
        _creamList.ForEach(cream => cream.OnCreamDone.Remove(StartCheck));
        foreach (var bag in _pipingBagList)
        {
            bag.ForceStopDrag();
            bag.ResetPosition(isActiveDrag: false);
        }
        yield return Wait.Seconds(0.2f);
        EndStep();
    }

    // A bag let go with its nozzle over a swirl pipes it whole: a quick pass leaves no half swirls behind.
    private static void PipeWholeUnder(PipingBag bag)
    {
        if (
            !Refusal.IsInPlay
            || bag.detectCollider2D is not { } nozzle
            || nozzle.Overlap(bag.Results, bag.contactFilter) == 0
        )
            return;
        // Results[0] is read only after Overlap has reported at least one hit.
        bag.Results[0].Node.Get<Cream>()?.FillWhole();
    }

    private void StartCheck() => StartRoutine(CheckCream());
}
