using Kivora.KorrinCommon;

namespace Kivora.HorseShoe;

/// <summary>
/// The root of both hoof levels: it frames the hoof, lets go of the tools on a pause, and wins two seconds after its
/// last step, which a level whose last step wins by itself never reaches.
/// </summary>
public sealed class HorseShoeLevel()
    : StepRoot(
        [
            ESound.spray156_HorseShoe,
            ESound.step2_sound_HorseShoe,
            ESound.step3_sound_HorseShoe,
            ESound.step4_sound_HorseShoe,
            ESound.step7_sound_HorseShoe,
        ],
        winDelay: 2
    )
{
    public const float CameraSize = 7;

    public override void StartLevel()
    {
        HeartHandler.Instance.ShowHeart(true);
        base.StartLevel();
    }

    /// <summary>After the centring and before any step, which may frame the hoof its own way.</summary>
    public override void InitAllStep()
    {
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        base.InitAllStep();
    }
}
