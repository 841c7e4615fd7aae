using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// The picture sheet is carried to the card: as soon as it comes near enough, it is taken, and the picture appears in
/// the card's window.
/// </summary>
public sealed class StepDragPaper : ConditionStep
{
    public required Node _resultPaper;
    public required Node _targetPoint;
    public required Draggable _paperDraggable;
    public float _distance = 2;
    public Vector3 _defaultToolPos;

    private ToolPick? pick;
    private bool taken;

    internal ToolPick Pick => pick ??= new(this, _paperDraggable);

    public bool _isPickWrong => Pick.IsShaking;

    public override void InitStep()
    {
        base.InitStep();
        Pick.Home = _defaultToolPos;
        _paperDraggable.OnBeginDrag.Add(this, Pick.OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        _paperDraggable.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        _paperDraggable.OnBeginDrag.Remove(Pick.OnCorrectStep);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Taken as the layout is built, before the tools are parked off screen for the first step to bring in.
        _defaultToolPos = _paperDraggable.Node.LocalPosition3;
    }

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing || taken || !_paperDraggable.IsDragging)
            return;
        if (Vector3.Distance(_paperDraggable.Node.Position3, _targetPoint.Position3) >= _distance)
            return;
        taken = true;
        _paperDraggable.SetCantBack();
        _paperDraggable.Disable();
        _paperDraggable.Node.Active = false;
        _resultPaper.Active = true;
        _resultPaper.SetScale(0);
        _resultPaper.ScaleTo(1, 0.5f, Ease.OutBack);
        StepConditionDetector.Count();
    }
}
