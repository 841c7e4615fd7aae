using Kivora.KorrinCommon;

namespace Kivora.FoodCatLevel;

/// <summary>Fills a cat's bowls with food, milk and water; then the cat eats. A tool picked out of turn costs a heart.</summary>
public sealed class FoodCatStepController : StepController
{
    private static readonly ESound[] Sounds = [ESound.FoodCat_CatEating, ESound.FoodCat_CatMeow, ESound.FoodCat_PutIn];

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

    public override void StopAllSoundInLevel() => Stop(Sounds);
}
