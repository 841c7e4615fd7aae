using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>Cooks strawberry jam, builds a layer cake on it, and dresses the cake as a snowy Christmas tree.</summary>
public sealed class ChristmasCakeStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds =
    [
        ESound.ChristmasCake_Attach,
        ESound.ChristmasCake_Attach_2,
        ESound.ChristmasCake_Attach_3,
        ESound.ChristmasCake_Cream,
        ESound.ChristmasCake_Machine,
        ESound.ChristmasCake_Put_In,
        ESound.ChristmasCake_Put_in_Jam,
        ESound.ChristmasCake_Skewer,
        ESound.ChristmasCake_Squeeze_Lemon,
    ];
}
