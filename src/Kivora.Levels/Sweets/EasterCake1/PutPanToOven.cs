using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Puts the pan into the oven, shuts it and switches it on. It ends as the baking starts.</summary>
public sealed class PutPanToOven : PanOvenStep
{
    protected override EventList EndEvent => _oven.OnStartBake;

    protected override bool IsAlreadyDone => false;
}
