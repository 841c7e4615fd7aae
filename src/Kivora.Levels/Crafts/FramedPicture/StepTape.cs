using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>The tape tool lays its strips on their spots. A pick of it before its turn costs a heart.</summary>
public sealed class StepTape : ConditionStep
{
    public required Draggable _tapeDraggable;
    public required Node _lineShadow;
    public bool _isPickWrong => pick?.IsShaking ?? false;
    public Vector3 _defaultToolPos;

    private ToolPick? pick;

    internal ToolPick Pick => pick ??= new(this, _tapeDraggable);

    public override void InitStep()
    {
        base.InitStep();
        Pick.Home = _defaultToolPos;
        _tapeDraggable.OnBeginDrag.Add(this, Pick.OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _tapeDraggable.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        _lineShadow.Active = true;
        ToolPick.HideTool(
            _tapeDraggable,
            () =>
            {
                _tapeDraggable.OnBeginDrag.Remove(Pick.OnCorrectStep);
                _tapeDraggable.Node.Active = false;
            }
        );
    }

    /// <summary>
    /// Where the tool lies on the table is taken as the layout is built, before the tools are parked off screen for
    /// the first step to bring in; a shake then sends it back onto the table.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultToolPos = _tapeDraggable.Node.LocalPosition3;
    }
}
