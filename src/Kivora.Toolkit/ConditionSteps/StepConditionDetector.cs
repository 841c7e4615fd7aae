namespace Brask;

/// <inheritdoc/>
public class StepConditionDetector : ConditionCounter<ConditionStep>;
