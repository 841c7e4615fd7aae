using Kivora.KorrinCommon;

namespace Kivora.PumpkinLevel;

/// <summary>The moments of the cutting and scooping clips that their steps wait for.</summary>
public sealed class PumpkinAnimationEvent : AnimationEvent
{
    public EventList OnEndFirstCut { get; } = new();
    public EventList OnScoopingPumpkin { get; } = new();
    public EventList OnRemovePumpkin { get; } = new();

    public void EndFirstCut() => OnEndFirstCut.Raise();

    public void ScoopPumpkin() => OnScoopingPumpkin.Raise();

    public void RemovePumpkin() => OnRemovePumpkin.Raise();
}
