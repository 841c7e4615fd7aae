using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>Says which kind of band sub-step the step it sits on is.</summary>
public sealed class StepType : ObjectType<DiamondRingStep>;
