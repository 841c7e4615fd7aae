using Kivora.KorrinCommon;

namespace Kivora.FoodCatLevel;

/// <summary>Fills a cat's bowls with food, milk and water; then the cat eats. A tool picked out of turn costs a heart.</summary>
public sealed class FoodCatStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds = [ESound.FoodCat_CatEating, ESound.FoodCat_CatMeow, ESound.FoodCat_PutIn];
}
