namespace Kivora.FixingCameraLevel;

/// <summary>The soldering iron, which leans into its work while it is held.</summary>
public sealed class DragWeldingMachine : DragAndDropByEventTrigger
{
    public Tween? rotateTween;

    public override void OnPointerDown()
    {
        if (!CanDrag)
            return;
        base.OnPointerDown();
        rotateTween = TiltingTool.Lean(Node, rotateTween);
    }

    public override void OnPointerUp()
    {
        if (!CanDrag)
            return;
        base.OnPointerUp();
        rotateTween = TiltingTool.Straighten(Node, rotateTween);
    }

    public override void ForceStopDrag()
    {
        base.ForceStopDrag();
        StartRoutine(StandUp());
    }

    private IEnumerable<Wait> StandUp()
    {
        yield return Wait.Frames(2);
        rotateTween = TiltingTool.Straighten(Node, rotateTween);
    }
}
