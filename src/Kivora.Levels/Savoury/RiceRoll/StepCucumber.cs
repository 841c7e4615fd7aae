/*
 * Takes its behaviour from ToppingStep, opting into acknowledgement of every placement.
 */
namespace Kivora.LevelReriva;

/// <summary>The cucumber.</summary>
public sealed class StepCucumber : ToppingStep
{
    protected override bool AcknowledgesEveryPlacement => true;
}
