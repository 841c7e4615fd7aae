namespace Brindle.LevelSteak;

/// <summary>The board is cleared away, a dish comes in, and the minced garlic goes onto it.</summary>
public sealed class StepCleanAndGarlic : Brask.ConditionStep
{
    public const float ClearAway = 12;
    public const float MoveTime = 1;

    public required Brask.Draggable _draggable;
    public required Node _cuttingBoard;
    public required Node _bowl;
    public required Node _targetBowlPos;
    public required SpriteRenderer _targetSr;
    public required Node _equipObject;

    public override void StartStep()
    {
        base.StartStep();
        _cuttingBoard.KillTweens();
        _cuttingBoard.MoveBy(new Vector2(-ClearAway, 0), MoveTime);
        _bowl.KillTweens();
        _bowl.MoveTo(_targetBowlPos.Position, MoveTime).Then(_draggable.ResetStartPosition);
        _draggable.OnBeginDrag.Add(static () => { });
        _draggable.OnEndDrag.Add(OnDropped);
    }

    public override void EndStep()
    {
        base.EndStep();
        _draggable.OnBeginDrag.RemoveAll();
        _draggable.OnEndDrag.RemoveAll();
    }

    private void OnDropped()
    {
        if (!Placing.IsDroppedOn(_draggable, _targetSr))
            return;
        PlaceOnTarget();
    }

    /// <summary>The garlic goes onto the butter, whichever of the two was carried to the other.</summary>
    public void PlaceOnTarget()
    {
        if (stepState != StepState.Playing)
            return;
        Placing.Park(_draggable);
        _equipObject.Show();
        EndStep();
    }
}
