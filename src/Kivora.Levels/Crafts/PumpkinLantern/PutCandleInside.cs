using Kivora.KorrinCommon;

namespace Kivora.PumpkinLevel;

/// <summary>The candle goes in and wins the level, with time to admire the lantern before the dialog.</summary>
public sealed class PutCandleInside : StepBase
{
    public required Candle _candle;

    public override void InitStep()
    {
        base.InitStep();
        _candle.PutAway();
        _candle.InitPosition();
        _candle.ReturnWhenDropped();
        _candle.SetCallbackDone(() =>
        {
            _candle.Retire();
            EndStep();
        });
    }

    public override void StartStep() => _candle.BringIn(base.StartStep);

    public override void EndStep()
    {
        LevelManager.Instance.WinLevel(7);
        base.EndStep();
    }
}
