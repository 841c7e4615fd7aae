using Kivora.CleanSofaLevel;

namespace Kivora.FixingCameraLevel;

/// <summary>A cleaning tool that leans into its work while it is held.</summary>
public sealed class DragCottonBud : DragScratchObjectDirty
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
