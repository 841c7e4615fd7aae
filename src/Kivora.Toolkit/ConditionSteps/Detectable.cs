namespace Brask;

/// <inheritdoc/>
public class Detectable : DetectableBase<ConditionStep>;
