using Brindle.HandBag;
using Kivora.KorrinCommon;

namespace Brindle.FootCat;

/// <summary>The epilator takes the fuzz off the pads.</summary>
public sealed class Step3 : StepBase
{
    public required FootCatController _footCatController;
    public required Item2 _item2;
    public required PlaySoundStep _playSoundStep;

    /// <summary>The fuzz as it rests before its turn; the surface takes its place.</summary>
    public required Node _legHair;
    public required Node _hairSurface;

    public override void InitStep()
    {
        base.InitStep();
        _item2.Init();
    }

    public override void StartStep()
    {
        _legHair.Hide();
        _hairSurface.Show();
        base.StartStep();
        _playSoundStep.SetSound(ESound.step2_caolong);
        _item2.OnEndStep3.Bind(EndStep);
        _item2.OnStartStepp();
    }

    public override void EndStep()
    {
        _footCatController._currentStepIndex = 3;
        base.EndStep();
        Feedback.StopVibrate();
    }
}
