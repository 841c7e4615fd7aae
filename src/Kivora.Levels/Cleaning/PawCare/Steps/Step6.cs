/*
 * Runs the last step: it readies the balm tube, gives the paw area its sound and waits for the
 * tube's end event. EndStep then plays the sparkle and wins the level after a delay of 2.
 */
using Brindle.HandBag;
using Kivora.KorrinCommon;

namespace Brindle.FootCat;

/// <summary>The balm soothes the beans, and the finished paw sparkles.</summary>
public sealed class Step6 : StepBase
{
    private const float WinDelay = 2;

    public required FootCatController _footCatController;
    public required Item5 _item5;
    public required Particles _fxBlinkBlink;
    public required PlaySoundStep _playSoundStep;
    public bool _completeLevel;

    public override void InitStep()
    {
        _item5._isCanDrag = true;
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        _item5.StartStep();
        _completeLevel = false;
        _playSoundStep.SetSound(ESound.step5_boiduong_cat);
        _item5.OnEndStep6.Bind(EndStep);
    }

    public override void EndStep()
    {
        // A repeated end event must not win the level twice; StartStep clears the flag.
        if (_completeLevel)
            return;
        _completeLevel = true;
        _fxBlinkBlink.Play();
        Log.Info(" ------ Done Level ------ ");
        LevelManager.Instance.WinLevel(WinDelay);
        Feedback.StopVibrate();
        base.EndStep();
    }
}
