namespace Brask;

/// <inheritdoc/>
public class Detector : DetectorBase<ConditionStep>;
