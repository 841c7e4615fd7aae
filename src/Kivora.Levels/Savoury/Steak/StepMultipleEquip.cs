/*
 * Counts drops on a shared target until every draggable has landed, then calls AllPlaced, which
 * ends the step unless a subclass overrides it. The listeners added in StartStep stay until
 * EndStep clears them.
 */
namespace Brindle.LevelSteak;

/// <summary>Several things are dropped on one target, and each goes to its own place there, whatever the order.</summary>
public class StepMultipleEquip : Brask.ConditionStep
{
    public required SpriteRenderer targetSr;
    public required List<Brask.Draggable> draggables;
    public required List<Node> targetsPos;
    public int counter;

    /// <summary>Raised with each thing as it lands in its place.</summary>
    public EventList<Brask.Draggable> OnPlaced { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        foreach (var draggable in draggables)
            draggable.SetCantBack();
    }

    public override void StartStep()
    {
        base.StartStep();
        foreach (var draggable in draggables)
        {
            draggable.OnBeginDrag.Add(() => OnBeginDragCallback(draggable));
            draggable.OnEndDrag.Add(() => OnEndDragCallback(draggable));
            draggable.SetCanBack();
            draggable.ResetStartPosition();
        }
    }

    public override void EndStep()
    {
        base.EndStep();
        foreach (var draggable in draggables)
        {
            draggable.OnBeginDrag.RemoveAll();
            draggable.OnEndDrag.RemoveAll();
        }
    }

    public virtual void OnBeginDragCallback(Brask.Draggable draggable) { }

    public virtual void OnEndDragCallback(Brask.Draggable draggable)
    {
        if (!Placing.IsDroppedOn(draggable, targetSr))
            return;
        // The counter counts landings, not distinct things, so a placed thing must not be dropped
        // a second time.
        draggable.SetCantBack();
        draggable.SetInteractable(false);
        // The two lists pair by index: the thing at index 2 goes to targetsPos[2] even when
        // dropped first, so targetsPos needs an entry for each draggable.
        draggable.Node.Position = targetsPos[draggables.IndexOf(draggable)].Position;
        // Raised before the count goes up, so listeners for the last thing run before AllPlaced.
        OnPlaced.Raise(draggable);
        if (++counter == draggables.Count)
            AllPlaced();
    }

    protected virtual void AllPlaced() => EndStep();
}
