using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>Skewers fruit, cooks a syrup, glazes the sticks and stands them in a haystack. The layout binds the win.</summary>
public sealed class TanghuluStepController : StepController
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

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(5);
        base.StartLevel();
    }

    public override void EndLevel()
    {
        fxEndLevel?.Play();
        ESound.blink.Play();
        base.EndLevel();
    }

    public override void OnLevelStateChange(ELevelState state)
    {
        base.OnLevelStateChange(state);
        if (state == ELevelState.Pause)
            ReleaseAllDrag();
        else if (state == ELevelState.Lose)
            StopAllSoundInLevel();
    }

    public override void StopAllSoundInLevel()
    {
        foreach (var sound in Sounds)
            sound.Stop();
    }
}
