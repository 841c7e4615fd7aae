using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The dough phase: fill the blender, run it, and roll the dough out.</summary>
public sealed class MakeCake : StepBasePhase2;
