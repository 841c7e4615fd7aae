using Brask;

namespace Kivora;

/// <summary>
/// A step of putting things in their places, which counts one condition for each call of <see cref="OnDone"/>. The
/// things it sorts ask it whether their turn has come.
/// </summary>
public class Step3Sort : ConditionStep
{
    /// <summary>One thing is in its place. Handy to bind: <c>leaf.OnDone.Bind(sort.OnDone)</c>.</summary>
    public void OnDone() => StepConditionDetector.Count();

    public StepState GetStepState() => StepState;
}
