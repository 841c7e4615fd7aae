/*
 * Topping step that calls ReadyForNextStep after each strip laid.
 */
namespace Kivora.LevelReriva;

/// <summary>The shrimp.</summary>
public sealed class StepShrimp : ToppingStep
{
    protected override bool AcknowledgesEveryPlacement => true;
}
