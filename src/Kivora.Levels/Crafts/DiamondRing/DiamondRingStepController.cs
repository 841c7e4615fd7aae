using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>
/// Makes a ring with a stone: glass from a bottle is ground into a diamond, silver scraps are melted and cast, the
/// band is formed on the mandrel and the stone is set on it. Only the band and the setting judge the tools picked.
/// </summary>
public sealed class DiamondRingStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds =
    [
        ESound.DiamondRing_Attach,
        ESound.DiamondRing_BlowTorch,
        ESound.DiamondRing_BottleBreaking,
        ESound.DiamondRing_DiamondGrinding,
        ESound.DiamondRing_GasStove,
        ESound.DiamondRing_GrinderMachine,
        ESound.DiamondRing_Hammer,
        ESound.DiamondRing_LiquidPouring,
        ESound.DiamondRing_MetalEngravingMachine,
        ESound.DiamondRing_Pliers,
        ESound.DiamondRing_PutIn,
        ESound.DiamondRing_StoveOn,
        ESound.DiamondRing_Tweezers,
    ];
}
