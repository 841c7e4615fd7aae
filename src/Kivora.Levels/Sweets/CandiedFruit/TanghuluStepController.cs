using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>Skewers fruit, cooks a syrup, glazes the sticks and stands them in a haystack. The layout binds the win.</summary>
public sealed class TanghuluStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds =
    [
        ESound.Tanghulu_Attach,
        ESound.Tanghulu_Boiling,
        ESound.Tanghulu_Painting,
        ESound.Tanghulu_Skewer,
        ESound.Tanghulu_Stick,
        ESound.Tanghulu_SugarPouring,
        ESound.Tanghulu_Water_Pouring,
    ];
}
