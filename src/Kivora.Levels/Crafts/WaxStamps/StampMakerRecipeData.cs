namespace Kivora.StampMaker;

/// <summary>One order: the colours the pot must take (in any order), the seal to press, and whether the stamp is painted.</summary>
public sealed record StampMakerRecipeData(
    IReadOnlyList<EStampIngredient> Ingredients,
    EStampMedalStyle Style,
    bool NeedScratchCard
);

/// <summary>The orders of a play, in the order they are played.</summary>
public sealed class StampMakerLevelConfigSO
{
    public List<StampMakerRecipeData> LevelDatas { get; init; } = [];

    public StampMakerRecipeData GetRecipeData(int index) => LevelDatas[index];
}
