using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>The steamer: the bowl of congee goes in under the lid, and is then ladled into the pears.</summary>
public sealed class SteamCongee : StepBasePhase2;
