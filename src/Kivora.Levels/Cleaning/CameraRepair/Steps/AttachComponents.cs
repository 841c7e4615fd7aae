using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>A new cell and a new lens are fitted.</summary>
public sealed class AttachComponents : StepBasePhase2;
