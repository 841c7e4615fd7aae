namespace Kivora.LevelReriva;

/// <summary>The crab stick.</summary>
public sealed class StepFish3 : ToppingStep;
