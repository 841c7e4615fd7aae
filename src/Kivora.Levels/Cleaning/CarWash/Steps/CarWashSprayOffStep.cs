/*
 * Runs a hosing step: entering aims the surface's brush and starts the subclass's entrance,
 * progress reports set the done flag, and the base class moves on at the next release.
 */
namespace Kivora.CarWash;

/// <summary>Hoses off a layer of mud, after an entrance of the car.</summary>
public abstract class CarWashSprayOffStep() : CarWashToolStep(ESound.CarWash_Spray)
{
    public required ScratchSurface _carScratchCard;

    public override ScratchSurface[] Surfaces => [_carScratchCard];

    public override void OnEnter()
    {
        base.OnEnter();
        // Stays inactive until the entrance calls BringTool.
        _tool.SetActive(false);
        Aim(_carScratchCard);
        _carScratchCard.ProgressReported.Add(OnProgress);
        PlayEntrance();
    }

    public override void OnExit()
    {
        base.OnExit();
        _carScratchCard.ProgressReported.Remove(OnProgress);
        _tool.SetActive(false);
        Node.Hide();
    }

    /// <summary>Ends by bringing the tool.</summary>
    protected abstract void PlayEntrance();

    protected override void OnBeingHeld(bool isHeld)
    {
        if (isHeld)
            Sound.Loop();
        base.OnBeingHeld(isHeld);
    }

    private void OnProgress(float erased)
    {
        // A report of 0.95 changes nothing; 0.96 marks the work done, but the step still waits for
        // release.
        if (erased <= 0.95f)
            return;
        _carScratchCard.Fill();
        _isDoneStep = true;
    }
}
