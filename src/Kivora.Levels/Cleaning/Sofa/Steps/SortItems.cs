using Brask;
using Kivora.KorrinCommon;

namespace Korrin.CleanSofaLevel;

/// <summary>Small things are put in their places, where they stay, set straight. One dropped elsewhere goes back.</summary>
public sealed class SortItems : StepBase
{
    public PlaySound? _playSound;
    public required List<DragAndDropByEventTrigger> _dragList;
    public int _currentSortDone;

    /// <summary>The item in the hand. A pause ends the drag of every item, and only this one was lifted.</summary>
    private DragAndDropByEventTrigger? picked;

    public override void InitStep()
    {
        foreach (var item in _dragList)
        {
            item.SetActiveDrag(false);
            item.SetCallbackWithAction(() => picked = item, endDrag: () => Drop(item));
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        foreach (var item in _dragList)
        {
            item.SetInitPosition();
            item.SetActiveDrag(true);
        }
    }

    private void Drop(DragAndDropByEventTrigger item)
    {
        if (picked != item)
            return;
        picked = null;
        var results = item.Results;
        if (item.DetectCollider2D?.Overlap(results, item.contactFilter) is not > 0)
        {
            item.ResetPosition();
            return;
        }
        _playSound?.Play();
        item.RemoveAllEvent();
        item.SetActiveDrag(false);
        item.Node.Position = results[0].Node.Position;
        item.Node.LocalAngle = 0;
        if (++_currentSortDone >= _dragList.Count)
            EndStep();
    }
}
