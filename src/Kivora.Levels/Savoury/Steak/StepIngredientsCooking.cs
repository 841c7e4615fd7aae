namespace Brindle.LevelSteak;

/// <summary>The sides go into the pan, each to its place, and cook there a while.</summary>
public sealed class StepIngredientsCooking : StepMultipleEquip
{
    public const float CookTime = 3;

    /// <summary>Raised as the last side goes in, when the cooking starts.</summary>
    public EventList OnCooking { get; } = new();

    protected override void AllPlaced()
    {
        OnCooking.Raise();
        After(
            CookTime,
            () =>
            {
                Log.Info("Ingredients is cooked");
                EndStep();
            }
        );
    }
}
