namespace Merido.MeridoCore.Scripts.Utils.MActions;

public abstract class ChainAction(IContinuableAction baseAction) : FollowAction(baseAction), IChainAction
{
    /// <summary>Cancels the wrapped action only; the chain's own place in the queue stays.</summary>
    public override void Cancel() => BaseAction.Cancel();

    protected bool InvokeIfDue<T>(IMAction<T> source, out T? result)
    {
        var due = CanInvoke();
        if (due)
            Invoke();
        result = due ? source.Result : default;
        return due;
    }
}
