using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>Lays the sticks on the tray, then threads each with its fruit.</summary>
public sealed class SetupFruits : StepBasePhase2;
