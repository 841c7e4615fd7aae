namespace Brindle.LevelSheep;

/// <summary>A step about one tool: it stays where it is left until its turn, and then goes home when refused.</summary>
public class Step : Brask.ConditionStep
{
    public required Brask.Draggable draggable;

    public override void InitStep()
    {
        base.InitStep();
        draggable.SetCantBack();
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        draggable.SetCanBack();
        draggable.ResetStartPosition();
    }

    /// <summary>
    /// The pointer was let go over the target by the player, with this step's tool in hand. A pause lets go of every
    /// tool, held or not, and a wrong pick lets go of its tool: neither is a drop.
    /// </summary>
    protected bool IsDroppedOn(SpriteRenderer target)
    {
        if (
            stepState != StepState.Playing
            || !draggable.IsDragging
            || !Refusal.IsInPlay
            || !SheepLevel.IsWithinBounds(target)
        )
            return false;
        draggable.Reached();
        return true;
    }

    /// <summary>Forgets every run-time listener of the tool's two drag events.</summary>
    protected void RemoveDragListeners()
    {
        draggable.OnBeginDrag.RemoveAll();
        draggable.OnEndDrag.RemoveAll();
    }
}
