/*
 * Runs the way into the close-up as a chain: the horizontal phase turns, ZoomIn moves and zooms
 * the camera onto Tip, and the end of that move swaps the scene. The sub-steps' tools are brought
 * in only after the swap.
 */
namespace Brindle.LevelCleanAirpod;

/// <summary>An earbud is turned to face the camera, which closes in on its tip and cuts to the close-up.</summary>
public sealed class StepCleanInside1 : Brindle.RorarOruzeruzi.GroupStepBase
{
    /// <summary>
    /// StepCleanInside2 starts its way back from this point and TipSize, so changing either alters
    /// both camera moves.
    /// </summary>
    internal static readonly Vector2 Tip = new(-0.7f, 1.4f);
    internal const float TipSize = 2;

    public required Node _currentPhase;
    public required Node _beforePhase;
    public required Node _horizontalPhase;
    public required Node _cleaningPhase;

    private Tween? _tween;
    private CleanAirpodsLevel? _cleanAirpodsLevel;

    public override void StartStep()
    {
        _currentPhase.Active = true;
        _beforePhase.Active = false;
        base.StartStep();
        _tween = _horizontalPhase.LocalRotateTo(90, 1).OwnedBy(this).Then(ZoomIn);
    }

    protected override void OnCreate() => _cleanAirpodsLevel = Node.GetInParents<CleanAirpodsLevel>();

    protected override void OnDestroy() => _tween?.Kill();

    private void ZoomIn()
    {
        var camera = CameraController.Instance;
        camera.Camera.ZoomTo(this, TipSize, 1, Ease.InOutSine);
        camera
            .Node.MoveTo(Tip, 1)
            .OwnedBy(this)
            .Then(() =>
            {
                // View and scene change in one callback: the camera returns to the origin at
                // normal size just as the close-up replaces the turned earbud.
                _cleanAirpodsLevel?.SetSecondBackground();
                _horizontalPhase.Active = false;
                camera.SetPosition(0, 0);
                camera.SetSize(CleanAirpodsLevel.CameraSize, needAdapt: false);
                _cleaningPhase.Active = true;
                foreach (var step in subSteps.OfType<Brindle.RorarOruzeruzi.SubStep>())
                    step.ShowTool();
            });
    }
}
