using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

/// <summary>Cleans an old lipstick case and casts a new lipstick for it. No move is ever wrong.</summary>
public sealed class LipstickLevelStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds =
    [
        ESound.Lipstick_Brush_Clean,
        ESound.Lipstick_Close_Fridge_Door,
        ESound.Lipstick_Count_Down,
        ESound.Lipstick_Fridge_Done,
        ESound.Lipstick_Melting_Machine,
        ESound.Lipstick_Open_Lid,
        ESound.Lipstick_PickUp,
        ESound.Lipstick_Pour_In,
        ESound.Lipstick_Press_Button_Machine,
        ESound.Lipstick_PutDown,
        ESound.Lipstick_Scrape_Lipstick,
        ESound.Lipstick_Soap_Drop,
        ESound.Lipstick_Tweezers,
        ESound.Lipstick_Wax_in_Cup,
        ESound.Lipstick_Wipe,
    ];
}
