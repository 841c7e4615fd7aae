namespace StepSystem;

/// <inheritdoc/>
public class Detector : DetectorBase<ConditionStep>;
