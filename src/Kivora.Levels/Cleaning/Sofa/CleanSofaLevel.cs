using Kivora.KorrinCommon;

namespace Kivora.CleanSofaLevel;

/// <summary>Clears a sofa of pillows, rubbish, laundry, odds and ends and a spider, and mends its worn seat.</summary>
public sealed class CleanSofaLevel : StepController
{
    private const float WinDelay = 2;

    private static readonly ESound[] Sounds =
    [
        ESound.CleanSofa_ChairPatch,
        ESound.CleanSofa_CleanWeb,
        ESound.CleanSofa_KillSpider,
        ESound.CleanSofa_Mouse,
        ESound.CleanSofa_MoveObject,
        ESound.CleanSofa_PickMushroom,
        ESound.CleanSofa_PickPillow,
        ESound.CleanSofa_Scrubber,
        ESound.CleanSofa_Spray,
        ESound.CleanSofa_Wipe,
    ];

    public override void StartLevel()
    {
        CentreCamera();
        base.StartLevel();
    }

    public override void EndLevel()
    {
        Celebrate();
        LevelManager.Instance.WinLevel(WinDelay);
        base.EndLevel();
    }

    public override void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ReleaseAllDrag();
    }

    public override void StopAllSoundInLevel() => Stop(Sounds);
}
