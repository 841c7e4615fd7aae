using Kivora.KorrinCommon;

namespace Kivora.HorseShoe;

/// <summary>The root of both hoof levels: it frames the hoof, lets go of the tools on a pause and wins after its last step.</summary>
public sealed class HorseShoeLevel : StepController
{
    private static readonly ESound[] Sounds =
    [
        ESound.spray156_HorseShoe,
        ESound.step2_sound_HorseShoe,
        ESound.step3_sound_HorseShoe,
        ESound.step4_sound_HorseShoe,
        ESound.step7_sound_HorseShoe,
    ];

    public override void StartLevel()
    {
        CameraController.Instance.SetSize(7, needAdapt: false);
        CameraController.Instance.SetPosition(0, 0);
        HeartHandler.Instance.ShowHeart(true);
        base.StartLevel();
    }

    /// <summary>Runs only for steps that end the list; steps that win by themselves never get here.</summary>
    public override void EndLevel()
    {
        Celebrate();
        LevelManager.Instance.WinLevel(2);
        base.EndLevel();
    }

    public override void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ReleaseAllDrag();
    }

    public override void StopAllSoundInLevel() => Stop(Sounds);
}
