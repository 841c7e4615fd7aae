/*
 * Runs a step that ends once the listed items have been dropped on their targets and have faded
 * out. InitStep wires each item with its collider off; StartStep turns the colliders on and
 * records the home positions. Lift, PutBack and Place share picked and _previousSortingOrder,
 * which have room for one held item at a time.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.CleanSofaLevel;

/// <summary>Things are carried to where they belong, and fade into it. One dropped elsewhere goes back.</summary>
public sealed class RemoveItems : StepBase
{
    private const int HeldOrder = 100;
    private const float FadeTime = 0.5f;

    public required List<DragAndDropByCollider> _dragObjectList;
    public int _currentItemsRemoved;
    public int _previousSortingOrder;

    /// <summary>The item in the hand. A pause ends the drag of every item, and only this one was lifted.</summary>
    private DragAndDropByCollider? picked;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var item in _dragObjectList)
        {
            item.SelfCollider2D.SwitchOff();
            item.SetCallbackWithAction(() => Lift(item), endDrag: () => PutBack(item));
            item.SetCallbackDone(() => Place(item));
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        foreach (var item in _dragObjectList)
        {
            item.SelfCollider2D.SwitchOn();
            item.SetInitPosition();
        }
    }

    private void Lift(DragAndDropByCollider item)
    {
        picked = item;
        _previousSortingOrder = item.Model.SortingOrder;
        item.Model.SortingOrder = HeldOrder;
    }

    private void PutBack(DragAndDropByCollider item)
    {
        // An item that was not lifted would otherwise take the sorting order saved from another.
        if (picked != item)
            return;
        picked = null;
        item.Model.SortingOrder = _previousSortingOrder;
        item.ResetPosition();
    }

    private void Place(DragAndDropByCollider item)
    {
        // With this cleared, a later end of drag cannot send the placed item home.
        picked = null;
        item.Node.Position = item.Results[0].Node.Position;
        item.SelfCollider2D.SwitchOff();
        item.RemoveAllEvent();
        DragObjectHelper.FadeAway(
            item,
            FadeTime,
            () =>
            {
                // Counted as a fade finishes, not at the drop: with three items, the third
                // finished fade makes 3 >= 3.
                if (++_currentItemsRemoved >= _dragObjectList.Count)
                    EndStep();
            }
        );
    }
}
