using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Takes the baked pan out onto the table.</summary>
public sealed class PutPanToOven2 : PanOvenStep
{
    protected override EventList EndEvent => _oven.OnTakeOutPan;

    /// <summary>A quick player may have taken it out already, while an earlier step ran.</summary>
    protected override bool IsAlreadyDone => _pan.CurrentPlacing == PlacingType.Table && !_pan.IsBaking;
}
