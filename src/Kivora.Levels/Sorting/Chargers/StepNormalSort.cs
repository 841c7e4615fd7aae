using Brask;
using Brindle.LevelWorldSort;

namespace Brindle.LevelChargingSort;

/// <summary>
/// A part to drag onto its place: a plain point, where it snaps and stays, or a point of a holder, where it goes in and
/// the holder shows it. Each right drop counts one condition.
/// </summary>
public class StepNormalSort : ConditionStep
{
    /// <summary>How far from its place a drop still puts it there.</summary>
    public required float distance;

    /// <summary>Its sorting order once it is placed.</summary>
    public int targetSortingOrder;

    /// <summary>Played on a plain placement.</summary>
    public Particles? _fx;

    public List<Node> correctPoints = [];

    protected ItemDraggable? itemDraggable;

    /// <summary>Raised after a drop that is not taken, once the wrong sound has played.</summary>
    public EventList OnMissed { get; } = new();

    /// <summary>Raised once it lies in its place, or has gone into its holder.</summary>
    public EventList OnPlaced { get; } = new();

    public ItemDraggable ItemDraggable => itemDraggable ??= Node.Require<ItemDraggable>();

    public bool IsPlaced { get; private set; }

    /// <summary>Its place, while it has not been put there.</summary>
    public Node? Place => correctPoints.Find(point => point.Exists());

    protected override void OnCreate() => Created();

    /// <summary>Runs as the object is created.</summary>
    protected virtual void Created()
    {
        ItemDraggable.OnBeginDrag.Add(OnBeginDragCallback);
        ItemDraggable.OnEndDrag.Add(OnEndDragCallback);
    }

    protected virtual void OnBeginDragCallback() { }

    protected virtual void OnEndDragCallback()
    {
        if (Place is not { } point)
            return;
        if (!IsWithinReach(point))
        {
            Missed();
            return;
        }
        if (point.GetInParents<StepPointSort>() is { IsRunning: true } holder)
            HandlePointSort(holder, point);
        else
            HandleNormalSort(point);
    }

    protected bool IsWithinReach(Node point) => Node.Position.DistanceTo(point.Position) <= distance;

    protected void Missed()
    {
        ESound.ChargingSort_Wrong_Position.Play();
        OnMissed.Raise();
    }

    protected virtual void HandleNormalSort(Node point)
    {
        ItemDraggable.SetIsRotating(false).SetSortingOrder(false, targetSortingOrder);
        ItemDraggable.Disable();
        Node.Position3 = point.Position3;
        _fx?.Play();
        ESound.ChargingSort_Correct_Position.Play();
        IsPlaced = true;
        StepConditionDetector.Count();
        OnPlaced.Raise();
    }

    private void HandlePointSort(StepPointSort holder, Node point)
    {
        ItemDraggable.Disable();
        Node.Active = false;
        point.Active = true;
        ESound.ChargingSort_Correct_Position.Play();
        IsPlaced = true;
        StepConditionDetector.Count();
        OnPlaced.Raise();
        // The part's own object is gone by then, so the holder keeps the wait.
        holder.AfterRealTime(0.05f, holder.ReadyToSort);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ItemDraggable.OnBeginDrag.Remove(OnBeginDragCallback);
        ItemDraggable.OnEndDrag.Remove(OnEndDragCallback);
    }
}
