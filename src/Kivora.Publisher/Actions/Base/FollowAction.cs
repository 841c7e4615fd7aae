namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Forwards to the action it wraps.</summary>
public abstract class FollowAction(IContinuableAction baseAction) : MAction, IFollowAction
{
    public override Exception? Exception => BaseAction.Exception;
    public override bool Done => BaseAction.Done;

    protected IContinuableAction BaseAction { get; } = baseAction;

    public override void Invoke() => BaseAction.Invoke();

    public override bool CanInvoke() => BaseAction.CanInvoke();
}
