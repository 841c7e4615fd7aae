using Kivora.KorrinCommon;

namespace Brindle.FootCat;

/// <summary>The cat turns its paw up to be cared for, and the step ends as it comes to rest.</summary>
public sealed class Step1 : StepBase
{
    public required FootCatController _footCatController;

    /// <summary>The paw, turned aside until the step starts.</summary>
    public required Node _paw;

    public override void StartStep()
    {
        base.StartStep();
        ESound.step0_cat.Play();
        _paw.LocalRotateTo(0, 1).Then(EndStep);
    }

    public override void EndStep()
    {
        _footCatController._currentStepIndex = 1;
        base.EndStep();
        Feedback.StopVibrate();
    }
}
