namespace Brask;

/// <inheritdoc/>
public class ConditionStep : ConditionStepBase<ConditionStep>
{
    /// <summary>Asks whether a tool may be used now. A plain step never answers, so an ordered tool stays put.</summary>
    public virtual void TryCheckIfNeedCorrectTool(Node tool, Action<bool> callback) { }

    private protected override void PlayEndSound()
    {
        if (_playEndStepSound)
            ESound.blink.Play();
    }
}
