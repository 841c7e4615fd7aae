/*
 * Runs the paring step, where the tool paints the fresh sole in, so progress is counted back from
 * a filled surface. Step2 calls SetupStep3 beforehand to fill it. When a release passes the check,
 * EndStep silences the tool and goes through OnEndStep3, which completes the sole, bares the stone
 * and starts Step4.
 */
using Brindle.HandBag;

namespace Brindle.HorseShoe;

/// <summary>The razor pares the sole fresh and clean, and comes upon the stone stuck in it.</summary>
public sealed class Step3 : ScratchToolStep
{
    public required ScratchSurface _eraseProgressStep3;
    public required Razor _razor;
    public required Step4 _step4;
    public required SetVibration _setVibration;
    public required PlaySoundStep _playSoundStep;
    public required Node _fxHook;

    protected override ScratchSurface Tracker => _eraseProgressStep3;

    /// <summary>
    /// Measure gives 0 until a drag has scratched the surface, then 1 minus its progress: 0.04
    /// still unpared gives 0.96 and passes, 0.06 gives 0.94 and fails.
    /// </summary>
    protected override bool Restores => true;

    /// <summary>Makes the fresh sole unseen, ready to be pared in.</summary>
    public void SetupStep3() => AfterRealTime(0.2f, _eraseProgressStep3.Fill);

    public void OnEndStep3()
    {
        _eraseProgressStep3.Clear();
        // Bares the stone even if the razor never reached it, so that the pliers have a target.
        _razor.OnTriggerDot();
        _fxHook.Active = false;
        _step4.StartStep();
    }

    public override void InitStep()
    {
        base.InitStep();
        _eraseProgressStep3.Measuring = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        _eraseProgressStep3.Measuring = true;
        _playSoundStep.SetSound(ESound.step3_sound_HorseShoe);
        RegisterReleaseCheck();
        (_setVibration._isVibrate, _setVibration._isNoVibrate) = (true, true);
        EnterTool(Ease.OutBack);
    }

    public override void EndStep()
    {
        _eraseProgressStep3.Measuring = false;
        (_setVibration._isVibrate, _setVibration._isNoVibrate) = (false, true);
        _setVibration.SetNoVibrate();
        _dragObject.SetCanDrag(false);
        _dragObject.OnStopSound();
        OnEndStep3();
        Feedback.StopVibrate();
        base.EndStep();
    }

    protected override void OnStart() => _eraseProgressStep3.Measuring = false;
}
