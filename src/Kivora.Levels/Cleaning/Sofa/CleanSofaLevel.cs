using Kivora.KorrinCommon;

namespace Kivora.CleanSofaLevel;

/// <summary>Clears a sofa of pillows, rubbish, laundry, odds and ends and a spider, and mends its worn seat.</summary>
public sealed class CleanSofaLevel() : StepRoot(Sounds, winDelay: WinDelay)
{
    private const float WinDelay = 2;

    private static readonly ESound[] Sounds =
    [
        ESound.CleanSofa_ChairPatch,
        ESound.CleanSofa_CleanWeb,
        ESound.CleanSofa_KillSpider,
        ESound.CleanSofa_Mouse,
        ESound.CleanSofa_MoveObject,
        ESound.CleanSofa_PickMushroom,
        ESound.CleanSofa_PickPillow,
        ESound.CleanSofa_Scrubber,
        ESound.CleanSofa_Spray,
        ESound.CleanSofa_Wipe,
    ];
}
