/*
 * Builds on the pick judging of Step: StartStep hooks two overridable drag callbacks, and a drop
 * on targetSr swaps the tool for equipObject and ends the step, which unhooks them.
 */
namespace Brindle.LevelSteak;

/// <summary>A tool is put in its place, and shows there.</summary>
public class StepEquippable : Step
{
    public required SpriteRenderer targetSr;
    public required Node equipObject;

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        draggable.OnBeginDrag.Add(OnBeginDragCallback);
        draggable.OnEndDrag.Add(OnEndDragCallback);
    }

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
    }

    public virtual void OnBeginDragCallback() { }

    public virtual void OnEndDragCallback()
    {
        // A miss changes nothing here, so the tool can be dropped again.
        if (!Placing.IsDroppedOn(draggable, targetSr))
            return;
        Placing.Park(draggable);
        equipObject.Show();
        EndStep();
    }
}
