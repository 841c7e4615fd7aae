using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The baking phase: the dough bakes, the filling is whisked and poured over it, and it bakes again.</summary>
public sealed class BakingCake : StepBasePhase2;
