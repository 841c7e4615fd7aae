using Kivora.KorrinCommon;

namespace Kivora.PumpkinLevel;

/// <summary>Turns a muddy pumpkin into a lantern with wings. The candle's step wins it.</summary>
public sealed class PumpkinStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds =
    [
        ESound.Pumpkin_Attach,
        ESound.Pumpkin_Cutting,
        ESound.Pumpkin_Knife_Clean,
        ESound.Pumpkin_Knife_Scrape,
        ESound.Pumpkin_Pencil,
        ESound.Pumpkin_Spoon_Scoop,
        ESound.Pumpkin_Water_Spray,
    ];
}
