/*
 * Runs the washing step: the holder moves down for one second, the tool slides in for another, and
 * only then can it be dragged. The release check inherited from ScratchToolStep calls EndStep once
 * at least 0.95 of the mud is gone.
 */
namespace Brindle.HorseShoe;

/// <summary>The hoof comes down onto its stand, and the nozzle washes the mud off.</summary>
public sealed class Step1 : ScratchToolStep
{
    public const float CameraSize = 5.7f;

    public required ScratchSurface _eraseProgressStep1;
    public required SprayNozzle _sprayNozzle;
    public required Node _stepHolder;

    protected override ScratchSurface Tracker => _eraseProgressStep1;

    public override void InitStep()
    {
        base.InitStep();
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        CameraController.Instance.SetPosition(0, 0);
    }

    public override void StartStep()
    {
        base.StartStep();
        RegisterReleaseCheck();
        _stepHolder.LocalMoveYTo(-1.5f, 1).Then(() => EnterTool(Ease.OutBack));
    }

    public override void EndStep()
    {
        Log.Info("End Step");
        _dragObject.SetCanDrag(false);
        _dragObject.OnStopSound();
        // The step can pass at 0.95, so filling the surface takes off the mud that is left.
        _eraseProgressStep1.Fill();
        _eraseProgressStep1.Measuring = false;
        Feedback.StopVibrate();
        base.EndStep();
    }
}
