/*
 * Ends the step once the player has dragged the disc more than a set distance from its resting
 * place. That place is recorded in InitStep, StartStep swaps the papers and unlocks the disc, and
 * OnUpdate measures the drag. Passing the limit locks the disc and starts its flight, whose end
 * counts the condition.
 */
using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>The cut-out disc is pulled away: once it is drawn far enough from where it lay, it flies off the side.</summary>
public sealed class StepRemoveCircle : ConditionStep
{
    public required Node _paperOld;
    public required Node _paperNew;
    public required Polyline _lineRenderer;
    public required Draggable _circleRemover;
    public float _distance = 3;
    public Vector3 _defaultPos;

    private bool removed;

    public override void InitStep()
    {
        base.InitStep();
        _defaultPos = _circleRemover.Node.Position3;
    }

    public override void StartStep()
    {
        base.StartStep();
        _paperOld.Active = false;
        _paperNew.Active = true;
        _lineRenderer.Node.Active = false;
        _circleRemover.Node.Active = true;
        _circleRemover.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        _circleRemover.Node.Active = false;
    }

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing || removed || !_circleRemover.IsDragging)
            return;
        var at = _circleRemover.Node.Position3;
        if (Vector3.Distance(at, _defaultPos) <= _distance)
            return;
        // Set before the flight begins, so that updates during its half second cannot count again.
        removed = true;
        ESound.DrawingPicture_RemoveCircle.Play();
        _circleRemover.SetCantBack();
        _circleRemover.Disable();
        // A disc left of its resting place leaves to x = -10; otherwise it goes to x = 10.
        _circleRemover
            .Node.MoveTo(at with { X = at.X < _defaultPos.X ? -10 : 10 }, 0.5f)
            .Then(StepConditionDetector.Count);
    }
}
