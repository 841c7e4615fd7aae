using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>The sponge layers, with jam and strawberries between them.</summary>
public sealed class MakeCake1 : StepBasePhase2;
