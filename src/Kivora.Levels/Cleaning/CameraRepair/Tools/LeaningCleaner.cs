using Kivora.CleanSofaLevel;

namespace Kivora.FixingCameraLevel;

/// <summary>
/// A cleaning tool of the camera that leans into its work while it is held, and stands up again when it is let go or
/// the drag is stopped for it.
/// </summary>
public abstract class LeaningCleaner : DragScratchObjectDirty
{
    public const float TurnTime = 0.2f;
    public const float WorkingAngle = 30;

    public Tween? rotateTween;

    public override void OnPointerDown()
    {
        if (!CanDrag)
            return;
        base.OnPointerDown();
        Lean();
    }

    public override void OnPointerUp()
    {
        if (!CanDrag)
            return;
        base.OnPointerUp();
        StandUp();
    }

    public override void ForceStopDrag()
    {
        base.ForceStopDrag();
        StartRoutine(StandUpSoon());
    }

    /// <summary>How it takes its working pose as it is picked: tilted over.</summary>
    protected virtual void Lean() => TurnTo(WorkingAngle);

    /// <summary>Turns to an angle in the turning time, or swings between here and there without end.</summary>
    protected void TurnTo(float angle, Ease ease = Ease.OutQuad, bool forever = false)
    {
        rotateTween?.Kill();
        rotateTween = Node.LocalRotateTo(angle, TurnTime, ease);
        if (forever)
            rotateTween.Forever(LoopKind.Yoyo);
    }

    private void StandUp() => TurnTo(0);

    private IEnumerable<Wait> StandUpSoon()
    {
        yield return Wait.Frames(2);
        StandUp();
    }
}
