namespace Kivora.LevelReriva;

/// <summary>The rice, spread over the seaweed.</summary>
public sealed class StepRice : SubStep;
