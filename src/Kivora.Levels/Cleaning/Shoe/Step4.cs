namespace Brask.LevelShoe;

/// <summary>The stirring, which the ladle counts.</summary>
public sealed class Step4 : ConditionStep;
