using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>The cream is piped on by rubbing the whipper over the drink.</summary>
public sealed class AddCream : ScratchStepPhase2;
