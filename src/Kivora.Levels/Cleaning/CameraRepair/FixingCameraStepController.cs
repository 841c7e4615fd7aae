using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>
/// Opens a broken camera, cleans and mends it, loads a film and takes a photo. It never wins by itself: the layout
/// binds the win to the photo coming out.
/// </summary>
public sealed class FixingCameraStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds =
    [
        ESound.FixingCamera_circuit_board_repair,
        ESound.FixingCamera_clean,
        ESound.FixingCamera_remove_and_install,
        ESound.FixingCamera_take_photo,
        ESound.FixingCamera_unscrew,
    ];

    public override void EndLevel()
    {
        AudioManager.Instance.PlaySound(ESound.blink);
        base.EndLevel();
    }
}
