namespace Brindle.LevelSheep;

/// <summary>
/// The grill is opened and the grilled skewers are carried to the plate; once all are there the door is shut, which
/// ends the step.
/// </summary>
public sealed class StepGrilled : StepEquippable
{
    public required Griller _griller;
    public required Particles _smokeEffect;

    public override void StartStep()
    {
        base.StartStep();
        // The door may have been opened already, while the grilling step handed over: then there is no opening to
        // wait for, and the skewers can be taken at once.
        SetPiecesInteractable(_griller.IsOpen);
        _griller.OnOpened.Add(Opened);
        _griller.OnClosed.Add(Closed);
    }

    public override void EndStep()
    {
        base.EndStep();
        _griller.OnOpened.Remove(Opened);
        _griller.OnClosed.Remove(Closed);
    }

    public override void OnEndDragCallback()
    {
        if (!PlaceDropped(null) || count != draggables.Count)
            return;
        Brask.StepConditionDetector.Count();
        _griller.SetInteractButtonOpen(true);
        _smokeEffect.Play();
    }

    private void Opened() => SetPiecesInteractable(true);

    private void Closed()
    {
        if (IsStepCompleted())
            EndStep();
    }

    private void SetPiecesInteractable(bool interactable)
    {
        foreach (var piece in draggables.Where(piece => piece.Node.Active))
            piece.SetInteractable(interactable);
    }
}
