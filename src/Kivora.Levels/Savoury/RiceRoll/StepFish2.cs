namespace Kivora.LevelReriva;

/// <summary>The tuna.</summary>
public sealed class StepFish2 : ToppingStep;
