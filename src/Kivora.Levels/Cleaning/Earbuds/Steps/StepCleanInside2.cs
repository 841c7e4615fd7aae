/*
 * Brings in the sub-steps' tools at the start, and at the end reverses the camera move of
 * StepCleanInside1. EndStep swaps the scene at once, but the base step ends only when the camera
 * is back at the origin.
 */
namespace Brindle.LevelCleanAirpod;

/// <summary>The close-up of the earbud's tip goes on, and at its end the camera draws back to the table.</summary>
public sealed class StepCleanInside2 : Brindle.RorarOruzeruzi.GroupStepBase
{
    public required Node _horizontalPhase;
    public required Node _cleaningPhase;
    public required Node _dirtyHolder;

    private CleanAirpodsLevel? _cleanAirpodsLevel;

    public override void StartStep()
    {
        base.StartStep();
        foreach (var step in subSteps.OfType<Brindle.RorarOruzeruzi.SubStep>())
            step.ShowTool();
    }

    public override void EndStep()
    {
        _cleanAirpodsLevel?.SetNormalBackground();
        _dirtyHolder.Active = false;
        _cleaningPhase.Active = false;
        _horizontalPhase.Active = true;
        var camera = CameraController.Instance;
        // The close-up was viewed from the origin, so the camera first jumps to the tip at
        // TipSize; the way back then starts from the framing at which the earlier zoom stopped.
        camera.SetPosition(StepCleanInside1.Tip.X, StepCleanInside1.Tip.Y);
        camera.SetSize(StepCleanInside1.TipSize, needAdapt: false);
        camera.Camera.ZoomTo(this, CleanAirpodsLevel.CameraSize, 1, Ease.Linear).Delayed(0.2f);
        camera
            .Node.MoveTo(Vector2.Zero, 1)
            .Delayed(0.2f)
            .OwnedBy(this)
            .Then(() =>
            {
                // Only the move carries this callback, so the size is set outright too, not left
                // to the zoom.
                camera.SetPosition(0, 0);
                camera.SetSize(CleanAirpodsLevel.CameraSize, needAdapt: false);
                base.EndStep();
            });
    }

    protected override void OnCreate() => _cleanAirpodsLevel = Node.GetInParents<CleanAirpodsLevel>();
}
