using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// The root of the hair wash. It frames the guest, lets go of the tools on a pause and silences the wash's sounds; it
/// never wins by itself, as the layout wins the level once the new bow is on.
/// </summary>
public sealed class HeadWashingStepController()
    : StepRoot([
        ESound.HeadWashing_Attach,
        ESound.HeadWashing_Brush_Clean,
        ESound.HeadWashing_Comb,
        ESound.HeadWashing_Hair_Dryer,
        ESound.HeadWashing_Remove,
        ESound.HeadWashing_Shower,
        ESound.HeadWashing_Soap_Drop,
        ESound.HeadWashing_Towel_Wipe,
        ESound.HeadWashing_Tweezers,
    ]);
