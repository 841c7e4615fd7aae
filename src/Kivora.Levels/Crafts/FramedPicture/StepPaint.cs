using Brask;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// The loaded brush paints the picture: its surfaces take the colour while it is held, and their progress helpers
/// count. As the step ends the whole picture shows and the brush fades away.
/// </summary>
public sealed class StepPaint : ConditionStep
{
    private const float PickAngle = 30;

    public required Draggable _paintDraggable;
    public required ScratchWithDraggable _scratchWithDraggable;

    /// <summary>The step that has the brush before this one, during which its picks are that step's.</summary>
    public Step? _brushOwner;

    private ToolPick? pick;

    internal ToolPick Pick =>
        pick ??= new(this, _paintDraggable)
        {
            ReturnsHome = false,
            IsOwnedElsewhere = () => _brushOwner is { StepState: StepState.Playing },
        };

    public bool _isPickWrong => Pick.IsShaking;

    public override void InitStep()
    {
        base.InitStep();
        _paintDraggable.SetCantBack();
        _paintDraggable.OnBeginDrag.Add(this, Pick.OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _scratchWithDraggable.Setup();
        _scratchWithDraggable.SetOffSet();
        // The dip before this step put the surfaces away.
        _scratchWithDraggable.SetActiveScratchCards(true);
        _paintDraggable.SetInteractable(true);
        _paintDraggable.SetCanBack();
        _paintDraggable.OnBeginDrag.Add(this, OnPick);
        _paintDraggable.OnEndDrag.Add(this, OnRelease);
    }

    public override void EndStep()
    {
        _scratchWithDraggable.ClearInstantly();
        base.EndStep();
        _paintDraggable.OnBeginDrag.Remove(Pick.OnCorrectStep);
        _paintDraggable.OnBeginDrag.Remove(OnPick);
        _paintDraggable.OnEndDrag.Remove(OnRelease);
        if (_paintDraggable.Node.Get<SpriteRenderer>() is { } picture)
            picture.FadeTo(0, 0.5f).Then(() => _paintDraggable.Node.Active = false);
        else
            _paintDraggable.Node.Active = false;
    }

    private void OnPick()
    {
        if (_paintDraggable.IsDragging)
            _paintDraggable.Node.LocalAngle = PickAngle;
    }

    private void OnRelease()
    {
        _paintDraggable.Node.LocalAngle = 0;
        if (ConditionStep.Current is not { } current || !current.IsStepCompleted())
            return;
        _paintDraggable.SetCantBack();
        _paintDraggable.Disable();
        current.EndStep();
    }
}
