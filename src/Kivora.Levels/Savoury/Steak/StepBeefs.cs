/*
 * Each raw steak dropped over the pan is parked and swapped for the next entry of _beefsCooked,
 * through drag listeners that last from StartStep to EndStep.
 */
namespace Brindle.LevelSteak;

/// <summary>The raw steaks go into the pan, in any order; each cooks there and is then carried to the plate.</summary>
public sealed class StepBeefs : Brask.ConditionStep
{
    public required SpriteRenderer _panSr;
    public required List<Brask.Draggable> _beefsNotCook;
    public required List<Beef> _beefsCooked;
    public int _currentBeefIndex;

    public override void StartStep()
    {
        base.StartStep();
        foreach (var raw in _beefsNotCook)
        {
            raw.OnBeginDrag.Add(static () => { });
            raw.OnEndDrag.Add(() => OnDropped(raw));
            raw.SetCanBack();
            raw.ResetStartPosition();
        }
    }

    public override void EndStep()
    {
        base.EndStep();
        foreach (var raw in _beefsNotCook)
        {
            raw.OnBeginDrag.RemoveAll();
            raw.OnEndDrag.RemoveAll();
        }
    }

    private void OnDropped(Brask.Draggable raw)
    {
        // The index check keeps the lookup below in range once the cooked steaks have all been
        // shown.
        if (_currentBeefIndex >= _beefsCooked.Count || !Placing.IsDroppedOn(raw, _panSr))
            return;
        Placing.Park(raw);
        // The first drop shows entry 0 and moves the index to 1, whichever raw steak it was.
        _beefsCooked[_currentBeefIndex++].Node.Show();
    }
}
