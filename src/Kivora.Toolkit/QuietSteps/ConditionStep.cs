namespace StepSystem;

/// <summary>The condition step of the second family, which ends without its own sound and judges no tools.</summary>
public class ConditionStep : ConditionStepBase<ConditionStep>;
