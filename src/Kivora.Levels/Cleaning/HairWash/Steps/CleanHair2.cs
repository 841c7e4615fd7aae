using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>The wet hair is towelled and then blown dry.</summary>
public sealed class CleanHair2 : StepBasePhase2;
