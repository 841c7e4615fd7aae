using Kivora.CleanSofaLevel;

namespace Kivora.FixingCameraLevel;

/// <summary>A brush that wiggles to and fro while it is held.</summary>
public sealed class DragBrush : DragScratchObjectDirty
{
    public Tween? rotateTween;

    public override void OnPointerDown()
    {
        if (!CanDrag)
            return;
        base.OnPointerDown();
        ShakeEffect();
    }

    public void ShakeEffect() => rotateTween = TiltingTool.Wiggle(Node, rotateTween);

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
