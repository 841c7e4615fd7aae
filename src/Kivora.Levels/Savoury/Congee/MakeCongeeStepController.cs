using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>Cooks rice, chicken and spring onion into congee, steams it, and serves it in hollowed pears.</summary>
public sealed class MakeCongeeStepController() : StepRoot(Sounds)
{
    /// <summary>The level's own sounds. The stirring sound ends with its step, so it is not among them.</summary>
    internal static readonly ESound[] Sounds =
    [
        ESound.MakeCongee_drop_item,
        ESound.MakeCongee_fire_steamer,
        ESound.MakeCongee_hot_water,
        ESound.MakeCongee_turn_on_stove,
    ];
}
