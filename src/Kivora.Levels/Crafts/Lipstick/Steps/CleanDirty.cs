/*
 * Lets the player rub the case with the wool until enough of the dirt is gone. InitStep parks the
 * wool, and StartStep binds its drag events and slides it in. Each release runs EndWiping, which
 * measures the surface and either leaves the wool for another wipe or completes the surface and
 * ends the step.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.LipstickLevel;

/// <summary>Wipes the case with cotton wool. The dirt is measured only after a release.</summary>
public sealed class CleanDirty : GuidedStep
{
    private const float CleanEnough = 0.95f;

    public required ScratchSurface scratchCardManager;
    public required CottonWool cottonWool;
    public required PlayingSoundInArea playingSound;

    /// <summary>How much dirtier the wool gets in each frame of wiping.</summary>
    public float inscreaseAmount = 0.01f;

    private float _progressPercentage;

    public override void InitStep()
    {
        Park(cottonWool);
        scratchCardManager.InputEnabled = false;
        _progressPercentage = 0;
        playingSound.StopSound();
    }

    public override void StartStep()
    {
        (cottonWool.IsDone, cottonWool.ImgDirty.Alpha) = (false, 0);
        cottonWool.InitEvent();
        cottonWool.SetCallbackWithAction(BeginWiping, Wipe, () => EndWiping().Forget());
        StartWith(cottonWool);
    }

    public override void EndStep()
    {
        base.EndStep();
        cottonWool.EndPosition();
    }

    private void BeginWiping()
    {
        ESound.phonecase_drop_item.Play();
        HideHand();
        playingSound.PlaySound();
        (scratchCardManager.InputEnabled, scratchCardManager.Measuring) = (true, false);
    }

    private void Wipe()
    {
        // The wool darkens only while it really scratches; from 0, steps of 0.01 reach full dirt
        // after about 100 calls.
        if (scratchCardManager.IsScratching)
            cottonWool.ImgDirty.Alpha += inscreaseAmount;
    }

    private async Task EndWiping()
    {
        ShowHandLater();
        playingSound.StopSound();
        (scratchCardManager.InputEnabled, scratchCardManager.Measuring) = (false, true);
        // Measuring has only just been switched on, so the progress is read after this wait.
        await WaitFrames();

        // A pause can release the wool a second time while the first release waits.
        if (isInteractionDone)
            return;
        scratchCardManager.UpdateProgress();
        _progressPercentage = scratchCardManager.Progress;
        // At 0.94 the wool stays in play and the next release measures again; 0.95 completes the
        // step.
        if (_progressPercentage < CleanEnough)
            return;

        (isInteractionDone, _progressPercentage) = (true, 1);
        (cottonWool.IsDone, cottonWool.CanDrag, cottonWool.ImgDirty.Alpha) = (true, false, 1);
        cottonWool.RemoveAllEvent();
        // Up to 5 percent may still be unwiped here, so the surface is completed in code.
        scratchCardManager.Fill();
        DragObjectHelper.FadeAway(cottonWool, FadeTime, EndStep);
    }
}
