using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>Oil, a whisked egg fried and served, then noodles and toppings stir-fried and eaten.</summary>
public sealed class NoodleLevelStepController() : StepRoot(Sounds, cameraSize: CameraSize)
{
    /// <summary>The wok is seen closer than the family's other levels.</summary>
    public const float CameraSize = 3.5f;

    internal static readonly ESound[] Sounds =
    [
        ESound.Noodle_drop_item,
        ESound.Noodle_eat,
        ESound.Noodle_fry,
        ESound.Noodle_hot_oil,
        ESound.Noodle_khuay,
        ESound.Noodle_moveitem,
        ESound.Noodle_pour,
        ESound.Noodle_switch,
        ESound.Noodle_turnon,
    ];
}
