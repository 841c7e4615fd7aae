using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>The inside is swept, brushed, wiped and soldered, and the bent pin swapped for a new one.</summary>
public sealed class CleanCamera : StepBasePhase2;
