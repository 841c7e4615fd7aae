namespace Brindle.LevelSheep;

/// <summary>
/// The tray goes into the open grill; the door is shut and the grill turned on, and the step ends when it has grilled.
/// </summary>
public sealed class StepGrilling : Step
{
    public required SpriteRenderer _targetSr;
    public required Node _equipObj;
    public required Griller _griller;

    public override void StartStep()
    {
        base.StartStep();
        draggable.OnBeginDrag.Add(static () => { });
        draggable.OnEndDrag.Add(OnEndDrag);
        _griller.OnGrillingDone.Add(GrillingDone);
        _griller.SetInteractButtonOpen(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
        _griller.OnGrillingDone.Remove(GrillingDone);
    }

    private void OnEndDrag()
    {
        if (!_griller.IsOpen || !IsDroppedOn(_targetSr))
            return;
        draggable.Disable();
        draggable.Node.Hide();
        _equipObj.Show();
        _griller.SetTurnOn(true);
        _griller.SetInteractButtonOpen(true);
    }

    private void GrillingDone() => EndStep();
}
