using Kivora.KorrinCommon;

namespace Kivora.HorseShoe;

/// <summary>Tags a mini step with its tool, so that its phase knows what to do as it starts and ends.</summary>
public sealed class StepType : ObjectType<HorseShoeStepType>;
