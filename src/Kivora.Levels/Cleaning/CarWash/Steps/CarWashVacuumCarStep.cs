/*
 * Runs the vacuuming step: holding the tool enables the surface through the base class, whose
 * progress reports drive the sound and set the done flag, and the next release fades the tool and
 * moves on.
 */
namespace Kivora.CarWash;

/// <summary>Vacuums the cabin's floor. The phone vibrates while the cleaner is held.</summary>
public sealed class CarWashVacuumCarStep() : CarWashToolStep(ESound.CarWash_HutBui)
{
    public required ScratchSurface _scratchCard;

    public override ECarWashStepType StepType => ECarWashStepType.VacuumCar;
    public override ScratchSurface[] Surfaces => [_scratchCard];

    public override void OnEnter()
    {
        base.OnEnter();
        BringTool();
        _scratchCard.InputEnabled = false;
        _scratchCard.ProgressReported.Add(OnProgress);
    }

    public override void OnExit()
    {
        base.OnExit();
        _scratchCard.ProgressReported.Remove(OnProgress);
        _tool.SetActive(false);
        Node.Hide();
    }

    protected override void OnCreate() =>
        this.WatchPause(() =>
        {
            _tool.Drop();
            Sound.Stop();
        });

    /// <summary>
    /// Ends the vibration even when no release comes before the step is disabled.
    /// </summary>
    protected override void OnDisable() => Feedback.StopVibrate();

    protected override void OnBeingHeld(bool isHeld)
    {
        if (isHeld)
            Feedback.VibrateLoop();
        else
            Feedback.StopVibrate();
        base.OnBeingHeld(isHeld);
    }

    private void OnProgress(float erased)
    {
        // A report arriving after release must not restart the sound that the release stopped.
        if (_tool.IsBeingHeld)
            PlayOnce(Sound);
        // Exactly 0.9 is not enough; 0.91 sets the flag that the release checks.
        if (erased <= 0.9f)
            return;
        _scratchCard.Fill();
        _isDoneStep = true;
    }
}
