using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Dough in the blender, two bakes in the oven, and the decoration in the garden. The layout binds the win.</summary>
public sealed class EasterMakingCakeLevel : StepController
{
    public override void StartLevel()
    {
        CentreCamera();
        base.StartLevel();
    }

    public override void EndLevel()
    {
        Celebrate();
        base.EndLevel();
    }

    public override void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ReleaseAllDrag();
        else if (state == ELevelState.Lose)
            StopAllSoundInLevel();
    }

    /// <summary>The level loops no sound of its own: the oven's hum ends with its node.</summary>
    public override void StopAllSoundInLevel() { }
}
