using Brask;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// The brush is dipped into the colour. The colour trigger's report counts, bound in the layout. Unless the brush goes
/// away with the step, the colour then slides off and the brush goes back to its place for the painting.
/// </summary>
public sealed class StepBrushColor : ConditionStep
{
    private const float PickAngle = 30;

    public required Draggable _paintDraggable;
    public required ScratchWithDraggable _scratchWithDraggable;
    public required CheckColorTrigger _colorTrigger;
    public bool _isHideTool;

    public override void InitStep()
    {
        base.InitStep();
        _paintDraggable.SetCantBack();
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _colorTrigger.SetColliderEnabled(true);
        _scratchWithDraggable.Setup();
        _scratchWithDraggable.SetOffSet();
        _scratchWithDraggable.SetActiveScratchCards(false);
        _paintDraggable.SetInteractable(true);
        _paintDraggable.SetCanBack();
        _paintDraggable.OnBeginDrag.Add(this, OnPick);
        _paintDraggable.OnEndDrag.Add(this, OnRelease);
    }

    public override void EndStep()
    {
        base.EndStep();
        _paintDraggable.OnBeginDrag.Remove(OnPick);
        _paintDraggable.OnEndDrag.Remove(OnRelease);
        if (_isHideTool)
        {
            _paintDraggable.SetCantBack();
            _paintDraggable.Disable();
            if (_paintDraggable.Node.Get<SpriteRenderer>() is { } picture)
                picture.FadeTo(0, 0.5f).Then(() => _paintDraggable.Node.Active = false);
            else
                _paintDraggable.Node.Active = false;
            return;
        }
        var trigger = _colorTrigger.Node;
        trigger.MoveBy(new Vector2(-10, 0), 0.5f).Then(() => trigger.Active = false);
        // The brush is let go where it is and flies back to its place, where it waits for the painting.
        var brush = _paintDraggable;
        brush.SetCantBack();
        brush.OnTimeout();
        brush.Node.LocalAngle = 0;
        brush.SetCanBack();
        brush.ReturnToStartPosition();
        brush.SetInteractable(false);
    }

    private void OnPick()
    {
        HeartHandler.Instance.Correct();
        if (_paintDraggable.IsDragging)
            _paintDraggable.Node.LocalAngle = PickAngle;
    }

    private void OnRelease()
    {
        _paintDraggable.Node.LocalAngle = 0;
        if (_isStepCompleted)
            EndStep();
    }
}
