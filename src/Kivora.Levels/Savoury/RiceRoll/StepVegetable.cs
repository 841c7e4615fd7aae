namespace Kivora.LevelReriva;

/// <summary>The lettuce.</summary>
public sealed class StepVegetable : ToppingStep;
