namespace StepSystem;

/// <inheritdoc/>
public class StepConditionDetector : ConditionCounter<ConditionStep>;
