using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>The striking clip's relay, with the moment the hammer meets the band.</summary>
public sealed class IronBarAnimationEvent : AnimationEvent
{
    public EventList OnSlam { get; } = new();

    public void SlamHammer() => OnSlam.Raise();
}
