/*
 * Runs the last step: the roll slides in, and once it has touched the hoof and the wrapped bandage
 * has faded in, it raises OnEndStep7, which calls OnCompleteLevel.
 */
using Kivora.KorrinCommon;

namespace Brindle.HorseShoe;

/// <summary>The bandage wraps the hoof, and the level is won.</summary>
public sealed class Step7 : StepBase
{
    public const float WinDelay = 2;

    public required BandageDrag _bandage;
    public required Particles _fxBlinkBlink;
    public bool _isEndStep;

    public void OnCompleteLevel()
    {
        // The handler is added in both InitStep and OnStart, so this flag keeps a repeated call
        // from winning the level twice.
        if (_isEndStep)
            return;
        _fxBlinkBlink.Play();
        _isEndStep = true;
        ESound.blink.Play();
        Log.Info(" ------ Done Level ------ ");
        LevelManager.Instance.WinLevel(WinDelay);
    }

    public override void InitStep()
    {
        base.InitStep();
        _bandage.OnEndStep7.Add(this, OnCompleteLevel);
    }

    public override void StartStep()
    {
        ScratchToolStep.Enter(_bandage.Node, Ease.OutQuad);
        base.StartStep();
    }

    public override void EndStep()
    {
        base.EndStep();
        Feedback.StopVibrate();
    }

    protected override void OnStart() => _bandage.OnEndStep7.Add(this, OnCompleteLevel);
}
