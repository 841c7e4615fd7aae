/*
 * Topping step that calls ReadyForNextStep after each strip laid.
 */
namespace Kivora.LevelReriva;

/// <summary>The salmon.</summary>
public sealed class StepFish1 : ToppingStep
{
    protected override bool AcknowledgesEveryPlacement => true;
}
