using Kivora.KorrinCommon;

namespace Brindle.HorseShoe;

/// <summary>The pliers pull the stone out of the sole.</summary>
public sealed class Step4 : StepBase
{
    public required Pliers _pliers;
    public required Node _scratchCardStep3;
    public required Node _scratchCardStep5;

    public void OnEndStep4()
    {
        Feedback.StopVibrate();
        EndStep();
    }

    public override void InitStep()
    {
        base.InitStep();
        _pliers.OnEndStep.Add(this, OnEndStep4);
        _scratchCardStep5.Active = false;
    }

    /// <summary>Started twice, by the razor's step and then by the root; the pliers come in only while nobody has them.</summary>
    public override void StartStep()
    {
        base.StartStep();
        _scratchCardStep3.Active = false;
        _scratchCardStep5.Active = true;
        if (!_pliers.IsBusy)
            ScratchToolStep.Enter(_pliers.Node, Ease.OutBack);
    }
}
