namespace StepSystem;

/// <inheritdoc/>
public class Detectable : DetectableBase<ConditionStep>;
