using Brask;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelTreasure;

/// <summary>
/// A tool works its surfaces while it is held, tilted as a hand holds it. The surfaces' progress helpers count; a
/// pick before the step costs a heart. As the step ends, the surfaces show whole and the tool fades away.
/// </summary>
public abstract class ToolStep : ConditionStep
{
    public required Draggable _draggable;
    public required ScratchWithDraggable _scratchWithDraggable;

    private PickTest? pickTest;
    private Tween? tilt;

    public override void InitStep()
    {
        base.InitStep();
        _draggable.SetCantBack();
        pickTest = new(this, _draggable);
        _draggable.OnBeginDrag.Add(pickTest.OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _draggable.OnBeginDrag.Add(OnBeginDrag);
        _draggable.OnEndDrag.Add(OnEndDrag);
        _draggable.SetCanBack();
        _draggable.SetInteractable(true);
        _scratchWithDraggable.Setup();
        _scratchWithDraggable.SetOffSet();
    }

    public override void EndStep()
    {
        _draggable.OnBeginDrag.RemoveAll();
        _draggable.OnEndDrag.RemoveAll();
        Finish(_scratchWithDraggable);
        base.EndStep();
        FadeAway();
    }

    /// <summary>What the surfaces show as the step ends.</summary>
    protected abstract void Finish(ScratchWithDraggable surfaces);

    /// <summary>Whether the tool is tilted while it is held, and by how many degrees.</summary>
    protected abstract (bool Tilts, float Angle) Tilt { get; }

    private void FadeAway()
    {
        if (_draggable.Node.Get<SpriteRenderer>() is not { } picture)
            return;
        picture.FadeTo(0, 0.5f).Then(() => _draggable.Node.Active = false);
    }

    private void OnBeginDrag()
    {
        // A cancelled pick is no hold.
        if (!Tilt.Tilts || !_draggable.IsDragging)
            return;
        tilt?.Kill();
        tilt = _draggable.Node.LocalRotateTo(Tilt.Angle, 0.2f);
    }

    private void OnEndDrag()
    {
        if (Tilt.Tilts)
        {
            tilt?.Kill();
            _draggable.Node.LocalAngle = 0;
        }
        if (ConditionStep.Current is not { } current || !current.IsStepCompleted())
            return;
        _draggable.SetCantBack();
        _draggable.Disable();
        current.EndStep();
    }
}
