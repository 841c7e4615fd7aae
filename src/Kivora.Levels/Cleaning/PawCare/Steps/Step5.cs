using Kivora.KorrinCommon;

namespace Brindle.FootCat;

/// <summary>The care spray mists the paw; a gleam sweeps up over it before the step hands over.</summary>
public sealed class Step5 : StepBase
{
    public required FootCatController _footCatController;
    public required Item4 _item4;
    public required Node _shinny;
    public required Node _step3;
    public required Node _step4;

    public override void InitStep()
    {
        _item4.Init();
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        _item4.StartStep();
        _item4.OnEndStep5.Bind(EndStep);
        _step3.Active = false;
        _step4.Active = false;
    }

    public override void EndStep()
    {
        _shinny.LocalMoveYTo(7, 1).Then(base.EndStep);
        _footCatController._currentStepIndex = 5;
        Feedback.StopVibrate();
    }
}
